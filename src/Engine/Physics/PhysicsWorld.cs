using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace TightSpot.Engine;

/// <summary>
/// The physics of one runtime, over a Jitter2 world stepped single-threaded, so the same inputs
/// give the same motion. The runtime steps it once per physics step, after the behaviours'
/// physics hooks: pending changes are built, teleports applied, the wheels probe the ground, the
/// world steps (wheels and forces act in every substep), bodies write their poses back, and then
/// collision-begin and trigger callbacks are raised, after the whole step is done.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World _world;
    private readonly DeveloperLog _log;
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _statics = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<HitchJoint> _hitches = new();
    private readonly List<Collider> _dirtyColliders = new();
    private readonly List<RigidBody> _dirtyBodies = new();
    private readonly List<Collider> _collidersBelow = new();
    private readonly List<PhysicsEvent> _events = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private readonly JoinedPairFilter _joinedPairs = new();
    private readonly BodyBuilder _builder;
    private readonly RayCaster _rays;
    private readonly WheelSolver _wheelSolver;
    private readonly LoadSharing _loads = new();
    private readonly AxleClusters _clusters = new();
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggerTracker;
    private bool _dirty;
    private bool _wheelsDirty;
    private bool _hitchesDirty;
    private bool _loadsDirty;

    public PhysicsWorld(DeveloperLog log, PhysicsSettings? settings = null)
    {
        _log = log;
        Settings = settings ?? new PhysicsSettings();
        _world = new World
        {
            Gravity = Settings.Gravity,
            SubstepCount = Settings.Substeps,
            SolverIterations = (Settings.SolverIterations, Settings.RelaxationIterations),
            BroadPhaseFilter = _joinedPairs,
        };
        _world.PreSubStep += OnSubstep;
        _builder = new BodyBuilder(_world, _colliderByShape);
        _rays = new RayCaster(_world, _colliderByShape);
        _wheelSolver = new WheelSolver(_rays, Settings);
        _contacts = new ContactTracker(_colliderByShape, Settings.TouchTolerance);
        _triggerTracker = new TriggerTracker(_world, _colliderByShape);
    }

    public PhysicsSettings Settings { get; }

    /// <summary>Advances the world by one physics step and raises the step's callbacks.</summary>
    public void Step(float deltaSeconds)
    {
        EnsureBuilt();
        ApplyTeleports();
        foreach (var body in _bodies)
            if (body.IsSimulated && body.Wheels.Count > 0)
                _wheelSolver.Probe(body);

        _world.Step(deltaSeconds, multiThread: false);

        foreach (var body in _bodies)
        {
            if (body.Native is not { } native)
                continue;
            Quaternion rotation = native.Orientation;
            body.Transform.SetWorldPoseFromPhysics((Vector3)native.Position - Vector3.Transform(body.BuiltCenter, rotation), rotation);
            body.PendingForce = Vector3.Zero;
            body.PendingTorque = Vector3.Zero;
            body.IsNew = false;
        }
        // Only now, in case one body's object moved under another's write-back.
        foreach (var body in _bodies)
            body.SeenPoseVersion = body.Transform.PoseVersion;

        _contacts.Collect(_bodies, _events);
        _triggerTracker.Collect(_triggers, _events);
        RaiseEvents();
    }

    /// <summary>
    /// The first collider the ray meets within <paramref name="maxDistance"/>, skipping
    /// <paramref name="ignore"/> and the bodies hitched to it (a vehicle's own bodies). Triggers
    /// are never hit. A ray that starts inside a shape hits it at distance 0.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, RigidBody? ignore = null)
    {
        EnsureBuilt();
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
        {
            hit = default;
            return false;
        }
        return _rays.Cast(origin, Vector3.Normalize(direction), maxDistance, ignore, out hit);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Builds what changed since the last step: colliders, bodies, wheels, hitches, sprung masses.</summary>
    internal void EnsureBuilt()
    {
        if (!_dirty)
            return;
        _dirty = false;
        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            var collider = _dirtyColliders[i];
            collider.Dirty = false;
            if (collider.Registered)
                Rebind(collider);
        }
        _dirtyColliders.Clear();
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
            _loads.Solve(_bodies, _hitches);
            foreach (var body in _bodies)
                _clusters.Assign(body, _hitches);
        }
        _wheelsDirty = _hitchesDirty = _loadsDirty = false;
    }

    internal void AddBody(RigidBody body)
    {
        if (body.Registered)
            return;
        body.Registered = true;
        _bodies.Add(body);
        body.Native = _builder.CreateBody(body);
        MarkDirty(body);
        MarkCollidersBelow(body);
        _wheelsDirty = _hitchesDirty = true;
    }

    internal void RemoveBody(RigidBody body)
    {
        if (!body.Registered)
            return;
        body.Registered = false;
        _bodies.Remove(body);
        body.RememberMotion();
        _builder.RemoveBody(body);
        foreach (var collider in body.Colliders)
            if (collider.Registered)
                MarkDirty(collider);
        body.Colliders.Clear();
        foreach (var wheel in body.Wheels)
            wheel.AttachedBody = null;
        body.Wheels.Clear();
        _wheelsDirty = _hitchesDirty = _loadsDirty = _dirty = true;
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.Registered)
            return;
        collider.Registered = true;
        MarkDirty(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.Registered)
            return;
        collider.Registered = false;
        Unbind(collider);
    }

    internal void AddWheel(WheelCollider wheel)
    {
        if (wheel.Registered)
            return;
        wheel.Registered = true;
        wheel.Extension = wheel.suspensionDistance;
        _wheels.Add(wheel);
        _wheelsDirty = _dirty = true;
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        if (!wheel.Registered)
            return;
        wheel.Registered = false;
        _wheels.Remove(wheel);
        wheel.AttachedBody?.Wheels.Remove(wheel);
        wheel.AttachedBody = null;
        wheel.Grounded = false;
        _wheelsDirty = _dirty = true;
    }

    internal void AddHitch(HitchJoint hitch)
    {
        if (hitch.Registered)
            return;
        hitch.Registered = true;
        _hitches.Add(hitch);
        MarkHitchesDirty();
    }

    internal void RemoveHitch(HitchJoint hitch)
    {
        if (!hitch.Registered)
            return;
        hitch.Registered = false;
        _hitches.Remove(hitch);
        HitchBuilder.Destroy(hitch, _world);
        MarkHitchesDirty();
    }

    internal void MarkDirty(Collider collider)
    {
        _dirty = true;
        if (collider.Dirty)
            return;
        collider.Dirty = true;
        _dirtyColliders.Add(collider);
    }

    internal void MarkDirty(RigidBody body)
    {
        _dirty = _loadsDirty = true;
        if (body.Dirty)
            return;
        body.Dirty = true;
        _dirtyBodies.Add(body);
    }

    internal void MarkHitchesDirty() => _hitchesDirty = _loadsDirty = _dirty = true;

    internal void MarkLoadsDirty() => _loadsDirty = _dirty = true;

    /// <summary>Gives the collider the role its place in the hierarchy asks for now.</summary>
    private void Rebind(Collider collider)
    {
        Unbind(collider);
        var body = collider.AlwaysStatic ? null : FindBody(collider.Owner);
        collider.AttachedBody = body;
        if (collider.IsTrigger && collider.AlwaysStatic)
            _log.Warning($"\"{collider.Owner.Name}\": a mesh collider cannot be a trigger; it stays solid.");

        if (collider.IsTrigger && !collider.AlwaysStatic)
        {
            collider.TriggerShape = _builder.BuildTriggerShape(collider);
            if (collider.TriggerShape is null)
                return;
            collider.Role = ColliderRole.Trigger;
            _triggers.Add(collider);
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
            _statics.Add(collider);
        }
    }

    private void Unbind(Collider collider)
    {
        switch (collider.Role)
        {
            case ColliderRole.BodyShape:
                if (collider.AttachedBody is { } body && body.Colliders.Remove(collider))
                    MarkDirty(body);
                break;
            case ColliderRole.Static:
                _builder.RemoveStatic(collider);
                _statics.Remove(collider);
                break;
            case ColliderRole.Trigger:
                _triggers.Remove(collider);
                collider.Inside.Clear();
                collider.TriggerShape = null;
                break;
        }
        collider.Role = ColliderRole.None;
        collider.AttachedBody = null;
    }

    private static RigidBody? FindBody(SceneObject from)
    {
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
        foreach (var body in _bodies)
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
        _loadsDirty = true;
    }

    private void BuildHitches()
    {
        _joinedPairs.Clear();
        foreach (var body in _bodies)
            body.Joined.Clear();
        foreach (var hitch in _hitches)
        {
            var trailer = FindBody(hitch.Owner);
            var tractor = hitch.Tractor is { Registered: true } t ? t : null;
            HitchBuilder.Update(hitch, trailer, tractor, _world, Settings);
            if (hitch.Socket is null || trailer is null || tractor is null)
                continue;
            trailer.Joined.Add(tractor);
            tractor.Joined.Add(trailer);
            _joinedPairs.Add(trailer.Native!.RigidBodyId, tractor.Native!.RigidBodyId);
        }
    }

    private void ApplyTeleports()
    {
        foreach (var body in _bodies)
        {
            if (body.Native is not { } native || body.Transform.PoseVersion == body.SeenPoseVersion)
                continue;
            var rotation = body.Transform.Rotation;
            native.Position = body.Transform.Position + Vector3.Transform(body.BuiltCenter, rotation);
            native.Orientation = rotation;
            native.SetActivationState(true);
            body.SeenPoseVersion = body.Transform.PoseVersion;
        }
        foreach (var collider in _statics)
        {
            if (collider.StaticBody is not { } native || collider.Transform.PoseVersion == collider.SeenPoseVersion)
                continue;
            native.Position = collider.Transform.Position;
            native.Orientation = collider.Transform.Rotation;
            collider.SeenPoseVersion = collider.Transform.PoseVersion;
        }
    }

    private void OnSubstep(TimeStep step)
    {
        float h = step.SubstepDt;
        foreach (var hitch in _hitches)
            HitchBuilder.CarryLoad(hitch);
        foreach (var body in _bodies)
        {
            if (!body.IsSimulated)
                continue;
            // Jitter gives a new body its gravity from its second step on: push it no sooner.
            if (body.IsNew)
                continue;
            // A sleeping body is not integrated: leave it alone.
            if (!body.Native!.IsActive)
            {
                if (body.PendingForce != Vector3.Zero || body.PendingTorque != Vector3.Zero)
                    body.Native.SetActivationState(true);
                continue;
            }
            ApplyForcesAndDrag(body, h);
            if (body.Wheels.Count > 0)
                _wheelSolver.Substep(body, h);
        }
    }

    private static void ApplyForcesAndDrag(RigidBody body, float h)
    {
        var native = body.Native!;
        bool pushed = body.PendingForce != Vector3.Zero || body.PendingTorque != Vector3.Zero;
        if (!pushed && body.drag == 0f && body.angularDrag == 0f)
            return;
        Vector3 v = native.Velocity;
        Vector3 w = native.AngularVelocity;
        if (pushed)
        {
            var frame = new BodyFrame(1f / body.mass, native.Data.InverseInertiaWorld);
            v += body.PendingForce * (h / body.mass);
            w += frame.Inertia(body.PendingTorque * h);
        }
        v /= 1f + body.drag * h;
        w /= 1f + body.angularDrag * h;
        native.Velocity = v;
        native.AngularVelocity = w;
    }

    private void RaiseEvents()
    {
        // Hooks may activate, deactivate or destroy objects: that only marks work for the next step.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Target.IsRemoved)
                continue;
            switch (e.Kind)
            {
                case PhysicsEventKind.CollisionBegin:
                    e.Target.NotifyCollisionBegin(e.Collision!);
                    break;
                case PhysicsEventKind.TriggerEnter:
                    e.Target.NotifyTriggerEnter(e.Other);
                    break;
                case PhysicsEventKind.TriggerExit:
                    e.Target.NotifyTriggerExit(e.Other);
                    break;
            }
        }
        _events.Clear();
    }
}
