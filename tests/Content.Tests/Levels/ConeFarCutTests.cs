using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>A cone seen from afar is drawn with fewer sides: still the same cone, filling its collider as before.</summary>
public class ConeFarCutTests
{
    [Theory]
    [InlineData("hback")]
    [InlineData("pickup")]
    public void Every_cone_has_a_coarser_cut_of_the_same_size_that_still_covers_its_collider(string vehicle)
    {
        using var run = new LevelRun(stage: 1, scene: vehicle, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var hulls = new List<ConvexHullCollider>();
        run.Runtime.FindComponents(hulls);
        Assert.NotEmpty(hulls);
        foreach (var hull in hulls)
        {
            var renderer = hull.Owner.GetComponent<MeshRenderer>()!;
            var near = renderer.Mesh!;
            var far = renderer.FarMesh;
            Assert.True(far is not null, $"{hull.Owner.Name} has no coarse cut");
            Assert.True(far!.TriangleCount < near.TriangleCount, $"{hull.Owner.Name}: the coarse cut has {far.TriangleCount} triangles, the cone {near.TriangleCount}");
            Assert.True(renderer.FarFrom is > 5f and < 100f, $"{hull.Owner.Name} turns coarse from {renderer.FarFrom} m");
            // As tall, and no wider; fewer sides may cut into the round body by a few millimetres, no more.
            Assert.True(MathF.Abs(far.Bounds.Min.Y - near.Bounds.Min.Y) < 1e-4f && MathF.Abs(far.Bounds.Max.Y - near.Bounds.Max.Y) < 1e-4f, $"{hull.Owner.Name}: heights differ");
            Assert.True(Vector3.Max(far.Bounds.Max - near.Bounds.Max, near.Bounds.Min - far.Bounds.Min).X < 1e-4f, $"{hull.Owner.Name}: the coarse cut is wider");
            foreach (var p in far.Positions)
                Assert.True(Inside(near, p, slack: 0.012f), $"{hull.Owner.Name}: {p} of the coarse cut lies outside the cone");
            // Every corner of the collider (the base plate's, the tip's) that the cone covers, the coarse cut covers too.
            foreach (var corner in hull.Points)
                if (Inside(near, corner, slack: 0.002f))
                    Assert.True(Inside(far, corner, slack: 0.002f), $"{hull.Owner.Name}: the collider's {corner} sticks out of the coarse cut");
        }
    }

    /// <summary>Whether <paramref name="p"/> lies within the widest part of <paramref name="mesh"/> at its height, give or take <paramref name="slack"/>.</summary>
    private static bool Inside(Mesh mesh, Vector3 p, float slack)
    {
        float widest = 0f;
        foreach (var q in mesh.Positions)
            if (MathF.Abs(q.Y - p.Y) <= slack)
                widest = MathF.Max(widest, MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Z)));
        return MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) <= widest + slack;
    }
}
