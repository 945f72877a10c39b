using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Drive controller of the two eighteen-wheel box trucks. The third wheel group, the trailer's,
/// pushes forward along the rig (+15) while the rest reverses, so a backing rig drags its
/// trailer's wheels a little; letting go of the pedals takes the drive off the front only, and
/// the idle brakes hold what the rear groups keep.
/// </summary>
public class aracKontrol_18teker : DriveController
{
    public const float SteerFactor = 16f * 3f;

    public WheelCollider? wcOnSol, wcOnSag;
    public WheelCollider? wcArka1, wcArka2, wcArka3, wcArka4, wcArka5, wcArka6, wcArka7, wcArka8;
    public WheelCollider? wc1, wc2, wc3, wc4, wc5, wc6, wc7, wc8;
    public SceneObject? pedallar;

    /// <summary>The trailer steer assist, when the rig has one: backing, it may steer for the wheel.</summary>
    public TrailerSteerAssist? assist;

    private WheelCollider?[] _front = [];
    private WheelCollider?[] _rear = [];
    private WheelCollider?[] _third = [];

    protected override void OnStart()
    {
        // A scene set-up may hand the wheel over; one that leaves it empty gets the level's own,
        // as the four-wheel vehicles do, rather than a truck that cannot steer.
        steeringWheelController ??= FindSteeringWheel();
        pedallar = Runtime.Find(Roster.Objects.PedalPanel);
        direksiyon = Runtime.Find(Roster.Objects.SteeringObject);
        assist ??= Owner.GetComponent<TrailerSteerAssist>();
        _front = [wcOnSol, wcOnSag];
        _rear = [wcArka1, wcArka2, wcArka3, wcArka4, wcArka5, wcArka6, wcArka7, wcArka8];
        _third = [wc1, wc2, wc3, wc4, wc5, wc6, wc7, wc8];
    }

    protected override void OnFrame()
    {
        if (pedallar!.GetComponent<pedalKontrolleri>()!.kontrolEdilen == Owner)
        {
            float input = steeringWheelController!.GetInput();
            WheelTorques.Steer(wcOnSol, wcOnSag, assist is { Assisting: true } ? assist.Steer(input) : input * SteerFactor);
        }
        if (gazdurum)
        {
            WheelTorques.Drive(_front, 350f, 0f);
            WheelTorques.Drive(_rear, 20f, 0f);
            WheelTorques.Drive(_third, 10f, 0f);
        }
        if (geridurum)
        {
            WheelTorques.Drive(_front, -40f, 0f);
            WheelTorques.Drive(_rear, -40f, 0f);
            WheelTorques.Drive(_third, 15f, 0f);
        }
        else if (frendurum)
        {
            WheelTorques.Drive(_front, 0f, 255f);
            WheelTorques.Drive(_rear, 0f, 70f);
            WheelTorques.Drive(_third, 0f, 70f);
        }
        if (Idle)
        {
            WheelTorques.Drive(_front, 0f, 20f);
            WheelTorques.Brake(_rear, 20f);
            WheelTorques.Brake(_third, 20f);
        }
    }
}
