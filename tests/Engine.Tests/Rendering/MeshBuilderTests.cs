/*
 * Checks the generated meshes by their geometry: which way triangles face, how large shapes are,
 * what they cover and how parts merge. Make turns a shape name into a mesh for the tests that run
 * over several shapes, and FrontOf gives a triangle's facing for the winding order used here.
 * FlatCover.Under counts the triangles over a point on the ground and returns the texture
 * coordinate there. The rest cover merging, the checks in the Mesh constructor, version changes
 * and painted strokes.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Tests;

namespace TightSpot.Engine.Tests;

public class MeshBuilderTests
{
    /// <summary>
    /// A name added here also needs an arm in Make, which throws for names it does not know.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "cylinder", "cone", "plane", "frame" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(2f, 1f, 4f),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 12),
        "cone" => MeshBuilder.Cone(0.5f, 2f, 12),
        "plane" => MeshBuilder.Plane(3f, 5f, 3, 2),
        "frame" => MeshBuilder.Frame(3f, 5f, new Vector2(0.5f, -1f), new Vector2(1f, 2f)),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>
    /// Gives the direction a triangle faces from its corner order, not normalised: the length is
    /// twice the triangle's area, which the stroke test uses. For a at the origin, b = (1, 0, 0)
    /// and c = (0, 0, 1) the result is (0, 1, 0), facing up.
    /// </summary>
    private static Vector3 FrontOf(Mesh mesh, int triangle, out Vector3 centroid)
    {
        var a = mesh.Positions[mesh.Indices[3 * triangle]];
        var b = mesh.Positions[mesh.Indices[3 * triangle + 1]];
        var c = mesh.Positions[mesh.Indices[3 * triangle + 2]];
        centroid = (a + b + c) / 3f;
        return Vector3.Cross(c - a, b - a);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_and_agrees_with_its_vertex_normals(string shape)
    {
        var mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var front = FrontOf(mesh, t, out var centroid);
            // The solid shapes are convex and surround the origin, so the way to a triangle's
            // centroid points outwards. For a flat shape the centroid lies in the plane itself and
            // the dot product would be zero, so up is used instead.
            var outside = shape is "plane" or "frame" ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(front, outside) > 0f, $"{shape} triangle {t} faces inwards");
            for (int k = 0; k < 3; k++)
            {
                var normal = mesh.Normals[mesh.Indices[3 * t + k]];
                Assert.InRange(normal.Length(), 0.999f, 1.001f);
                // A positive dot product is enough, since a normal smoothed round a curved side
                // need not equal that of the flat face.
                Assert.True(Vector3.Dot(normal, front) > 0f, $"{shape} triangle {t}: a vertex normal points against the face");
            }
        }
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
    }

    [Theory]
    [InlineData("box", 2f, 1f, 4f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("cone", 1f, 2f, 1f)]
    [InlineData("plane", 3f, 0f, 5f)]
    [InlineData("frame", 3f, 0f, 5f)]
    public void Shapes_are_centred_on_the_origin_with_the_size_asked_for(string shape, float x, float y, float z)
    {
        // Radius 0.5 spans a full 1 m in both x and z because 12 sides divide by four and so can
        // have corners on both axes. A count such as 10 would leave one axis short and fail the
        // size check.
        var bounds = Make(shape).Bounds;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), bounds.Size) < 1e-4f, $"size {bounds.Size}");
        Assert.True(bounds.Center.Length() < 1e-4f, $"centre {bounds.Center}");
    }

    [Fact]
    public void The_cone_narrows_to_an_apex_at_the_top()
    {
        var cone = MeshBuilder.Cone(0.5f, 2f, 8);
        // The cone is 2 m high and centred, so its top is at y = 1 and this filter picks out the
        // apex vertices.
        Assert.All(cone.Positions.Where(p => p.Y > 0.99f), p => Assert.True(new Vector2(p.X, p.Z).Length() < 1e-5f));
        // A side normal leans both out and up: for this slope about 0.97 out and 0.24 up. The base
        // and a normal pointing straight up both fail the condition.
        Assert.Contains(cone.Normals, n => n.Y > 0.1f && new Vector2(n.X, n.Z).Length() > 0.5f);
    }

    [Theory]
    [InlineData(0.5f, -1f, 1f, 2f)]   // inside the rectangle
    [InlineData(1f, 0f, 1f, 5f)]      // reaching both ends: two bands left
    [InlineData(1.4f, 2.4f, 1f, 1f)]  // over a corner: clipped
    public void A_frame_covers_its_rectangle_once_outside_the_hole_and_never_inside_it_with_the_planes_texture(float cx, float cz, float hw, float hd)
    {
        const float W = 3f, D = 5f;
        var frame = MeshBuilder.Frame(W, D, new Vector2(cx, cz), new Vector2(hw, hd));
        var plane = MeshBuilder.Plane(W, D);
        // Points off the cell edges, so each lies in exactly one triangle of the frame or none.
        for (float x = -W / 2f + 0.013f; x < W / 2f; x += 0.1f)
            for (float z = -D / 2f + 0.017f; z < D / 2f; z += 0.1f)
            {
                // Despite their names, hw and hd are the full width and depth of the hole. The
                // first case cuts out x from 0 to 1 and z from -2 to 0.
                bool inHole = MathF.Abs(x - cx) < hw / 2f && MathF.Abs(z - cz) < hd / 2f;
                var (count, uv) = FlatCover.Under(frame, x, z);
                Assert.True(count == (inHole ? 0 : 1), $"({x}, {z}) lies under {count} triangles; in the hole: {inHole}");
                // Cutting the hole must not stretch or shift the texture, so the frame has to show
                // at each point what the uncut plane shows there.
                if (!inHole)
                    Assert.True(Vector2.Distance(FlatCover.Under(plane, x, z).Uv, uv) < 1e-4f, $"({x}, {z}): texture at {uv}, the plane's at {FlatCover.Under(plane, x, z).Uv}");
            }
    }

    [Fact]
    public void A_frame_whose_hole_misses_it_is_the_whole_plane()
    {
        var frame = MeshBuilder.Frame(3f, 5f, new Vector2(10f, 0f), new Vector2(1f, 1f));
        // One point near the middle and one near a corner, each covered once: nothing cut away and
        // nothing doubled.
        Assert.Equal(1, FlatCover.Under(frame, 0.3f, -0.1f).Count);
        Assert.Equal(1, FlatCover.Under(frame, 1.4f, 2.4f).Count);
    }

    [Fact]
    public void Merging_places_each_part_turns_its_normals_and_offsets_its_indices()
    {
        var box = MeshBuilder.Box(1f, 1f, 1f);
        // A part is scaled first, then turned, then moved. The second box becomes 2 m long in x,
        // the quarter turn lays that length along z, and the move puts it at x = 10, so it reaches
        // from 9.5 to 10.5 in x and from -1 to 1 in z.
        var turned = Rotations.Euler(0, 90, 0);
        var merged = MeshBuilder.Merge(new[]
        {
            new MeshPart(box, Vector3.Zero, Quaternion.Identity, Vector3.One),
            new MeshPart(box, new Vector3(10, 0, 0), turned, new Vector3(2, 1, 1)),
        });

        Assert.Equal(2 * box.VertexCount, merged.VertexCount);
        Assert.Equal(2 * box.TriangleCount, merged.TriangleCount);
        // Neither part has a tint, so the merged mesh carries no colour array at all.
        Assert.Null(merged.Colors);
        Assert.True(Vector3.Distance(new Vector3(-0.5f, -0.5f, -1f), merged.Bounds.Min) < 1e-4f, $"min {merged.Bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(10.5f, 0.5f, 1f), merged.Bounds.Max) < 1e-4f, $"max {merged.Bounds.Max}");
        // The box's +z face turned by a right yaw faces +x.
        int faceStart = box.VertexCount;
        // The first vertex of the second part stands for its face, which relies on Box writing its
        // +z face first.
        Assert.True(Vector3.Distance(Vector3.UnitX, merged.Normals[faceStart]) < 1e-4f, $"normal {merged.Normals[faceStart]}");
        // Without the offset the second part's triangles would point back at the first part's
        // vertices.
        Assert.All(merged.Indices.Skip(box.Indices.Length), i => Assert.True(i >= box.VertexCount));
    }

    [Fact]
    public void A_mirrored_or_tinted_part_keeps_its_faces_outside_and_gets_vertex_colours()
    {
        var box = MeshBuilder.Box(1f, 1f, 1f);
        // A negative scale on one axis reverses the corner order on screen, so Merge has to swap
        // it back or the box would show its inside.
        var mirrored = MeshBuilder.Merge(new[] { new MeshPart(box, Matrix4x4.CreateScale(-1f, 1f, 1f), Color.Red) });
        for (int t = 0; t < mirrored.TriangleCount; t++)
            Assert.True(Vector3.Dot(FrontOf(mirrored, t, out var centroid), centroid) > 0f, $"triangle {t} turned inside out");
        Assert.NotNull(mirrored.Colors);
        Assert.All(mirrored.Colors!, c => Assert.Equal(Color.Red, c));
    }

    [Fact]
    public void Merging_past_the_16_bit_limit_fails_with_a_reason()
    {
        // A grid of 100 by 100 has at least 10000 vertices, so seven copies need 70000 or more,
        // past what a 16-bit index can reach.
        var grid = MeshBuilder.Plane(1f, 1f, 100, 100);
        var parts = Enumerable.Repeat(new MeshPart(grid, Matrix4x4.Identity), 7).ToArray();
        var error = Assert.Throws<ArgumentException>(() => MeshBuilder.Merge(parts, "lot"));
        Assert.Contains("\"lot\"", error.Message);
        Assert.Contains("65535", error.Message);
    }

    /// <summary>
    /// Each case breaks one rule: two normals for three positions, two indices where a triangle
    /// needs three, and index 3 where three vertices allow 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 3, new ushort[] { 0, 1, 2 }, "normals")]
    [InlineData(3, 3, 3, 3, new ushort[] { 0, 1 }, "whole number of triangles")]
    [InlineData(3, 3, 3, 3, new ushort[] { 0, 1, 3 }, "index 3")]
    public void A_mesh_with_inconsistent_data_is_refused(int positions, int normals, int uvs, int colours, ushort[] indices, string reason)
    {
        var error = Assert.Throws<ArgumentException>(() =>
            new Mesh(new Vector3[positions], new Vector3[normals], new Vector2[uvs], indices, new Color[colours]));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Changing_a_mesh_raises_its_version_and_refreshes_its_bounds()
    {
        var mesh = MeshBuilder.Box(1f, 1f, 1f);
        int before = mesh.Version;
        // Writing into the array goes unnoticed by the mesh; MarkChanged is what raises the
        // version and measures the bounds again.
        for (int i = 0; i < mesh.Positions.Length; i++)
            mesh.Positions[i] *= 3f;
        mesh.MarkChanged();
        Assert.True(mesh.Version > before);
        Assert.True(Vector3.Distance(new Vector3(3f), mesh.Bounds.Size) < 1e-4f);
    }

    /// <summary>
    /// The piece count is the length rounded up to whole metres: 2.5 m gives 3, the 0.5 m diagonal
    /// gives 1 and the last one, 12.73 m, gives 13.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, int> StrokeCases => new()
    {
        // from, to, width, pieces: one metre at most each, so a far end widened on the screen does not widen the near end.
        { new Vector2(0f, 0f), new Vector2(0f, 2.5f), 0.15f, 3 },
        { new Vector2(-3f, 34f), new Vector2(3f, 34f), 0.1f, 6 },
        { new Vector2(1f, 1f), new Vector2(1.3f, 1.4f), 0.12f, 1 },
        { new Vector2(5f, -2f), new Vector2(-4f, 7f), 0.2f, 13 },
    };

    [Theory]
    [MemberData(nameof(StrokeCases))]
    public void A_stroke_lies_flat_facing_up_in_short_pieces_and_each_vertex_knows_its_step_from_the_middle(Vector2 from, Vector2 to, float width, int pieces)
    {
        var mesh = MeshBuilder.Strokes([new PaintStroke(from, to, width)], 0.017f);
        // Each piece is a flat four-cornered strip made of two triangles.
        Assert.Equal(2 * pieces, mesh.TriangleCount);
        var along = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // In a stroke mesh the texture coordinates hold an offset in metres, in x and z, from
            // the line's middle to the vertex.
            var step = mesh.Uvs[i];
            Assert.Equal(0.017f, p.Y);
            Assert.Equal(Vector3.UnitY, mesh.Normals[i]);
            // The step is square to the line and half its width; taking it off lands on the line's middle, between its ends.
            Assert.InRange(step.Length(), width / 2f - 1e-5f, width / 2f + 1e-5f);
            Assert.InRange(Vector2.Dot(step, along), -1e-5f, 1e-5f);
            var middle = new Vector2(p.X, p.Z) - step;
            // The distance along the line at which the vertex's middle point falls; it is used
            // both to test that the point is on the line and that it lies between the ends.
            float t = Vector2.Dot(middle - from, along);
            Assert.True(Vector2.Distance(from + along * t, middle) < 1e-4f, $"vertex {i}: {middle} is off the line");
            Assert.InRange(t, -1e-4f, length + 1e-4f);
        }
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Assert.True(FrontOf(mesh, t, out _).Y > 0f, $"triangle {t} faces down");
            // The longest edge of the triangle as measured along the line, ignoring the part that
            // goes across it.
            float run = 0f;
            for (int k = 0; k < 3; k++)
            {
                var a = mesh.Positions[mesh.Indices[3 * t + k]];
                var b = mesh.Positions[mesh.Indices[3 * t + (k + 1) % 3]];
                run = MathF.Max(run, MathF.Abs(Vector2.Dot(new Vector2(b.X - a.X, b.Z - a.Z), along)));
            }
            Assert.True(run <= MeshBuilder.StrokePiece + 1e-4f, $"triangle {t} runs {run} m along the line");
        }
        // Together the pieces cover the line's footprint: its length times its width.
        float area = 0f;
        for (int t = 0; t < mesh.TriangleCount; t++)
            area += FrontOf(mesh, t, out _).Length() / 2f;
        // The first stroke must cover 2.5 × 0.15 = 0.375 m². Overlapping pieces would give more
        // and gaps less.
        Assert.InRange(area, length * width * 0.999f, length * width * 1.001f);
    }

    [Fact]
    public void Strokes_of_no_length_or_no_width_are_left_out_and_the_rest_kept()
    {
        var mesh = MeshBuilder.Strokes(
        [
            new PaintStroke(new Vector2(2f, 2f), new Vector2(2f, 2f), 0.1f),
            new PaintStroke(new Vector2(0f, 0f), new Vector2(1f, 0f), 0f),
            new PaintStroke(new Vector2(0f, 0f), new Vector2(0f, 0.5f), 0.1f),
        ], 0f);
        // What remains is the third stroke: 0.5 m long, so a single piece with four corners.
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(2, mesh.TriangleCount);
    }
}
