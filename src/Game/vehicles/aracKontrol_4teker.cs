using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Drive controller of the seven four-wheel vehicles: turns the pedal flags and the on-screen
/// wheel into fixed torques and steer angles, every frame. Reverse beats brake, brake beats throttle.
/// </summary>
public class aracKontrol_4teker : DriveController
{
    /// <summary>Steer angle in degrees at full lock of the on-screen wheel.</summary>
    public const float SteerFactor = 14f * 3f;

    public WheelCollider? wcOnSol, wcOnSag;
    public WheelCollider? wcArka1, wcArka2;
    public SceneObject? pedallar;

    private WheelCollider?[] _front = [];
    private WheelCollider?[] _rear = [];

    protected override void OnStart()
    {
        var centre = Owner.GetComponent<RigidBody>()!.centerOfMass;
        Runtime.Log.Write(VectorText.Of(centre));
        steeringWheelController = FindSteeringWheel();
        pedallar = Runtime.Find(Roster.Objects.PedalPanel);
        direksiyon = Runtime.Find(Roster.Objects.SteeringObject);
        _front = [wcOnSol, wcOnSag];
        _rear = [wcArka1, wcArka2];
    }

    protected override void OnFrame()
    {
        if (pedallar!.GetComponent<pedalKontrolleri>()!.kontrolEdilen == Owner)
            WheelTorques.Steer(wcOnSol, wcOnSag, steeringWheelController!.GetInput() * SteerFactor);
        if (gazdurum)
        {
            WheelTorques.Drive(_front, 90f, 0f);
            WheelTorques.Drive(_rear, 90f, 0f);
        }
        if (geridurum)
        {
            WheelTorques.Drive(_front, -50f, 0f);
            WheelTorques.Drive(_rear, -50f, 0f);
        }
        else if (frendurum)
        {
            WheelTorques.Drive(_front, 0f, 295f);
            WheelTorques.Drive(_rear, 0f, 280f);
        }
        if (Idle)
        {
            WheelTorques.Drive(_front, 0f, 40f);
            WheelTorques.Drive(_rear, 0f, 20f);
        }
    }
}
