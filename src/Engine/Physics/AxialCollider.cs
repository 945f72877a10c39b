using System.Numerics;

namespace TightSpot.Engine;

/// <summary>A round collider with a radius and a height along one of its object's local axes.</summary>
public abstract class AxialCollider : Collider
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

    /// <summary>The object's scale along the axis and the larger of the two across it.</summary>
    protected (float Along, float Across) AxisScales(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return _direction switch
        {
            ColliderAxis.X => (s.X, MathF.Max(s.Y, s.Z)),
            ColliderAxis.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
    }
}
