using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>
/// Ray casts against the physics world that can skip a vehicle's own bodies. The filter is one
/// delegate made once, reading the body to skip from a field, so a cast allocates nothing.
/// </summary>
internal sealed class RayCaster
{
    private readonly World _world;
    private readonly Dictionary<ulong, Collider> _colliderByShape;
    private readonly DynamicTree.RayCastFilterPre _accept;
    private RigidBody? _ignored;

    public RayCaster(World world, Dictionary<ulong, Collider> colliderByShape)
    {
        _world = world;
        _colliderByShape = colliderByShape;
        _accept = Accept;
    }

    /// <param name="direction">Unit length.</param>
    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignored, out RayHit hit)
    {
        _ignored = ignored;
        bool found = _world.DynamicTree.RayCast(origin, direction, maxDistance, _accept, null,
            out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        _ignored = null;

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
        if (_ignored is null || body.Tag is not RigidBody owner)
            return true;
        return owner != _ignored && !_ignored.Joined.Contains(owner);
    }
}
