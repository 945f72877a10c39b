using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content.Tests;

/// <summary>
/// A level's painted lines and bay outlines are drawn with the paint look, and so must be strokes:
/// the renderer reads every such vertex's texture coordinates as its step from the line's middle,
/// so a box drawn with that look would be pulled out of shape far away.
/// </summary>
public class PaintedLinesTests
{
    public static TheoryData<string> Vehicles => [.. VehicleSetups.IdsInChainOrder()];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_painted_line_of_a_level_is_a_stroke_of_its_course(string vehicle)
    {
        using var run = new LevelRun(stage: 1, scene: vehicle, autopilot: false);
        run.Runtime.RenderSettings.Presented = true;
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var course = CourseStages.Of(vehicle);
        var renderers = new List<MeshRenderer>();
        run.Runtime.FindComponents(renderers);
        var painted = renderers.Where(r => r.Material.Look == MaterialLook.Paint).ToList();

        var expected = course.Bays.Select(b => "park_cizgileri_" + b.Stage).ToList();
        if (course.Markings.Count > 0)
            expected.Add("cizgiler");
        Assert.Equal(expected.Order(), painted.Select(r => r.Owner.Name).Order());

        foreach (var renderer in painted)
        {
            var mesh = renderer.Mesh!;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var step = mesh.Uvs[i];
                Assert.True(step.Length() is > 0.01f and < 0.5f, $"{renderer.Owner.Name} vertex {i}: a step of {step} from the line's middle");
                Assert.Equal(Vector3.UnitY, mesh.Normals[i]);
            }
        }

        // The strokes cover what the course paints: each marking's length by its width, each bay's two
        // sides and its closed end.
        float Area(string name) => TriangleArea(painted.Single(r => r.Owner.Name == name).Mesh!);
        if (course.Markings.Count > 0)
        {
            float markings = course.Markings.Sum(m => Vector2.Distance(m.From, m.To) * m.Width);
            Assert.InRange(Area("cizgiler"), markings * 0.999f, markings * 1.001f);
        }
        foreach (var bay in course.Bays)
        {
            const float Line = 0.15f;
            float outline = 2f * bay.Size.Y * Line + (bay.Size.X + Line) * Line;
            Assert.InRange(Area("park_cizgileri_" + bay.Stage), outline * 0.999f, outline * 1.001f);
        }
    }

    private static float TriangleArea(Mesh mesh)
    {
        float area = 0f;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[3 * t]];
            var b = mesh.Positions[mesh.Indices[3 * t + 1]];
            var c = mesh.Positions[mesh.Indices[3 * t + 2]];
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
        }
        return area;
    }
}
