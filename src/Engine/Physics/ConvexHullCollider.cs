using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>The convex hull of a set of points in the object's frame (points inside the hull are allowed): vehicle bodies.</summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] _points = [];

    /// <summary>The hull's points; at least four that do not all lie in one plane.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 4)
            throw new ArgumentException("A convex hull needs at least four points.", nameof(points));
        _points = [.. points];
        if (Registered)
            Runtime.Physics.Structure.MarkDirty(this);
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        if (_points.Length < 4)
            return;
        var scaled = new JVector[_points.Length];
        for (int i = 0; i < _points.Length; i++)
            scaled[i] = _points[i] * placement.Scale;
        into.Add(Place(new PointCloudShape(scaled), placement, Quaternion.Identity));
    }
}
