using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TightSpot.Engine;

/// <summary>
/// A wheel of the rigid body above it: a ray-cast suspension hanging from the object's origin
/// (plus <see cref="Center"/>) along the object's down axis, and a tyre whose friction is solved
/// as impulses so that a braked vehicle holds still. The wheel rolls along the object's forward
/// axis, turned by <see cref="steerAngle"/> about its up axis. Torques and the steer angle act at
/// the next physics step.
/// </summary>
public sealed class WheelCollider : Component
{
    private float _radius = 0.35f;
    private float _mass = 20f;
    private float _suspensionDistance = 0.3f;
    private Vector3 _center;

    private float _motorTorque, _brakeTorque, _steerAngle;
    private bool _refusedInput;

    /// <summary>Wheel radius (m).</summary>
    public float radius
    {
        get => _radius;
        set => _radius = Math.Max(0.01f, value);
    }

    /// <summary>Mass of the wheel (kg): only its spin inertia, ½·m·r², uses it.</summary>
    public float mass
    {
        get => _mass;
        set => _mass = Math.Max(0.01f, value);
    }

    /// <summary>Suspension travel (m) from full extension to full compression.</summary>
    public float suspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = Math.Max(0f, value);
    }

    public SuspensionSpring suspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    /// <summary>
    /// Where the tyre and suspension forces act: this far (m) above the bottom of the wheel along
    /// the suspension. Near the centre of mass's height, the body rolls and pitches less.
    /// </summary>
    public float forceAppPointDistance { get; set; }

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque (N·m); positive drives forward.</summary>
    public float motorTorque
    {
        get => _motorTorque;
        set => _motorTorque = Accepted(value, _motorTorque, nameof(motorTorque));
    }

    /// <summary>Brake torque (N·m), whichever way the wheel turns.</summary>
    public float brakeTorque
    {
        get => _brakeTorque;
        set => _brakeTorque = Accepted(value, _brakeTorque, nameof(brakeTorque));
    }

    /// <summary>Steer angle in degrees about the wheel's up axis; positive turns right.</summary>
    public float steerAngle
    {
        get => _steerAngle;
        set => _steerAngle = Accepted(value, _steerAngle, nameof(steerAngle));
    }

    /// <summary>A finite input as given; anything else refused, keeping the value it had.</summary>
    private float Accepted(float value, float current, string what)
    {
        if (Finite.Is(value))
            return value;
        Finite.Refused(Runtime.Log, Owner, what, value, ref _refusedInput);
        return current;
    }

    /// <summary>Where the suspension hangs from, in the object's own frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            if (Registered)
                Runtime.Physics.Structure.MarkLoadsDirty();
        }
    }

    /// <summary>Revolutions per minute; positive rolls forward.</summary>
    public float rpm => Omega * 60f / (2f * MathF.PI);

    public bool isGrounded => Grounded;

    /// <summary>
    /// The share of the body's weight this wheel carries (kg), from the body's mass and centre of
    /// mass and the positions of its wheels; a trailer's kingpin load counts on the tractor.
    /// </summary>
    public float sprungMass
    {
        get
        {
            if (Registered)
                Runtime.Physics.Structure.EnsureBuilt();
            return SprungMassValue;
        }
    }

    /// <summary>The rigid body this wheel belongs to, or null while there is none above it.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>The ground contact of the last physics step; false (and a default hit) when the wheel hangs free.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (!Grounded || HitCollider is null)
        {
            hit = default;
            return false;
        }
        hit = new WheelHit(ContactPoint, PlaneNormal, NormalForce, ForwardSlip, SidewaysSlip, HitCollider);
        return true;
    }

    /// <summary>Where the wheel itself is now: its centre, and its rotation with steer and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var mountRotation = Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, mountRotation);
        position = Transform.TransformPoint(_center) - up * Extension;
        rotation = mountRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * Rotations.DegreesToRadians)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }

    internal bool Registered { get; set; }
    internal float SprungMassValue { get; set; }

    // The mount in the body's centre-of-mass frame, refreshed from the transforms each step.
    internal Vector3 MountLocal;
    internal Quaternion RotationLocal = Quaternion.Identity;

    // The ground plane found by this step's ray.
    internal bool HasPlane;
    internal Vector3 PlanePoint;
    internal Vector3 PlaneNormal;
    internal Collider? HitCollider;
    internal JBody? HitBody;

    // Results of the last substep.
    internal bool Grounded;
    internal Vector3 ContactPoint;
    internal float NormalForce;
    internal float ForwardSlip;
    internal float SidewaysSlip;
    internal float Extension;
    internal float Omega;
    internal float SpinAngle;

    // Scratch of the tyre solve within one substep.
    internal Vector3 Arm;
    internal Vector3 ForwardDir;
    internal Vector3 SideDir;
    internal Vector3 GroundVelocity;
    internal float ForwardMass;
    internal float NormalMass;
    internal bool BottomedOut;
    internal float DriveImpulse;
    internal float BrakeLimit;
    internal float ForwardLimit;
    internal float SideLimit;
    internal float AppliedForward;
    internal float AppliedSide;
    internal float SupportImpulse;
    internal bool Saturated;
    internal int Group;
    internal int AxleCluster;

    internal float SpinInertia => 0.5f * _mass * _radius * _radius;

    protected internal override void OnActivated() => Runtime.Physics.Structure.AddWheel(this);

    protected internal override void OnDeactivated() => Runtime.Physics.Structure.RemoveWheel(this);

    protected internal override void OnRemoved() => Runtime.Physics.Structure.RemoveWheel(this);
}
