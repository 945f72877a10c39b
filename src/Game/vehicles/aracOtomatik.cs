using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A vehicle without a driver: while it is not already running along the world's x axis faster
/// than 0.5 m/s it puts a fixed creep torque on its wheels, and it never takes the torque off.
/// </summary>
public class aracOtomatik : Behaviour
{
    public const float FrontTorque = 50f;
    public const float RearTorque = 40f;

    /// <summary>Above this speed along world x (m/s) no torque is written.</summary>
    public const float CreepSpeed = 0.5f;

    public WheelCollider? wcOnSol, wcOnSag, wcArkaSol, wcArkaSag;
    public bool gazdurum, frendurum, geridurum;
    public SceneObject? direksiyon, pedallar;
    public SteeringWheel? steeringWheelController;

    private RigidBody? _body;

    protected override void OnStart() => _body = Owner.GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (_body!.velocity.X > CreepSpeed)
            return;
        wcOnSol!.motorTorque = FrontTorque;
        wcOnSag!.motorTorque = FrontTorque;
        wcArkaSol!.motorTorque = RearTorque;
        wcArkaSag!.motorTorque = RearTorque;
    }
}
