using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The shapes the game is built from, made in code and centred on the origin, plus merging many
/// placed meshes into one so that a static set of props costs one draw. Each call returns a new
/// mesh; nothing is shared or cached.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box of the given size; each face carries the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var w = new MeshWriter();
        w.Quad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), Vector3.UnitZ);
        w.Quad(new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), -Vector3.UnitZ);
        w.Quad(new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), Vector3.UnitX);
        w.Quad(new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), -Vector3.UnitX);
        w.Quad(new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z), Vector3.UnitY);
        w.Quad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), -Vector3.UnitY);
        return w.ToMesh("box");
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A flat rectangle in x and z facing up, split into cells; the texture spans it once.</summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var w = new MeshWriter();
        for (int j = 0; j <= cellsZ; j++)
            for (int i = 0; i <= cellsX; i++)
            {
                float u = i / (float)cellsX, v = j / (float)cellsZ;
                w.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        for (int j = 0; j < cellsZ; j++)
            for (int i = 0; i < cellsX; i++)
            {
                int a = j * (cellsX + 1) + i, b = a + 1, c = a + cellsX + 2, d = a + cellsX + 1;
                w.Triangle(a, b, c, Vector3.UnitY);
                w.Triangle(a, c, d, Vector3.UnitY);
            }
        return w.ToMesh("plane");
    }

    /// <summary>
    /// The longest piece a stroke is cut into (m). A host that widens a far line does it per
    /// vertex: on a long uncut line the widening of its far end would spread to its near end.
    /// </summary>
    public const float StrokePiece = 1f;

    /// <summary>
    /// Painted lines as flat strips facing up at <paramref name="height"/>, each cut into pieces of
    /// at most <see cref="StrokePiece"/>. Every vertex carries in its texture coordinates (x, z)
    /// the step from the line's middle to itself, so a host can tell how wide the line is on the
    /// screen there (see <see cref="MaterialLook.Paint"/>). Strokes of no length are left out.
    /// </summary>
    public static Mesh Strokes(IReadOnlyList<PaintStroke> strokes, float height, string name = "strokes")
    {
        var w = new MeshWriter();
        foreach (var stroke in strokes)
        {
            var along = stroke.To - stroke.From;
            float length = along.Length();
            if (length < 1e-4f || stroke.Width <= 0f)
                continue;
            var side = new Vector2(along.Y, -along.X) / length * (stroke.Width / 2f);
            int pieces = Math.Max(1, (int)MathF.Ceiling(length / StrokePiece - 1e-3f));
            int first = -1;
            for (int i = 0; i <= pieces; i++)
            {
                var middle = Vector2.Lerp(stroke.From, stroke.To, i / (float)pieces);
                int left = w.Vertex(new Vector3(middle.X - side.X, height, middle.Y - side.Y), Vector3.UnitY, -side);
                int right = w.Vertex(new Vector3(middle.X + side.X, height, middle.Y + side.Y), Vector3.UnitY, side);
                if (i > 0)
                {
                    w.Triangle(first, first + 1, right, Vector3.UnitY);
                    w.Triangle(first, right, left, Vector3.UnitY);
                }
                first = left;
            }
        }
        return w.ToMesh(name);
    }

    /// <summary>
    /// A flat rectangle in x and z facing up, as <see cref="Plane"/> (the texture spans it once),
    /// with a rectangular hole: the ground round a surface laid over it, which need not be drawn
    /// twice where it is hidden. The hole is clipped to the rectangle; an empty one leaves it whole.
    /// </summary>
    public static Mesh Frame(float width, float depth, Vector2 holeCentre, Vector2 holeSize)
    {
        float x0 = -width * 0.5f, x3 = width * 0.5f, z0 = -depth * 0.5f, z3 = depth * 0.5f;
        float x1 = Math.Clamp(holeCentre.X - holeSize.X * 0.5f, x0, x3), x2 = Math.Clamp(holeCentre.X + holeSize.X * 0.5f, x0, x3);
        float z1 = Math.Clamp(holeCentre.Y - holeSize.Y * 0.5f, z0, z3), z2 = Math.Clamp(holeCentre.Y + holeSize.Y * 0.5f, z0, z3);
        if (x2 <= x1 || z2 <= z1)
            return Plane(width, depth);
        float[] xs = [x0, x1, x2, x3], zs = [z0, z1, z2, z3];
        var w = new MeshWriter();
        for (int j = 0; j < 4; j++)
            for (int i = 0; i < 4; i++)
                w.Vertex(new Vector3(xs[i], 0f, zs[j]), Vector3.UnitY, new Vector2(xs[i] / width + 0.5f, zs[j] / depth + 0.5f));
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                // The middle cell is the hole; a band the hole reaches the edge with has no area.
                if ((i == 1 && j == 1) || xs[i + 1] <= xs[i] || zs[j + 1] <= zs[j])
                    continue;
                int a = j * 4 + i, b = a + 1, c = a + 5, d = a + 4;
                w.Triangle(a, b, c, Vector3.UnitY);
                w.Triangle(a, c, d, Vector3.UnitY);
            }
        return w.ToMesh("frame");
    }

    /// <summary>An upright cylinder (axis y) of the given height, smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24) =>
        Round(radius, radius, height, segments, "cylinder");

    /// <summary>An upright cone: base of the given radius at the bottom, apex at the top.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24) =>
        Round(radius, 0f, height, segments, "cone");

    private static Mesh Round(float bottomRadius, float topRadius, float height, int segments, string name)
    {
        segments = Math.Max(3, segments);
        float half = height * 0.5f;
        // The side's normal leans up by the slope, so a cone is lit as a cone and not as a cylinder.
        float slope = (bottomRadius - topRadius) / height;
        var w = new MeshWriter();
        for (int i = 0; i <= segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            var radial = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var normal = radial + new Vector3(0f, slope, 0f);
            float u = i / (float)segments;
            w.Vertex(radial * bottomRadius + new Vector3(0, -half, 0), normal, new Vector2(u, 0));
            w.Vertex(radial * topRadius + new Vector3(0, half, 0), normal, new Vector2(u, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int bottom = 2 * i, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            float angle = MathF.Tau * (i + 0.5f) / segments;
            var outside = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            w.Triangle(bottom, nextBottom, nextTop, outside);
            if (topRadius > 0f)
                w.Triangle(bottom, nextTop, top, outside);
        }
        Cap(w, bottomRadius, -half, -Vector3.UnitY, segments);
        if (topRadius > 0f)
            Cap(w, topRadius, half, Vector3.UnitY, segments);
        return w.ToMesh(name);
    }

    private static void Cap(MeshWriter w, float radius, float y, Vector3 normal, int segments)
    {
        int centre = w.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = centre + 1;
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            float s = MathF.Sin(angle), c = MathF.Cos(angle);
            w.Vertex(new Vector3(s * radius, y, c * radius), normal, new Vector2(0.5f + 0.5f * s, 0.5f + 0.5f * c));
        }
        for (int i = 0; i < segments; i++)
            w.Triangle(centre, first + i, first + (i + 1) % segments, normal);
    }

    /// <summary>
    /// One mesh holding every part where it was placed. Parts with a tint, or meshes with vertex
    /// colours, give the result vertex colours, so differently coloured props can share one
    /// white material and one draw.
    /// </summary>
    public static Mesh Merge(IReadOnlyList<MeshPart> parts, string name = "merged")
    {
        int vertices = 0, indices = 0;
        bool coloured = false;
        foreach (var part in parts)
        {
            vertices += part.Mesh.VertexCount;
            indices += part.Mesh.Indices.Length;
            coloured |= part.Tint is not null || part.Mesh.Colors is not null;
        }
        if (vertices > Mesh.MaxVertices)
            throw new ArgumentException($"merging {parts.Count} meshes into \"{name}\" gives {vertices} vertices; at most {Mesh.MaxVertices} fit one mesh: merge fewer");

        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colors = coloured ? new Color[vertices] : null;
        var merged = new ushort[indices];
        int v = 0, k = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var normalMatrix = Matrix4x4.Invert(part.Transform, out var inverse) ? Matrix4x4.Transpose(inverse) : part.Transform;
            var tint = part.Tint ?? Color.White;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.Positions[i], part.Transform);
                normals[v + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                uvs[v + i] = mesh.Uvs[i];
                if (colors is not null)
                    colors[v + i] = tint * (mesh.Colors?[i] ?? Color.White);
            }
            // A mirroring placement turns every triangle inside out; swap two corners to keep fronts outside.
            bool mirrored = part.Transform.GetDeterminant() < 0f;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                merged[k + t] = (ushort)(v + mesh.Indices[t]);
                merged[k + t + 1] = (ushort)(v + mesh.Indices[mirrored ? t + 2 : t + 1]);
                merged[k + t + 2] = (ushort)(v + mesh.Indices[mirrored ? t + 1 : t + 2]);
            }
            v += mesh.VertexCount;
            k += mesh.Indices.Length;
        }
        return new Mesh(positions, normals, uvs, merged, colors, name);
    }
}
