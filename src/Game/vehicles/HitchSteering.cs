namespace TightSpot.Game;

/// <summary>
/// How a tractor is steered to hold its trailer at an articulation while the rig backs: the
/// steady turn that keeps the articulation where it is, plus a correction that closes the gap to
/// the articulation wanted at a fixed rate per second. Backing, the articulation is unstable and
/// grows by itself, so this is applied every frame. Angles are radians, right positive; the
/// articulation is the tractor's heading minus the trailer's. Lengths are metres: the tractor's
/// wheelbase, how far the hitch sits behind its rear axle (negative ahead of it) and the
/// trailer's wheelbase, hitch to axle.
/// </summary>
public static class HitchSteering
{
    /// <summary>How fast the articulation's error is closed, per second.</summary>
    public const float Gain = 1.4f;

    /// <summary>The slowest backing speed the correction divides by (m/s), so a rig pulling away is not steered to the lock.</summary>
    public const float SlowestSpeed = 0.35f;

    /// <summary>The articulation of a tractor heading <paramref name="tractorHeading"/> and a trailer heading <paramref name="trailerHeading"/>, within −π … π.</summary>
    public static float Articulation(float tractorHeading, float trailerHeading)
    {
        float difference = tractorHeading - trailerHeading;
        return MathF.Atan2(MathF.Sin(difference), MathF.Cos(difference));
    }

    /// <summary>
    /// The articulation that holds the trailer on a path bending by <paramref name="bend"/> (its
    /// yaw per metre backed, positive when its rear swings right of its backward way), at most
    /// <paramref name="limit"/> either way.
    /// </summary>
    public static float ArticulationFor(float bend, float trailerWheelbase, float limit) =>
        Math.Clamp(-MathF.Asin(Math.Clamp(trailerWheelbase * bend, -1f, 1f)), -limit, limit);

    /// <summary>
    /// The front wheels' angle that brings the articulation from <paramref name="articulation"/>
    /// to <paramref name="wanted"/> while the rig backs at <paramref name="backingSpeed"/>,
    /// within ± <paramref name="steerLimit"/>.
    /// </summary>
    public static float Steer(float articulation, float wanted, float backingSpeed, float tractorWheelbase, float hitchBehindAxle,
        float trailerWheelbase, float steerLimit)
    {
        float u = MathF.Max(backingSpeed, SlowestSpeed);
        float lever = trailerWheelbase + hitchBehindAxle * MathF.Cos(articulation);
        float steady = tractorWheelbase * MathF.Sin(articulation) / lever;
        float tan = steady + Gain * (articulation - wanted) * tractorWheelbase * trailerWheelbase / (u * lever);
        return Math.Clamp(MathF.Atan(tan), -steerLimit, steerLimit);
    }
}
