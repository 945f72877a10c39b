/*
 * Keeps the physics world in line with the active components by queuing changes and applying them
 * in dependency order. The add, remove and mark methods update lists and raise flags at once;
 * EnsureBuilt later rebinds colliders to bodies, rebuilds those bodies, binds wheels, then builds
 * hitches and shares out loads, since each stage reads what earlier ones produced. FindBody gives
 * colliders, wheels and trailers the same rule for which body they belong to. Registered flags
 * make repeated adds and removes harmless, and Dirty flags keep an item from being queued twice.
 */
using Jitter2;

namespace TightSpot.Engine;

/// <summary>
/// What is in the physics world and what still has to be built: components register here when
/// they become active and leave when they stop, and every change is only marked, to be built
/// in one go before the next step or query (<see cref="EnsureBuilt"/>).
/// </summary>
internal sealed class WorldStructure
{
    private readonly World _world;
    private readonly DeveloperLog _log;
    private readonly PhysicsSettings _settings;
    private readonly List<Collider> _dirtyColliders = new();
    private readonly List<RigidBody> _dirtyBodies = new();
    private readonly List<Collider> _collidersBelow = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly JoinedPairFilter _joinedPairs = new();
    private readonly BodyBuilder _builder;
    private readonly LoadSharing _loads = new();
    private readonly AxleClusters _clusters = new();
    /// <summary>
    /// Gates the whole of EnsureBuilt, so code outside a build that raises one of the narrower
    /// flags below must raise this one too, or the change waits unnoticed.
    /// </summary>
    private bool _dirty;
    private bool _wheelsDirty;
    private bool _hitchesDirty;
    private bool _loadsDirty;

    public WorldStructure(World world, Dictionary<ulong, Collider> colliderByShape, PhysicsSettings settings, DeveloperLog log)
    {
        _world = world;
        _settings = settings;
        _log = log;
        _builder = new BodyBuilder(world, colliderByShape);
        // The world holds this one filter instance from here on; BuildHitches empties and refills
        // it in place.
        world.BroadPhaseFilter = _joinedPairs;
    }

    public List<RigidBody> Bodies { get; } = new();
    public List<Collider> Statics { get; } = new();
    public List<Collider> Triggers { get; } = new();
    public List<HitchJoint> Hitches { get; } = new();

