using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;
using TightSpot.Tests;

namespace TightSpot.Content.Tests;

/// <summary>
/// A course's surface and the ground round it: every point of the ground shows one of them, and
/// the surround is not laid under the surface, where it would be drawn only to be hidden.
/// </summary>
public class GroundLayerTests
{
    public static TheoryData<string> Vehicles => [.. VehicleSetups.IdsInChainOrder()];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_surround_meets_the_surface_without_a_gap_and_stops_under_its_edge(string vehicle)
    {
        using var run = new LevelRun(stage: 1, scene: vehicle, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var surround = Renderer(run, "cimen");
        var surface = Renderer(run, "asfalt");
        var world = surface.Transform.LocalToWorld;
        var bounds = surface.Mesh!.Bounds.Transformed(world);
        var centre = bounds.Center;
        var half = bounds.Size / 2f;

        // Round the surface's edge: just outside it, on it, just inside it, and well inside.
        foreach (float offset in new[] { 5f, 0.02f, 0f, -0.02f, -0.5f, -3f })
            for (int i = 0; i < 200; i++)
            {
                float t = (i + 0.37f) / 200f * 4f;
                var p = OnOutline(centre, half + new Vector3(offset, 0f, offset), t);
                int onSurface = FlatCover.Under(surface.Mesh, p.X, p.Y, world).Count;
                int onSurround = FlatCover.Under(surround.Mesh!, p.X, p.Y, surround.Transform.LocalToWorld).Count;
                Assert.True(onSurface + onSurround > 0, $"{vehicle}: nothing covers the ground at {p}, {offset} m off the surface's edge");
                if (offset <= -0.5f)
                    Assert.True(onSurround == 0, $"{vehicle}: the surround lies hidden under the surface at {p}");
            }
    }

    private static MeshRenderer Renderer(LevelRun run, string name) =>
        run.Runtime.Find(name)?.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"the level has no \"{name}\" to draw");

    /// <summary>A point round the rectangle's outline, <paramref name="t"/> from 0 to 4 going once round it.</summary>
    private static Vector2 OnOutline(Vector3 centre, Vector3 half, float t)
    {
        int side = (int)t;
        float f = t - side;
        return side switch
        {
            0 => new Vector2(centre.X - half.X + 2f * half.X * f, centre.Z - half.Z),
            1 => new Vector2(centre.X + half.X, centre.Z - half.Z + 2f * half.Z * f),
            2 => new Vector2(centre.X + half.X - 2f * half.X * f, centre.Z + half.Z),
            _ => new Vector2(centre.X - half.X, centre.Z + half.Z - 2f * half.Z * f),
        };
    }
}
