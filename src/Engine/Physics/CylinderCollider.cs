using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TightSpot.Engine;

/// <summary>A cylinder of the given height along one local axis.</summary>
public sealed class CylinderCollider : Collider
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
        var (along, across) = CapsuleCollider.AxisScales(Vector3.Abs(placement.Scale), _direction);
        into.Add(Place(new CylinderShape(_height * along, _radius * across), placement, AxisRotation(_direction)));
    }
}
