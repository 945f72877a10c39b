using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// An anti-roll bar between the two wheels of an axle, on the vehicle's body: the more
/// compressed side is pushed up and the other down, in proportion to the difference of their
/// suspension travel, so a tall vehicle leans less in a turn.
/// </summary>
/// <remarks>
/// The force is added in each physics step rather than each frame: a force added per frame would
/// act as many times as frames fall between two steps, so the bar's stiffness would change with
/// the frame rate.
/// </remarks>
public class AntiRollBar : Behaviour
{
    public WheelCollider? wheelL;
    public WheelCollider? wheelR;
    public float antiRollVal = 5000f;

    protected override void OnPhysicsStep()
    {
        bool groundedL = Travel(wheelL!, out float travelL);
        bool groundedR = Travel(wheelR!, out float travelR);
        // A wheel without suspension travel has no compression to compare: the bar stays slack.
        if (float.IsNaN(travelL) || float.IsNaN(travelR))
            return;
        float force = (travelL - travelR) * antiRollVal;
        var body = Owner.GetComponent<RigidBody>()!;
        if (groundedL)
            body.AddForceAtPosition(wheelL!.Transform.Up * -force, wheelL.Transform.Position);
        if (groundedR)
            body.AddForceAtPosition(wheelR!.Transform.Up * force, wheelR.Transform.Position);
    }

    /// <summary>
    /// How far the wheel hangs out, as a fraction of its travel: 1 fully extended (also in the
    /// air), 0 fully compressed; NaN for a grounded wheel that has no travel at all.
    /// </summary>
    private static bool Travel(WheelCollider wheel, out float travel)
    {
        travel = 1f;
        if (!wheel.GetGroundHit(out var hit))
            return false;
        // Measured from where the suspension hangs, which is the wheel's own origin unless moved.
        float below = wheel.Center.Y - wheel.Transform.InverseTransformPoint(hit.point).Y;
        travel = wheel.suspensionDistance > 0f ? (below - wheel.radius) / wheel.suspensionDistance : float.NaN;
        return true;
    }
}
