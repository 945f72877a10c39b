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
    private readonly List<RigidBody> _bodies;
    private readonly List<PhysicsEvent> _events = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private readonly RayCaster _rays;
    private readonly WheelSolver _wheelSolver;
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggerTracker;

    public PhysicsWorld(DeveloperLog log, PhysicsSettings? settings = null)
    {
        Settings = settings ?? new PhysicsSettings();
        _log = log;
        _world = new World
        {
            Gravity = Settings.Gravity,
            SubstepCount = Settings.Substeps,
            SolverIterations = (Settings.SolverIterations, Settings.RelaxationIterations),
        };
        CandidatePairSet.StartSmall(_world.DynamicTree);
        _world.PreSubStep += OnSubstep;
        _world.PostSubStep += OnPostSubstep;
        Structure = new WorldStructure(_world, _colliderByShape, Settings, log);
        _bodies = Structure.Bodies;
        _rays = new RayCaster(_world, _colliderByShape);
        _wheelSolver = new WheelSolver(_rays, Settings);
        _contacts = new ContactTracker(_colliderByShape, Settings.TouchTolerance);
        _triggerTracker = new TriggerTracker(_world, _colliderByShape);
    }

    public PhysicsSettings Settings { get; }

    /// <summary>Slots in the broad phase's set of candidate pairs, which the narrow phase walks every step.</summary>
    internal int CandidatePairSlots => _world.DynamicTree.HashSetInfo.TotalSize;

    /// <summary>Where components register and mark their changes.</summary>
    internal WorldStructure Structure { get; }

    /// <summary>Advances the world by one physics step and raises the step's callbacks.</summary>
    public void Step(float deltaSeconds)
    {
        Structure.EnsureBuilt();
        ApplyTeleports();
        // Nothing moves without a body (a menu, a scene of props): Jitter need not step at all.
        if (_bodies.Count == 0)
        {
            _triggerTracker.Collect(Structure.Triggers, _events);
            RaiseEvents();
            return;
        }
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

        _contacts.Observe(_bodies, _events);
        _contacts.EndStep();
        _triggerTracker.Collect(Structure.Triggers, _events);
        RaiseEvents();
    }

    /// <summary>
    /// The first collider the ray meets within <paramref name="maxDistance"/>, skipping
    /// <paramref name="ignore"/> and the bodies hitched to it (a vehicle's own bodies). Triggers
    /// are never hit. A ray that starts inside a shape hits it at distance 0.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, RigidBody? ignore = null)
    {
        Structure.EnsureBuilt();
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
        {
            hit = default;
            return false;
        }
        return _rays.Cast(origin, Vector3.Normalize(direction), maxDistance, ignore, out hit);
    }

    public void Dispose() => _world.Dispose();

    private void ApplyTeleports()
    {
        foreach (var body in _bodies)
        {
            if (body.Native is not { } native || body.Transform.PoseVersion == body.SeenPoseVersion)
                continue;
            var rotation = body.Transform.Rotation;
            var position = body.Transform.Position;
            if (!Finite.Is(position) || !Finite.Is(rotation))
            {
                Finite.Refused(_log, body.Owner, "pose", $"{position} {rotation}", ref body.RefusedPose);
                Quaternion kept = native.Orientation;
                body.Transform.SetWorldPoseFromPhysics((Vector3)native.Position - Vector3.Transform(body.BuiltCenter, kept), kept);
                body.SeenPoseVersion = body.Transform.PoseVersion;
                continue;
            }
            native.Position = position + Vector3.Transform(body.BuiltCenter, rotation);
            native.Orientation = rotation;
            native.SetActivationState(true);
            body.SeenPoseVersion = body.Transform.PoseVersion;
        }
        foreach (var collider in Structure.Statics)
        {
            if (collider.StaticBody is not { } native || collider.Transform.PoseVersion == collider.SeenPoseVersion)
                continue;
            if (!Finite.Is(collider.Transform.Position) || !Finite.Is(collider.Transform.Rotation))
            {
                Finite.Refused(_log, collider.Owner, "pose", $"{collider.Transform.Position} {collider.Transform.Rotation}", ref collider.RefusedPose);
                collider.Transform.SetWorldPoseFromPhysics(native.Position, native.Orientation);
                collider.SeenPoseVersion = collider.Transform.PoseVersion;
                continue;
            }
            native.Position = collider.Transform.Position;
            native.Orientation = collider.Transform.Rotation;
            collider.SeenPoseVersion = collider.Transform.PoseVersion;
        }
    }

    private void OnSubstep(TimeStep step)
    {
        float h = step.SubstepDt;
        foreach (var hitch in Structure.Hitches)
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

    // A contact can be made and dropped within one step (see ContactTracker): look while it stands.
    private void OnPostSubstep(TimeStep step) => _contacts.Observe(_bodies, _events);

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
