using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>
/// Ray casts against the physics world that can skip a vehicle's own bodies, and loose bodies too
/// light to matter. The filter is one delegate made once, reading what to skip from fields, so a
/// cast allocates nothing.
/// </summary>
internal sealed class RayCaster
{
    private const float EdgeNudge = 1e-3f;
    private static readonly Vector3 Skew = Vector3.Normalize(new Vector3(0.37f, 0.81f, 0.45f));

    private readonly World _world;
    private readonly Dictionary<ulong, Collider> _colliderByShape;
    private readonly DynamicTree.RayCastFilterPre _accept;
    private RigidBody? _ignored;
    private float _lightest;

    public RayCaster(World world, Dictionary<ulong, Collider> colliderByShape)
    {
        _world = world;
        _colliderByShape = colliderByShape;
        _accept = Accept;
    }

    /// <param name="direction">Unit length.</param>
    /// <param name="lightest">Moving bodies lighter than this (kg) are looked through, as if not there.</param>
    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignored, out RayHit hit, float lightest = 0f)
    {
        _ignored = ignored;
        _lightest = lightest;
        bool found = _world.DynamicTree.RayCast(origin, direction, maxDistance, _accept, null,
            out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        if (!found)
        {
            // A ray exactly along the edge or through the corner shared by two triangles can slip
            // between both (a wheel parked on a mesh edge would lose its ground): try a hair beside it.
            var aside = Vector3.Cross(direction, Skew);
            aside = aside.LengthSquared() > 1e-6f ? Vector3.Normalize(aside) : Vector3.UnitX;
            found = _world.DynamicTree.RayCast(origin + aside * EdgeNudge, direction, maxDistance, _accept, null,
                out proxy, out normal, out lambda);
        }
        _ignored = null;
        _lightest = 0f;

        if (!found || proxy is not RigidBodyShape shape || !_colliderByShape.TryGetValue(shape.ShapeId, out var collider))
        {
            hit = default;
            return false;
        }
        Vector3 n = normal;
        // A ray that starts inside a shape reports no normal: call the surface facing the ray.
        if (n.LengthSquared() < 1e-12f)
            n = -direction;
        hit = new RayHit(origin + direction * lambda, n, lambda, collider);
        return true;
    }

    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape { RigidBody: { } body })
            return false;
        if (body.MotionType == MotionType.Dynamic && body.Mass < _lightest)
            return false;
        if (_ignored is null || body.Tag is not RigidBody owner)
            return true;
        return owner != _ignored && !_ignored.Joined.Contains(owner);
    }
}
