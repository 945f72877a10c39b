using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TightSpot.Engine;

/// <summary>
/// The shape of an object for physics. Under a rigid body (on its object or a child) it moves
/// with that body; without one it is static geometry that follows its object when code moves it.
/// A trigger only reports overlaps and pushes nothing. Changes to a collider take effect at the
/// next physics step.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _restitution;
    private Vector3 _center;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => Set(ref _isTrigger, value);
    }

    /// <summary>Friction coefficient. The colliders of one rigid body share the first solid collider's material.</summary>
    public float Friction
    {
        get => _friction;
        set => Set(ref _friction, value);
    }

    public float Restitution
    {
        get => _restitution;
        set => Set(ref _restitution, value);
    }

    /// <summary>The shape's centre in the object's own frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Set(ref _center, value);
    }

    /// <summary>The rigid body this collider moves with (a trigger's too), or null for static geometry.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    internal ColliderRole Role { get; set; }
    internal bool Registered { get; set; }
    internal bool Dirty { get; set; }
    internal JBody? StaticBody { get; set; }
    internal int SeenPoseVersion { get; set; }

    /// <summary>The shapes of this collider that are in the physics world now.</summary>
    internal List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>For a trigger: its overlap shape (placed in its object's frame) and the colliders inside it.</summary>
    internal RigidBodyShape? TriggerShape { get; set; }
    internal List<Collider> Inside { get; } = new();

    /// <summary>Triangle meshes are static whatever they are attached to.</summary>
    internal virtual bool AlwaysStatic => false;

    /// <summary>Adds this collider's shapes, its object placed in the carrying body's frame as given.</summary>
    internal abstract void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into);

    /// <summary>A pose of the object's that the physics refused has been logged.</summary>
    internal bool RefusedPose;

    protected internal override void OnActivated() => Runtime.Physics.Structure.AddCollider(this);

    protected internal override void OnDeactivated() => Runtime.Physics.Structure.RemoveCollider(this);

    protected internal override void OnRemoved() => Runtime.Physics.Structure.RemoveCollider(this);

    /// <summary>Wraps a convex shape built in its own frame so that it sits at the collider's centre and axis.</summary>
    private protected RigidBodyShape Place(RigidBodyShape shape, in ShapePlacement placement, Quaternion axis)
    {
        JVector translation = placement.Translation + Vector3.Transform(_center * placement.Scale, placement.Rotation);
        JMatrix rotation = JMatrix.CreateFromQuaternion(placement.Rotation * axis);
        return new TransformedShape(shape, translation, rotation);
    }

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (Registered)
            Runtime.Physics.Structure.MarkDirty(this);
    }

    /// <summary>The rotation taking a shape built along y onto the given axis.</summary>
    private protected static Quaternion AxisRotation(ColliderAxis axis) => axis switch
    {
        ColliderAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        ColliderAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
