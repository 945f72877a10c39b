using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A follow rig: starts as a child of a vehicle, detaches, then trails the vehicle's position and
/// turns toward its direction of travel every physics step (facing backwards when it reverses).
/// </summary>
public class CarCam : Behaviour
{
    private Transform? rootNode;
    private Camera? carCam;
    private Transform? car;
    private RigidBody? carPhysics;
    public float rotationThreshold = 1f;
    public float cameraStickiness = 10f;
    public float cameraRotationSpeed = 5f;

    protected override void OnWake()
    {
        carCam = Runtime.RenderSettings.DrawingCamera;
        rootNode = Transform;
        car = Transform.Parent;
        carPhysics = car?.Owner.GetComponent<RigidBody>();
    }

    protected override void OnStart() => rootNode!.SetParent(null);

    protected override void OnPhysicsStep()
    {
        float h = Runtime.Time.FixedDeltaTime;
        rootNode!.Position = Vector3.Lerp(rootNode.Position, car!.Position, Math.Clamp(cameraStickiness * h, 0f, 1f));
        var velocity = carPhysics!.velocity;
        var heading = velocity.Length() < rotationThreshold ? car.Forward : Vector3.Normalize(velocity);
        rootNode.Rotation = Quaternion.Slerp(rootNode.Rotation, Rotations.LookRotation(heading, Vector3.UnitY), Math.Clamp(cameraRotationSpeed * h, 0f, 1f));
    }
}
