using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Triangles made in code: positions, normals and texture coordinates per vertex, optional vertex
/// colours, and 16-bit indices (so at most <see cref="MaxVertices"/> vertices). Triangles wind so
/// that <c>Vector3.Cross(c − a, b − a)</c> points out of their front face, which is clockwise seen
/// from the front in the game's axes (x right, y up, z forward). The host keeps a copy on the GPU
/// and refreshes it when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null, string name = "mesh")
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Validate();
        Bounds = MeshBounds.Of(positions);
    }

    public string Name { get; set; }

    public Vector3[] Positions { get; private set; }

    public Vector3[] Normals { get; private set; }

    public Vector2[] Uvs { get; private set; }

    /// <summary>Colours per vertex, multiplied with the material's colour; null draws the material's colour alone.</summary>
    public Color[]? Colors { get; private set; }

    public ushort[] Indices { get; private set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public MeshBounds Bounds { get; private set; }

    /// <summary>Goes up with every change, so the GPU copy can tell it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces all the data at once (a deforming mesh); the same rules as the constructor apply.</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Validate();
        MarkChanged();
    }

    /// <summary>Call after writing into the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = MeshBounds.Of(Positions);
        Version++;
    }

    private void Validate()
    {
        int count = Positions.Length;
        if (count > MaxVertices)
            throw new ArgumentException($"mesh \"{Name}\" has {count} vertices; 16-bit indices allow at most {MaxVertices}: split it");
        if (Normals.Length != count || Uvs.Length != count || (Colors is not null && Colors.Length != count))
            throw new ArgumentException($"mesh \"{Name}\": {count} positions but {Normals.Length} normals, {Uvs.Length} uvs and {Colors?.Length.ToString() ?? "no"} colours");
        if (Indices.Length % 3 != 0)
            throw new ArgumentException($"mesh \"{Name}\": {Indices.Length} indices is not a whole number of triangles");
        foreach (var index in Indices)
            if (index >= count)
                throw new ArgumentException($"mesh \"{Name}\": index {index} is past its {count} vertices");
    }
}
