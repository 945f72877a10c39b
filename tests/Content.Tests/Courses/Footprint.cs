/*
 * Measures how far apart two turned rectangles are on the ground, which the course tests use for
 * clearances and blocked grid cells. GapTo takes the corners of both, returns 0 if Overlap finds
 * no line between them, and otherwise keeps the smallest corner-to-edge distance.
 */
using System.Numerics;

namespace TightSpot.Content.Tests;

/// <summary>A turned rectangle on the ground (x, z), and the gap between two of them.</summary>
internal readonly record struct Footprint(Vector2 Centre, float YawDegrees, Vector2 HalfSize)
{
    public static Footprint Of(CourseObstacle obstacle) =>
        new(new Vector2(obstacle.Position.X, obstacle.Position.Z), obstacle.Yaw, new Vector2(obstacle.Size.X, obstacle.Size.Z) / 2f);

    /// <summary>
    /// The corners run round the outline, so corner i and corner (i + 1) % 4 share an edge. GapTo
    /// and Overlap depend on that order.
    /// </summary>
    public Vector2[] Corners()
    {
        float yaw = YawDegrees * MathF.PI / 180f;
        // A positive yaw turns right: local z (forward) goes to (sin, cos), local x to (cos, -sin).
        var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var c = Centre;
        return [c - right * HalfSize.X - forward * HalfSize.Y, c + right * HalfSize.X - forward * HalfSize.Y,
                c + right * HalfSize.X + forward * HalfSize.Y, c - right * HalfSize.X + forward * HalfSize.Y];
    }

    /// <summary>The shortest distance between the two outlines; 0 when they overlap.</summary>
    public float GapTo(Footprint other)
    {
        var a = Corners();
        var b = other.Corners();
        // Must come first: a rectangle lying wholly inside another still has a positive distance
        // from its corners to the outer edges.
        if (Overlap(a, b))
            return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
            {
                best = MathF.Min(best, PointToSegment(a[i], b[j], b[(j + 1) % 4]));
                best = MathF.Min(best, PointToSegment(b[j], a[i], a[(i + 1) % 4]));
            }
        return best;
    }

    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var shape in new[] { a, b })
            for (int i = 0; i < 4; i++)
            {
                var edge = shape[(i + 1) % 4] - shape[i];
                // Perpendicular to the edge and left unscaled, which is enough for comparing
                // projections on the same axis.
                var axis = new Vector2(-edge.Y, edge.X);
                (float minA, float maxA) = Project(a, axis);
                (float minB, float maxB) = Project(b, axis);
                // A gap on any one axis proves the shapes apart. The comparison is strict, so
                // shapes that just touch count as overlapping.
                if (maxA < minB || maxB < minA)
                    return false;
            }
        return true;
    }

    private static (float, float) Project(Vector2[] corners, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var corner in corners)
        {
            float d = Vector2.Dot(corner, axis);
            (min, max) = (MathF.Min(min, d), MathF.Max(max, d));
        }
        return (min, max);
    }

    private static float PointToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the edge. For a = (0, 0), b = (4, 0) and p = (7, 4),
        // 28 / 16 = 1.75 becomes 1, so the distance is 5, measured from b. The edge must have some
        // length, as its square is the divisor.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
