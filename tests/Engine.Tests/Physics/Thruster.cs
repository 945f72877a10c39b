using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

/// <summary>Pushes its object's rigid body in every physics step, as game code does with continuous forces.</summary>
internal sealed class Thruster : Behaviour
{
    /// <summary>Adds this in two halves per step, to show that forces added before a step add up.</summary>
    public Vector3 Force { get; set; }

    public Vector3 ForceAtPoint { get; set; }

    /// <summary>Where <see cref="ForceAtPoint"/> acts, in the object's own frame.</summary>
    public Vector3 LocalPoint { get; set; }

    protected internal override void OnPhysicsStep()
    {
        var body = Owner.GetComponent<RigidBody>()!;
        body.AddForce(Force / 2f);
        body.AddForce(Force / 2f);
        if (ForceAtPoint != Vector3.Zero)
            body.AddForceAtPosition(ForceAtPoint, Transform.TransformPoint(LocalPoint));
    }
}
