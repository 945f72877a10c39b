using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Drive controller of the two ten-wheel trucks. Steering narrows from 45° to 13° above walking
/// pace; letting go of the pedals takes the drive off the front wheels only, so the rear keeps
/// its last torque against the idle brake until the next brake press.
/// </summary>
public class aracKontrol_10teker : DriveController
{
    public const float WideLock = 45f;
    public const float NarrowLock = 13f;

    /// <summary>Squared speed (m²/s²) from which the narrow lock applies, about 5.92 m/s.</summary>
    public const float NarrowLockSquaredSpeed = 35f;

    public WheelCollider? wcOnSol, wcOnSag;
    public WheelCollider? wcArka1, wcArka2, wcArka3, wcArka4, wcArka5, wcArka6, wcArka7, wcArka8;
    private float derece;
    public SceneObject? pedallar;

    private WheelCollider?[] _front = [];
    private WheelCollider?[] _rear = [];
    private WheelCollider?[] _rearFirstPair = [];
    private WheelCollider?[] _rearOthers = [];

    protected override void OnStart()
    {
        // A scene set-up may hand the wheel over; one that leaves it empty gets the level's own,
        // as the four-wheel vehicles do, rather than a truck that cannot steer.
        steeringWheelController ??= FindSteeringWheel();
        pedallar = Runtime.Find(Roster.Objects.PedalPanel);
        direksiyon = Runtime.Find(Roster.Objects.SteeringObject);
        _front = [wcOnSol, wcOnSag];
        _rear = [wcArka1, wcArka2, wcArka3, wcArka4, wcArka5, wcArka6, wcArka7, wcArka8];
        _rearFirstPair = [wcArka1, wcArka2];
        _rearOthers = [wcArka3, wcArka4, wcArka5, wcArka6, wcArka7, wcArka8];
    }

    protected override void OnFrame()
    {
        if (pedallar!.GetComponent<pedalKontrolleri>()!.kontrolEdilen == Owner)
        {
            derece = Owner.GetComponent<RigidBody>()!.velocity.LengthSquared() < NarrowLockSquaredSpeed ? WideLock : NarrowLock;
            WheelTorques.Steer(wcOnSol, wcOnSag, steeringWheelController!.GetInput() * derece);
        }
        if (gazdurum)
        {
            WheelTorques.Drive(_front, 110f, 0f);
            WheelTorques.Drive(_rear, 110f, 0f);
        }
        if (geridurum)
        {
            WheelTorques.Drive(_front, -50f, 0f);
            WheelTorques.Drive(_rear, -50f, 0f);
        }
        else if (frendurum)
        {
            WheelTorques.Drive(_front, 0f, 355f);
            WheelTorques.Drive(_rear, 0f, 290f);
        }
        if (Idle)
        {
            WheelTorques.Drive(_front, 0f, 200f);
            WheelTorques.Brake(_rearFirstPair, 140f);
            WheelTorques.Brake(_rearOthers, 120f);
        }
    }
}
