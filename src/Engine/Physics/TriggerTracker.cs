using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>
/// After each step, finds which colliders of moving (dynamic or kinematic) bodies overlap each
/// trigger and raises enter and leave once per collider. Overlap is measured from where things
/// are, so teleporting in or out counts like driving in or out, and a collider that is
/// deactivated or destroyed while inside leaves at the next step. A trigger that is itself
/// deactivated forgets what was inside without raising leave.
/// </summary>
internal sealed class TriggerTracker(World world, Dictionary<ulong, Collider> colliderByShape)
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<Collider> _found = new();

    public void Collect(List<Collider> triggers, List<PhysicsEvent> events)
    {
        foreach (var trigger in triggers)
        {
            FindInside(trigger);
            var inside = trigger.Inside;
            int kept = 0;
            for (int i = 0; i < inside.Count; i++)
            {
                if (_found.Contains(inside[i]))
                    inside[kept++] = inside[i];
                else
                    Notify(PhysicsEventKind.TriggerExit, trigger, inside[i], events);
            }
            inside.RemoveRange(kept, inside.Count - kept);
            foreach (var collider in _found)
            {
                if (inside.Contains(collider))
                    continue;
                inside.Add(collider);
                Notify(PhysicsEventKind.TriggerEnter, trigger, collider, events);
            }
        }
    }

    private void FindInside(Collider trigger)
    {
        _found.Clear();
        var shape = trigger.TriggerShape!;
        JVector position = trigger.Transform.Position;
        JQuaternion orientation = trigger.Transform.Rotation;
        shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
        _candidates.Clear();
        world.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape { RigidBody: { MotionType: not MotionType.Static } body } other)
                continue;
            if (body.Tag is RigidBody owner && owner == trigger.AttachedBody)
                continue;
            if (!colliderByShape.TryGetValue(other.ShapeId, out var collider) || _found.Contains(collider))
                continue;
            JVector otherPosition = body.Position;
            JQuaternion otherOrientation = body.Orientation;
            if (NarrowPhase.Overlap(in shape, in other, in orientation, in otherOrientation, in position, in otherPosition))
                _found.Add(collider);
        }
    }

    /// <summary>The trigger's object hears of the collider; the collider's object (and its body's) of the trigger.</summary>
    private static void Notify(PhysicsEventKind kind, Collider trigger, Collider other, List<PhysicsEvent> events)
    {
        events.Add(new PhysicsEvent(kind, trigger.Owner, other, null));
        events.Add(new PhysicsEvent(kind, other.Owner, trigger, null));
        if (other.AttachedBody is { } body && body.Owner != other.Owner)
            events.Add(new PhysicsEvent(kind, body.Owner, trigger, null));
    }
}
