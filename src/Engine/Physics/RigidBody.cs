using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TightSpot.Engine;

/// <summary>
/// Makes its object a moving body. Its colliders are the colliders on its object and children;
/// its wheels the wheel colliders there. Writing the object's position or rotation teleports the
/// body; after each physics step the body writes its pose back to the object. A rigid body's
/// object must not sit under another rigid body's object.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool _freezeRotation;
    private Vector3? _chosenCenter;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _refusedVelocity, _refusedAngularVelocity, _refusedCenter, _refusedForce;

    /// <summary>Mass in kilograms.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive.");
            _mass = value;
            MarkChanged();
        }
    }

    /// <summary>Linear drag: velocity shrinks by 1 / (1 + drag · dt) each substep.</summary>
    public float drag
    {
        get => _drag;
        set => _drag = Math.Max(0f, value);
    }

    /// <summary>Angular drag, like <see cref="drag"/> for the angular velocity.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set => _angularDrag = Math.Max(0f, value);
    }

    /// <summary>A kinematic body moves only as code moves it (pose or velocity) and pushes others.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Native is not null)
                Native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            MarkChanged();
        }
    }

    /// <summary>When set, physics never turns the body.</summary>
    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Native is null)
                return;
            Native.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
            if (value)
                Native.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>
    /// Centre of mass in the object's own frame. Until code sets it, it is the centroid of the
    /// solid colliders; setting it (also after start) moves it for good.
    /// </summary>
    public Vector3 centerOfMass
    {
        get
        {
            if (_chosenCenter is { } chosen)
                return chosen;
            Runtime.Physics.Structure.EnsureBuilt();
            return AutomaticCenter;
        }
        set
        {
            if (!Accepts(value, "centre of mass", ref _refusedCenter))
                return;
            _chosenCenter = value;
            MarkChanged();
        }
    }

    /// <summary>Velocity of the centre of mass in world space (m/s).</summary>
    public Vector3 velocity
    {
        get => Native is null ? _velocity : Native.Velocity;
        set
        {
            if (!Accepts(value, "velocity", ref _refusedVelocity))
                return;
            _velocity = value;
            if (Native is null)
                return;
            Native.Velocity = value;
            Native.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in world space (rad/s).</summary>
    public Vector3 angularVelocity
    {
        get => Native is null ? _angularVelocity : Native.AngularVelocity;
        set
        {
            if (!Accepts(value, "angular velocity", ref _refusedAngularVelocity))
                return;
            _angularVelocity = value;
            if (Native is null)
                return;
            Native.AngularVelocity = value;
            Native.SetActivationState(true);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(centerOfMass);

    /// <summary>A force (N) at the centre of mass for the next physics step; several before a step add up.</summary>
    public void AddForce(Vector3 force)
    {
        if (Accepts(force, "force", ref _refusedForce))
            PendingForce += force;
    }

    /// <summary>A force (N) at a world point for the next physics step; several before a step add up.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position)
    {
        if (!Accepts(force, "force", ref _refusedForce) || !Accepts(position, "point of a force", ref _refusedForce))
            return;
        PendingForce += force;
        PendingTorque += Vector3.Cross(position - WorldCenterOfMass, force);
    }

    internal JBody? Native { get; set; }
    internal Vector3 AutomaticCenter { get; set; }
    internal Vector3 BuiltCenter { get; set; }
    internal bool Registered { get; set; }
    internal bool Dirty { get; set; }
    internal int SeenPoseVersion { get; set; }
    internal bool HasBeenBuilt { get; set; }

    /// <summary>Created since the last step: Jitter applies no gravity to a body in its first step.</summary>
    internal bool IsNew { get; set; }

    /// <summary>A pose of the object's that the physics refused has been logged.</summary>
    internal bool RefusedPose;
    internal int LoadStamp { get; set; }
    internal Vector3 PendingForce { get; set; }
    internal Vector3 PendingTorque { get; set; }

    /// <summary>The solid colliders whose shapes this body carries.</summary>
    internal List<Collider> Colliders { get; } = new();

    internal List<WheelCollider> Wheels { get; } = new();

    /// <summary>Bodies joined to this one by a hitch: a vehicle's own bodies, which its rays ignore.</summary>
    internal List<RigidBody> Joined { get; } = new();

    internal bool IsSimulated => Native is not null && !_isKinematic;

    /// <summary>Keeps the velocities across a deactivation, when the physics body goes away.</summary>
    internal void RememberMotion()
    {
        if (Native is null)
            return;
        _velocity = Native.Velocity;
        _angularVelocity = Native.AngularVelocity;
    }

    internal void ApplyMotionTo(JBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = _freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        body.Velocity = _velocity;
        body.AngularVelocity = _freezeRotation ? Vector3.Zero : _angularVelocity;
    }

    internal Vector3 CurrentCenter => _chosenCenter ?? AutomaticCenter;

    protected internal override void OnActivated() => Runtime.Physics.Structure.AddBody(this);

    protected internal override void OnDeactivated() => Runtime.Physics.Structure.RemoveBody(this);

    protected internal override void OnRemoved() => Runtime.Physics.Structure.RemoveBody(this);

    /// <summary>True for a finite vector; anything else is refused, said once for each kind.</summary>
    private bool Accepts(Vector3 value, string what, ref bool reported)
    {
        if (Finite.Is(value))
            return true;
        Finite.Refused(Runtime.Log, Owner, what, value, ref reported);
        return false;
    }

    private void MarkChanged()
    {
        if (Registered)
            Runtime.Physics.Structure.MarkDirty(this);
    }
}
