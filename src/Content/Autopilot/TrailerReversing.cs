using System.Numerics;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Backs a box trailer along a route the way a driver does: the trailer's axle follows the route
/// (pure pursuit on the point a look-ahead behind it), that bend gives the articulation the rig
/// needs, and the wheel is steered so the articulation settles on it. Reversing, the articulation
/// is unstable and grows by itself, so it is fed back every frame and never asked past a safe
/// angle; if it passes the guard anyway the rig pulls forward with the wheel turned to straighten
/// before it backs again. Angles are radians here, degrees at the wheel; right is positive.
/// </summary>
internal sealed class TrailerReversing
{
    /// <summary>The articulation asked for at most: well inside the hitch's limit, so the rig always recovers.</summary>
    public const float SafeArticulation = 35f * MathF.PI / 180f;

    /// <summary>Past this the rig stops backing and straightens.</summary>
    public const float GuardArticulation = 50f * MathF.PI / 180f;

    /// <summary>Straightened enough to back again.</summary>
    private const float ResumeArticulation = 8f * MathF.PI / 180f;

    private float _lastSteer;

    /// <summary>True while the rig pulls forward to take a jack-knife out.</summary>
    public bool Straightening { get; private set; }

    /// <summary>
    /// The steer angle (degrees) for this frame. <paramref name="target"/> is the route's point a
    /// look-ahead further along, behind the trailer; <paramref name="speed"/> the rig's speed
    /// along its reversing direction (positive while it backs).
    /// </summary>
    public float Steer(TrailerRig rig, Vector2 target, float speed, float steerLimitDegrees)
    {
        float phi = rig.Articulation;
        float limit = steerLimitDegrees * MathF.PI / 180f;
        if (Straightening || MathF.Abs(phi) > GuardArticulation)
        {
            Straightening = MathF.Abs(phi) > ResumeArticulation;
            // Forward, turning the tractor back toward the trailer's line folds the rig straight.
            _lastSteer = Math.Clamp(-2f * phi, -limit, limit) * 180f / MathF.PI;
            if (Straightening)
                return _lastSteer;
        }

        var backward = -rig.TrailerHeading;
        var toTarget = target - rig.TrailerAxle;
        float lookAhead = MathF.Max(toTarget.Length(), 0.5f);
        float beta = TrailerView.SignedAngle(backward, toTarget);
        // The trailer's yaw rate that bends its path through the target, per metre travelled,
        // and the articulation that holds that bend while backing.
        float bend = 2f * MathF.Sin(beta) / lookAhead;
        float wanted = HitchSteering.ArticulationFor(bend, rig.TrailerWheelbase, SafeArticulation);

        if (speed < 0.05f)
            return _lastSteer;
        _lastSteer = HitchSteering.Steer(phi, wanted, speed, rig.TractorWheelbase, rig.HitchOffset, rig.TrailerWheelbase, limit) * 180f / MathF.PI;
        return _lastSteer;
    }

    public void Reset()
    {
        Straightening = false;
        _lastSteer = 0f;
    }
}
