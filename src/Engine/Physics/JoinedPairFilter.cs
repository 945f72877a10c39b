/*
 * Blocks broad-phase pairs whose two body ids were registered through Add; other pairs pass,
 * including those where a proxy has no rigid body.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace TightSpot.Engine;

/// <summary>Keeps bodies joined by a hitch from colliding with each other.</summary>
internal sealed class JoinedPairFilter : IBroadPhaseFilter
{
    private readonly HashSet<(ulong, ulong)> _pairs = new();

    public void Clear() => _pairs.Clear();

    public void Add(ulong a, ulong b) => _pairs.Add(Key(a, b));

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (_pairs.Count == 0)
            return true;
        if (proxyA is not RigidBodyShape { RigidBody: { } a } || proxyB is not RigidBodyShape { RigidBody: { } b })
            return true;
        return !_pairs.Contains(Key(a.RigidBodyId, b.RigidBodyId));
    }

    /// <summary>
    /// Puts the smaller id first, so (7, 3) and (3, 7) both become (3, 7) and argument order never
    /// matters.
    /// </summary>
    private static (ulong, ulong) Key(ulong a, ulong b) => a < b ? (a, b) : (b, a);
}
