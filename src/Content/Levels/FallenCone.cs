using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// A road cone's grip once it has fallen. Standing, its rubber base grips the road, so a bumper
/// tips it over rather than shoving it along; lying, it is shoved along the road by whatever
/// pushes it. Otherwise a cone that a car nudged over from a crawl lies wedged under the nose,
/// a little taller than the gap under the body, and holds the car where it stands.
/// </summary>
internal sealed class FallenCone : Behaviour
{
    /// <summary>The standing cone's grip on the road.</summary>
    public const float StandingFriction = 1f;

    /// <summary>The fallen cone's grip: low enough that a bumper slides it rather than riding up onto it.</summary>
    public const float LyingFriction = 0.3f;

    /// <summary>How far from upright (degrees) the cone leans once it has fallen.</summary>
    public const float FallenLean = 60f;

    private static readonly float FallenUp = MathF.Cos(FallenLean * MathF.PI / 180f);

    public Collider? hull;

    protected override void OnPhysicsStep()
    {
        if (hull is null || Owner.Transform.Up.Y > FallenUp)
            return;
        hull.Friction = LyingFriction;
        // Fallen for good: nothing stands a cone back up.
        Enabled = false;
    }
}
