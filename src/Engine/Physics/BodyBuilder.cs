using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TightSpot.Engine;

/// <summary>
/// Builds the physics-world side of bodies and colliders. A Jitter body's origin is its centre of
/// mass, so a rigid body's shapes are placed relative to its centre of mass and the body sits at
/// the object's origin plus that centre.
/// </summary>
internal sealed class BodyBuilder(World world, Dictionary<ulong, Collider> colliderByShape)
{
    private readonly List<RigidBodyShape> _shapes = new();

    public JBody CreateBody(RigidBody body)
    {
        var native = world.CreateRigidBody();
        native.Tag = body;
        // Drag is ours (per substep, see PhysicsWorld); Jitter's own damping would add to it.
        native.Damping = (0f, 0f);
        native.Position = body.Transform.Position;
        native.Orientation = body.Transform.Rotation;
        body.ApplyMotionTo(native);
        body.IsNew = true;
        return native;
    }

    /// <summary>Puts the body's current colliders on it, finds its centre of mass and sets mass and inertia.</summary>
    public void Rebuild(RigidBody body)
    {
        var native = body.Native!;
        foreach (var old in native.Shapes)
            colliderByShape.Remove(old.ShapeId);
        native.ClearShapes(MassInertiaUpdateMode.Preserve);

        var transform = body.Transform;
        var origin = transform.Position;
        var rotation = transform.Rotation;
        var inverse = Quaternion.Conjugate(rotation);

        _shapes.Clear();
        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        foreach (var collider in body.Colliders)
        {
            collider.Shapes.Clear();
            var t = collider.Transform;
            var placement = new ShapePlacement(Vector3.Transform(t.Position - origin, inverse), inverse * t.Rotation, t.LossyScale);
            int first = _shapes.Count;
            collider.BuildShapes(placement, _shapes);
            for (int i = first; i < _shapes.Count; i++)
            {
                _shapes[i].CalculateMassInertia(out _, out JVector shapeCentre, out float shapeVolume);
                weighted += (Vector3)shapeCentre * shapeVolume;
                volume += shapeVolume;
                collider.Shapes.Add(_shapes[i]);
                colliderByShape[_shapes[i].ShapeId] = collider;
            }
        }

        body.AutomaticCenter = volume > 0f ? weighted / volume : Vector3.Zero;
        var centre = body.CurrentCenter;
        foreach (var shape in _shapes)
            ((TransformedShape)shape).Translation -= centre;

        if (body.HasBeenBuilt && centre != body.BuiltCenter)
        {
            // The centre of mass moved within the body: keep the motion of the body as a whole.
            var shift = Vector3.Transform(centre - body.BuiltCenter, rotation);
            native.Velocity = (Vector3)native.Velocity + Vector3.Cross(native.AngularVelocity, shift);
        }
        native.Position = origin + Vector3.Transform(centre, rotation);
        native.Orientation = rotation;
        if (_shapes.Count > 0)
        {
            native.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
            native.SetMassInertia(body.mass);
            native.Friction = body.Colliders[0].Friction;
            native.Restitution = body.Colliders[0].Restitution;
        }
        else
        {
            // No solid collider: give it the inertia of a one-metre cube so that it still turns sensibly.
            var inertia = JSymmetricMatrix.CreateScale(new JVector(body.mass / 6f));
            native.SetMassInertia(inertia, body.mass, false);
        }
        body.BuiltCenter = centre;
        body.HasBeenBuilt = true;
        body.SeenPoseVersion = transform.PoseVersion;
    }

    /// <summary>A static body of its own for a collider that no rigid body carries.</summary>
    public void BuildStatic(Collider collider)
    {
        var native = world.CreateRigidBody();
        native.Tag = collider;
        native.MotionType = MotionType.Static;
        native.Position = collider.Transform.Position;
        native.Orientation = collider.Transform.Rotation;
        native.Friction = collider.Friction;
        native.Restitution = collider.Restitution;

        _shapes.Clear();
        collider.BuildShapes(new ShapePlacement(Vector3.Zero, Quaternion.Identity, collider.Transform.LossyScale), _shapes);
        if (_shapes.Count > 0)
            native.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in _shapes)
        {
            collider.Shapes.Add(shape);
            colliderByShape[shape.ShapeId] = collider;
        }
        collider.StaticBody = native;
        collider.SeenPoseVersion = collider.Transform.PoseVersion;
    }

    public void RemoveStatic(Collider collider)
    {
        foreach (var shape in collider.Shapes)
            colliderByShape.Remove(shape.ShapeId);
        collider.Shapes.Clear();
        if (collider.StaticBody is { } native)
            world.Remove(native);
        collider.StaticBody = null;
    }

    /// <summary>The overlap shape of a trigger, in its object's frame; null when the collider has no single convex shape.</summary>
    public RigidBodyShape? BuildTriggerShape(Collider collider)
    {
        _shapes.Clear();
        collider.BuildShapes(new ShapePlacement(Vector3.Zero, Quaternion.Identity, collider.Transform.LossyScale), _shapes);
        return _shapes.Count == 1 ? _shapes[0] : null;
    }

    public void RemoveBody(RigidBody body)
    {
        var native = body.Native!;
        foreach (var shape in native.Shapes)
            colliderByShape.Remove(shape.ShapeId);
        foreach (var collider in body.Colliders)
        {
            collider.Shapes.Clear();
            collider.Role = ColliderRole.None;
        }
        world.Remove(native);
        body.Native = null;
    }
}
