using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The physics takes only finite numbers: one infinity in a pose or a velocity fails every step
/// after it. What comes in through the game's setters is checked here, at the boundary.
/// </summary>
internal static class Finite
{
    public static bool Is(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool Is(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public static bool Is(float f) => float.IsFinite(f);

    /// <summary>
    /// Says once what was refused: a controller that computes a NaN does so every frame, and one
    /// line tells as much as thousands.
    /// </summary>
    public static void Refused(DeveloperLog log, SceneObject owner, string what, object value, ref bool reported)
    {
        if (reported)
            return;
        reported = true;
        log.Error(FormattableString.Invariant($"\"{owner.Name}\": refused the {what} {value}, which is not finite; the physics keeps the one it had (said once)"));
    }
}
