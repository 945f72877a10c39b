using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TightSpot.Engine;

/// <summary>A capsule of the given total height (caps included) along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private ColliderAxis _direction = ColliderAxis.Y;

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => Set(ref _height, value);
    }

    public ColliderAxis Direction
    {
        get => _direction;
        set => Set(ref _direction, value);
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var (along, across) = AxisScales(Vector3.Abs(placement.Scale), _direction);
        float radius = _radius * across;
        float straight = MathF.Max(0f, _height * along - 2f * radius);
        into.Add(Place(new CapsuleShape(radius, straight), placement, AxisRotation(_direction)));
    }

    /// <summary>The scale along an axis and the larger of the two across it.</summary>
    internal static (float Along, float Across) AxisScales(Vector3 s, ColliderAxis axis) => axis switch
    {
        ColliderAxis.X => (s.X, MathF.Max(s.Y, s.Z)),
        ColliderAxis.Z => (s.Z, MathF.Max(s.X, s.Y)),
        _ => (s.Y, MathF.Max(s.X, s.Z)),
    };
}