    /// <summary>Builds what changed since the last step: colliders, bodies, wheels, hitches, sprung masses.</summary>
    public void EnsureBuilt()
    {
        if (!_dirty)
            return;
        // Cleared before the work, so a mark made during the build leaves it set and the next call
        // makes another pass.
        _dirty = false;
        // Indexed rather than foreach, so a collider queued while this loop runs would be reached
        // as well instead of invalidating the enumeration.
        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            var collider = _dirtyColliders[i];
            collider.Dirty = false;
            // A collider may have been removed after it was queued; RemoveCollider has already
            // unbound it, so it is only dropped from the queue.
            if (collider.Registered)
                Rebind(collider);
        }
        _dirtyColliders.Clear();
        // Must follow the colliders: Rebind changes a body's collider list and queues that body
        // here.
        foreach (var body in _dirtyBodies)
        {
            body.Dirty = false;
            if (body.Native is not null)
                _builder.Rebuild(body);
        }
        _dirtyBodies.Clear();
        if (_wheelsDirty)
            BindWheels();
        if (_hitchesDirty)
            BuildHitches();
        if (_loadsDirty)
        {
            // All bodies are solved together because load passes between them through hitches: a
            // trailer's kingpin load counts on its tractor.
            _loads.Solve(Bodies, Hitches);
            foreach (var body in Bodies)
                _clusters.Assign(body, Hitches);
        }
        // Reset only at the end, because rebinding colliders and binding wheels raise the loads
        // flag during this same pass.
        _wheelsDirty = _hitchesDirty = _loadsDirty = false;
    }

    public void AddBody(RigidBody body)
    {
        if (body.Registered)
            return;
        body.Registered = true;
        Bodies.Add(body);
        body.Native = _builder.CreateBody(body);
        MarkDirty(body);
        // Colliders that were static, or belonged to a body higher up, may now have this one as
        // their nearest body.
        MarkCollidersBelow(body);
        _wheelsDirty = _hitchesDirty = true;
    }

    public void RemoveBody(RigidBody body)
    {
        if (!body.Registered)
            return;
        // FindBody accepts only registered bodies, so the colliders and wheels released below will
        // look past this one.
        body.Registered = false;
        Bodies.Remove(body);
        body.RememberMotion();
        _builder.RemoveBody(body);
        foreach (var collider in body.Colliders)
            if (collider.Registered)
                MarkDirty(collider);
        // With the list emptied, the later Unbind of these colliders finds nothing to remove and
        // does not queue the departed body again.
        body.Colliders.Clear();
        foreach (var wheel in body.Wheels)
            wheel.AttachedBody = null;
        body.Wheels.Clear();
        _wheelsDirty = _hitchesDirty = _loadsDirty = _dirty = true;
    }

    public void AddCollider(Collider collider)
    {
        if (collider.Registered)
            return;
        collider.Registered = true;
        MarkDirty(collider);
    }

    public void RemoveCollider(Collider collider)
    {
        if (!collider.Registered)
            return;
        collider.Registered = false;
        // Takes effect at once rather than at the next build, except that a body losing a shape is
        // only marked for rebuilding.
        Unbind(collider);
    }

    public void AddWheel(WheelCollider wheel)
    {
        if (wheel.Registered)
            return;
        wheel.Registered = true;
        // Starts the wheel at full droop, so GetWorldPose gives a sensible place before the first
        // substep computes the extension.
        wheel.Extension = wheel.suspensionDistance;
        _wheels.Add(wheel);
        _wheelsDirty = _dirty = true;
    }

    public void RemoveWheel(WheelCollider wheel)
    {
        // Deactivation and removal both lead here, so the second call must do nothing.
        if (!wheel.Registered)
            return;
        wheel.Registered = false;
        _wheels.Remove(wheel);
        wheel.AttachedBody?.Wheels.Remove(wheel);
        wheel.AttachedBody = null;
        // Stops isGrounded and GetGroundHit from reporting the last contact of a wheel that is no
        // longer simulated.
        wheel.Grounded = false;
        _wheelsDirty = _dirty = true;
    }

    public void AddHitch(HitchJoint hitch)
    {
        if (hitch.Registered)
            return;
        hitch.Registered = true;
        Hitches.Add(hitch);
        MarkHitchesDirty();
    }

    public void RemoveHitch(HitchJoint hitch)
    {
        if (!hitch.Registered)
            return;
        hitch.Registered = false;
        Hitches.Remove(hitch);
        HitchBuilder.Destroy(hitch, _world);
        MarkHitchesDirty();
    }

    public void MarkDirty(Collider collider)
    {
        _dirty = true;
        if (collider.Dirty)
            return;
        collider.Dirty = true;
        _dirtyColliders.Add(collider);
    }

    public void MarkDirty(RigidBody body)
    {
        // Rebuilding a body can change its mass or centre of mass, on which the wheels' sprung
        // masses depend.
        _dirty = _loadsDirty = true;
        if (body.Dirty)
            return;
        body.Dirty = true;
        _dirtyBodies.Add(body);
    }

    public void MarkHitchesDirty() => _hitchesDirty = _loadsDirty = _dirty = true;

    public void MarkLoadsDirty() => _loadsDirty = _dirty = true;

    /// <summary>Gives the collider the role its place in the hierarchy asks for now.</summary>
    private void Rebind(Collider collider)
    {
        // Undoes the old role first, so a collider never sits in two role lists, whichever role it
        // had.
        Unbind(collider);
        var body = collider.AlwaysStatic ? null : FindBody(collider.Owner);
        collider.AttachedBody = body;
        if (collider.IsTrigger && collider.AlwaysStatic)
            _log.Warning($"\"{collider.Owner.Name}\": a mesh collider cannot be a trigger; it stays solid.");

        if (collider.IsTrigger && !collider.AlwaysStatic)
        {
            collider.TriggerShape = _builder.BuildTriggerShape(collider);
            // Without a shape the role stays None, so the tracker does not see this trigger and a
            // later Unbind has nothing to undo.
            if (collider.TriggerShape is null)
                return;
            collider.Role = ColliderRole.Trigger;
            Triggers.Add(collider);
        }
        else if (body is not null)
        {
            collider.Role = ColliderRole.BodyShape;
            body.Colliders.Add(collider);
            MarkDirty(body);
        }
        else
        {
            collider.Role = ColliderRole.Static;
            _builder.BuildStatic(collider);
            Statics.Add(collider);
        }
    }

    private void Unbind(Collider collider)
    {
        switch (collider.Role)
        {
            case ColliderRole.BodyShape:
                // Relies on AttachedBody still naming the old body, which is why it is cleared
                // only after the switch.
                if (collider.AttachedBody is { } body && body.Colliders.Remove(collider))
                    MarkDirty(body);
                break;
            case ColliderRole.Static:
                _builder.RemoveStatic(collider);
                Statics.Remove(collider);
                break;
            case ColliderRole.Trigger:
                Triggers.Remove(collider);
                // Forgets the occupants without raising exit events; a trigger that is bound again
                // raises enter afresh for whatever is inside.
                collider.Inside.Clear();
                collider.TriggerShape = null;
                break;
        }
        collider.Role = ColliderRole.None;
        collider.AttachedBody = null;
    }

    private static RigidBody? FindBody(SceneObject from)
    {
        // Starts at the object itself and climbs, so the nearest registered body wins; an
        // unregistered one is passed over and the search goes on to its parents.
        for (var t = from.Transform; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<RigidBody>() is { Registered: true } body)
                return body;
        return null;
    }

    private void MarkCollidersBelow(RigidBody body)
    {
        _collidersBelow.Clear();
        body.Owner.GetComponentsInChildren(_collidersBelow);
        foreach (var collider in _collidersBelow)
            if (collider.Registered)
                MarkDirty(collider);
    }

    private void BindWheels()
    {
        // Rebuilt from nothing, since adding or removing one body can change the owner of wheels
        // on other objects.
        foreach (var body in Bodies)
            body.Wheels.Clear();
        foreach (var wheel in _wheels)
        {
            var body = FindBody(wheel.Owner);
            wheel.AttachedBody = body;
            if (body?.Native is not { } native)
                continue;
            body.Wheels.Add(wheel);
            // A vehicle keeps being pushed by its own wheels; letting it sleep would freeze its controls.
            native.DeactivationThreshold = (0f, 0f);
        }
        // EnsureBuilt tests this flag after binding wheels, so the new wheel sets get their loads
        // in the same pass.
        _loadsDirty = true;
    }

    private void BuildHitches()
    {
        _joinedPairs.Clear();
        foreach (var body in Bodies)
            body.Joined.Clear();
        foreach (var hitch in Hitches)
        {
            var trailer = FindBody(hitch.Owner);
            var tractor = hitch.Tractor is { Registered: true } t ? t : null;
            // Called even when an end is missing, so the builder also hears of a hitch that has
            // lost its trailer or tractor; only a complete one with a socket is recorded below.
            HitchBuilder.Update(hitch, trailer, tractor, _world, _settings);
            if (hitch.Socket is null || trailer is null || tractor is null)
                continue;
            trailer.Joined.Add(tractor);
            tractor.Joined.Add(trailer);
            _joinedPairs.Add(trailer.Native!.RigidBodyId, tractor.Native!.RigidBodyId);
        }
    }
}
