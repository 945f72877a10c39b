using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>The pointer as a finger on the screen: press, move, lift, one frame each.</summary>
internal static class Finger
{
    public static void Press(this Runtime r, Vector2 at)
    {
        r.Input.SetPointerPosition(at);
        r.Input.SetPointerButton(0, true);
        r.Frame(Scenes.Frame);
    }

    public static void MoveTo(this Runtime r, Vector2 to)
    {
        r.Input.SetPointerPosition(to);
        r.Frame(Scenes.Frame);
    }

    public static void Lift(this Runtime r)
    {
        r.Input.SetPointerButton(0, false);
        r.Frame(Scenes.Frame);
    }

    /// <summary>
    /// Drags clockwise round <paramref name="centre"/> at <paramref name="radius"/> from straight
    /// up through <paramref name="degrees"/>, ten degrees a frame (negative: anticlockwise).
    /// </summary>
    public static void Wind(this Runtime r, Vector2 centre, float radius, float degrees, float fromDegrees = 0f)
    {
        int steps = (int)MathF.Round(MathF.Abs(degrees) / 10f);
        for (int i = 1; i <= steps; i++)
            r.MoveTo(OnCircle(centre, radius, fromDegrees + MathF.Sign(degrees) * 10f * i));
    }

    /// <summary>The point <paramref name="degrees"/> clockwise from straight up.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float a = degrees * Rotations.DegreesToRadians;
        return centre + radius * new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}
