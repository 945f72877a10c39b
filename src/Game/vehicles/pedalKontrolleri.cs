using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The pedal relay on "0_pedallar": the one entry point of the throttle, brake and reverse
/// buttons (and the keys), forwarding each press and release to the drive controller of the
/// vehicle the pedals drive, chosen by its wheel count.
/// </summary>
public class pedalKontrolleri : Behaviour
{
    /// <summary>How far down each pedal button moves when the level starts, in screen units.</summary>
    public const float PedalDrop = 44f;

    private enum Pedal { Throttle, Brake, Reverse }

    public SceneObject? kontrolEdilen;
    public int tekerSayisi;

    protected override void OnStart()
    {
        Drop(Roster.Objects.ThrottlePedal);
        Drop(Roster.Objects.BrakePedal);
        Drop(Roster.Objects.ReversePedal);
    }

    private void Drop(string pedalName)
    {
        // In canvas units, so the drop is the same at every window size.
        var rect = Runtime.Find(pedalName)!.GetComponent<UiRect>()!;
        rect.AnchoredPosition -= new System.Numerics.Vector2(0f, PedalDrop);
    }

    public void gazaktif() => Forward(Pedal.Throttle, true);
    public void gazyok() => Forward(Pedal.Throttle, false);
    public void frenaktif() => Forward(Pedal.Brake, true);
    public void frenyok() => Forward(Pedal.Brake, false);
    public void geriaktif() => Forward(Pedal.Reverse, true);
    public void geriyok() => Forward(Pedal.Reverse, false);

    public void kontrolEdilenAraciBelirle() { }

    /// <summary>The drive controller the pedals drive: chosen by the wheel count, none for any other count.</summary>
    private DriveController? Driven() => tekerSayisi switch
    {
        18 => kontrolEdilen!.GetComponent<aracKontrol_18teker>(),
        10 => kontrolEdilen!.GetComponent<aracKontrol_10teker>(),
        4 => kontrolEdilen!.GetComponent<aracKontrol_4teker>(),
        _ => null,
    };

    private void Forward(Pedal pedal, bool held)
    {
        if (Driven() is not { } controller)
            return;
        switch (pedal)
        {
            case Pedal.Throttle: controller.gazdurum = held; break;
            case Pedal.Brake: controller.frendurum = held; break;
            default: controller.geridurum = held; break;
        }
    }
}
