using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TightSpot.Engine;

/// <summary>
/// Finds the collisions that begin in a step. Two bodies begin colliding when a contact between
/// them comes within the touch tolerance; they stay in contact for as long as the physics world
/// keeps any contact between them, so scraping along a wall raises one begin, not one per step.
/// A static collider counts as a body of its own.
/// </summary>
/// <remarks>
/// The world drops a contact once its points drift apart sideways by more than a few
/// centimetres, which a body sliding along a wall does within every step: after the step such a
/// scrape shows no contact at all, and a glancing touch would go unseen. So the contacts are
/// looked at after every substep, while they still stand, as well as after the step.
/// </remarks>
internal sealed class ContactTracker(Dictionary<ulong, Collider> colliderByShape, float touchTolerance)
{
    private HashSet<(ulong, ulong)> _touching = new();
    private HashSet<(ulong, ulong)> _next = new();

    /// <summary>Looks at the contacts as they stand now; call after every substep and after the step.</summary>
    public void Observe(List<RigidBody> bodies, List<PhysicsEvent> events)
    {
        foreach (var body in bodies)
        {
            var native = body.Native;
            if (native is null)
                continue;
            foreach (var arbiter in native.Contacts)
            {
                var other = arbiter.Body1 == native ? arbiter.Body2 : arbiter.Body1;
                // A pair of two rigid bodies is looked at from the side with the smaller id.
                if (other.Tag is RigidBody && other.RigidBodyId < native.RigidBodyId)
                    continue;
                Look(arbiter, Key(native.RigidBodyId, other.RigidBodyId), events);
            }
        }
    }

    /// <summary>The pairs seen in contact during this step are the ones in contact from now on.</summary>
    public void EndStep()
    {
        (_touching, _next) = (_next, _touching);
        _next.Clear();
    }

    private void Look(Arbiter arbiter, (ulong, ulong) key, List<PhysicsEvent> events)
    {
        ref var data = ref arbiter.Handle.Data;
        uint used = data.UsageMask & ContactData.MaskContactAll;
        if (used == 0)
            return;
        if (_touching.Contains(key))
        {
            _next.Add(key);
            return;
        }
        if (_next.Contains(key))
            return;
        if (!IsTouching(arbiter, ref data, used))
            return;
        _next.Add(key);
        Raise(arbiter, ref data, used, events);
    }

    private bool IsTouching(Arbiter arbiter, ref ContactData data, uint used)
    {
        for (int i = 0; i < 4; i++)
        {
            if ((used & (1u << i)) == 0)
                continue;
            ref var contact = ref ContactAt(ref data, i);
            var (p1, p2) = Points(arbiter, ref contact);
            // Positive when the two points have passed each other along the normal: overlap.
            if (Vector3.Dot(p1 - p2, contact.Normal) >= -touchTolerance)
                return true;
        }
        return false;
    }

    private void Raise(Arbiter arbiter, ref ContactData data, uint used, List<PhysicsEvent> events)
    {
        if (!colliderByShape.TryGetValue(data.Key.Key1, out var a) || !colliderByShape.TryGetValue(data.Key.Key2, out var b))
            return;
        var (first, second) = OwnedBy(arbiter.Body1, a) ? (a, b) : (b, a);

        var forFirst = new List<ContactPoint>(4);
        var forSecond = new List<ContactPoint>(4);
        for (int i = 0; i < 4; i++)
        {
            if ((used & (1u << i)) == 0)
                continue;
            ref var contact = ref ContactAt(ref data, i);
            var (p1, p2) = Points(arbiter, ref contact);
            var point = (p1 + p2) * 0.5f;
            Vector3 normal = contact.Normal;
            // Jitter's normal points from the first body to the second: it pushes the second away.
            forSecond.Add(new ContactPoint(point, normal));
            forFirst.Add(new ContactPoint(point, -normal));
        }

        var firstObject = BodyObject(first);
        var secondObject = BodyObject(second);
        Notify(firstObject, first, new Collision(secondObject, second, forFirst), events);
        Notify(secondObject, second, new Collision(firstObject, first, forSecond), events);
    }

    /// <summary>The body's object hears of the collision, and the collider's own object if that is another one.</summary>
    private static void Notify(SceneObject bodyObject, Collider own, Collision collision, List<PhysicsEvent> events)
    {
        events.Add(new PhysicsEvent(PhysicsEventKind.CollisionBegin, bodyObject, collision.OtherCollider, collision));
        if (own.Owner != bodyObject)
            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionBegin, own.Owner, collision.OtherCollider, collision));
    }

    private static SceneObject BodyObject(Collider collider) => collider.AttachedBody?.Owner ?? collider.Owner;

    private static bool OwnedBy(JBody native, Collider collider) =>
        collider.AttachedBody is { } body ? body.Native == native : collider.StaticBody == native;

    private static (Vector3, Vector3) Points(Arbiter arbiter, ref ContactData.Contact contact) =>
        ((Vector3)arbiter.Body1.Position + contact.RelativePosition1, (Vector3)arbiter.Body2.Position + contact.RelativePosition2);

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private static (ulong, ulong) Key(ulong a, ulong b) => a < b ? (a, b) : (b, a);
}
