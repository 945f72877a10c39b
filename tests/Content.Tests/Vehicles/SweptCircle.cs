using System.Numerics;

namespace TightSpot.Content.Tests;

/// <summary>
/// A rig driven round a steady circle on open ground: the circles its tractor's rear axle and
/// its trailer's axle trace, and the annulus its body sweeps (the farthest corner from the
/// centre, and the nearest point of any body side).
/// </summary>
internal sealed record SweptCircle(float TractorAxleRadius, float TrailerAxleRadius, float Outer, float Inner, float SteerAngle)
{
    /// <summary>Drives <paramref name="ground"/> forward at about <paramref name="speed"/> with the stick at <paramref name="share"/> for <paramref name="seconds"/>, fitting the last <paramref name="fitSeconds"/>.</summary>
    public static SweptCircle Drive(OpenGround ground, float share, float speed = 1.5f, float seconds = 90f, float fitSeconds = 30f)
    {
        var setup = ground.Setup;
        var tractorAxle = new List<Vector2>();
        var trailerAxle = new List<Vector2>();
        var outlines = new List<Vector2[]>();
        float steer = 0f;
        var front = ground.Runtime.Find("wcOnSol")!.GetComponent<Engine.WheelCollider>()!;
        ground.Stick(share);
        double start = ground.Runtime.Time.TimeSinceStart;
        ground.RunUntil(() =>
        {
            ground.Key(Engine.Key.Up, ground.ForwardSpeed < speed);
            if (ground.Runtime.Time.TimeSinceStart - start < seconds - fitSeconds)
                return false;
            tractorAxle.Add(OpenGround.Flat(ground.Vehicle, setup.RearAxle));
            if (ground.Trailer is not null)
                trailerAxle.Add(OpenGround.Flat(ground.Trailer, setup.Trailer!.Axle));
            outlines.AddRange(ground.Outlines());
            steer = front.steerAngle;
            return false;
        }, seconds);
        ground.Key(Engine.Key.Up, false);
        var (centre, tractorRadius) = CircleFit.Of(tractorAxle);
        float trailerRadius = trailerAxle.Count > 0 ? CircleFit.Of(trailerAxle).Radius : float.NaN;
        float outer = 0f, inner = float.MaxValue;
        foreach (var outline in outlines)
            for (int i = 0; i < outline.Length; i++)
            {
                outer = MathF.Max(outer, Vector2.Distance(outline[i], centre));
                inner = MathF.Min(inner, DistanceToSegment(centre, outline[i], outline[(i + 1) % outline.Length]));
            }
        return new SweptCircle(tractorRadius, trailerRadius, outer, inner, steer);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
