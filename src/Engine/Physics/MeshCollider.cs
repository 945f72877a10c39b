using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>
/// Static triangle geometry (ground, kerbs, ramps) in the object's frame. It never moves with a
/// rigid body and cannot be a trigger; it follows its object when code moves it.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three indices a triangle, counter-clockwise seen from the side that faces up.</summary>
    public IReadOnlyList<int> Indices => _indices;

    internal override bool AlwaysStatic => true;

    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        if (indices.Count == 0 || indices.Count % 3 != 0)
            throw new ArgumentException("Indices must come in threes, at least one triangle.", nameof(indices));
        foreach (int index in indices)
            if (index < 0 || index >= vertices.Count)
                throw new ArgumentException($"Index {index} is outside the {vertices.Count} vertices.", nameof(indices));
        _vertices = [.. vertices];
        _indices = [.. indices];
        if (Registered)
            Runtime.Physics.Structure.MarkDirty(this);
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        if (_indices.Length == 0)
            return;
        var placed = new JVector[_vertices.Length];
        for (int i = 0; i < _vertices.Length; i++)
            placed[i] = placement.Translation + Vector3.Transform((_vertices[i] + Center) * placement.Scale, placement.Rotation);
        var mesh = new TriangleMesh(placed, _indices, ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
