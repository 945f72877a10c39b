using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The failure panel's watch-video button: a rewarded video watched to the end resumes the lost
/// stage with 45 more seconds, the vehicle at rest and upright on its heading, no pedal held.
/// Any other outcome leaves the panel as it was.
/// </summary>
public class reklamZaman : Behaviour
{
    public const float ExtraSeconds = 45f;

    private UiButton? m_Button;
    public SceneObject? pedallar;
    public SceneObject? menu;
    public string placementId = ZevVideoAds.RewardedPlacement;

    // One video at a time: until its callback comes back, another press would pay a second time.
    private bool _pending;

    protected override void OnStart()
    {
        menu = Runtime.Find(Roster.Objects.ResultMenuCanvas);
        m_Button = Owner.GetComponent<UiButton>();
        if (m_Button is null)
            return;
        m_Button.Click += ShowAd;
        m_Button.Interactable = true;
    }

    private void ShowAd()
    {
        if (_pending)
            return;
        AdmobScript.s_ShowRewardVideo(OnVideoClosed);
        // Refused or not ready (the facade has toasted): no callback will come, the button stays free.
        _pending = AdmobScript.s_IsShowingRewardVideo();
    }

    private void OnVideoClosed(bool bReward)
    {
        _pending = false;
        // The player may have left the level while the video ran: then there is nothing to resume.
        if (Owner.IsRemoved)
            return;
        HandleShowResult(bReward ? VideoAdResult.Finished : VideoAdResult.Failed);
    }

    private void HandleShowResult(VideoAdResult result)
    {
        if (result != VideoAdResult.Finished)
            return;
        var vehicle = Runtime.Find(Roster.Objects.Vehicle)!;
        var body = vehicle.GetComponent<RigidBody>();
        var level = Runtime.Find(Roster.Objects.LevelControl)!.GetComponent<mainKontrol3>()!;

        if (vehicle.GetComponent<AudioSource>() is { } engine)
            engine.Enabled = true;
        menu?.SetActive(false);
        if (body is not null)
            body.velocity = Vector3.Zero;
        vehicle.Transform.LocalEulerAngles = new Vector3(0f, vehicle.Transform.LocalEulerAngles.Y, 0f);
        if (body is not null)
            body.angularDrag = 0f;
        if (pedallar?.GetComponent<pedalKontrolleri>() is { } pedals)
        {
            pedals.gazyok();
            pedals.frenyok();
            pedals.geriyok();
        }
        if (body is not null)
            body.angularVelocity = Vector3.Zero;
        ReleaseBrakes(vehicle);
        Runtime.Log.Write("Video completed - Offer a reward to the player");
        Runtime.Find(Roster.Objects.LevelTimerCanvas)!.GetComponent<zaman>()!.zamanEkle(ExtraSeconds);
        level.pedallar!.SetActive(true);
        // Play is back, so is the way to pause it.
        level.pause?.SetActive(true);
        Runtime.Time.Scale = 1f;
        level.menuaktifmi = false;
        level.zemin!.GetComponent<UiImage>()!.Sprite = level.normalzemin;
    }

    private static void ReleaseBrakes(SceneObject vehicle)
    {
        if (vehicle.GetComponent<aracKontrol_4teker>() is { } four)
            Release(four.wcArka1, four.wcArka2, four.wcOnSag, four.wcOnSol);
        if (vehicle.GetComponent<aracKontrol_10teker>() is { } ten)
            Release(ten.wcArka1, ten.wcArka2, ten.wcOnSag, ten.wcOnSol);
        if (vehicle.GetComponent<aracKontrol_18teker>() is { } eighteen)
            Release(eighteen.wcArka1, eighteen.wcArka2, eighteen.wcOnSag, eighteen.wcOnSol);
    }

    private static void Release(params WheelCollider?[] wheels)
    {
        foreach (var wheel in wheels)
            if (wheel is not null)
                wheel.brakeTorque = 0f;
    }
}
