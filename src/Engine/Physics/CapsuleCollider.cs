using Jitter2.Collision.Shapes;

namespace TightSpot.Engine;

/// <summary>A capsule of the given total height (caps included) along one local axis.</summary>
public sealed class CapsuleCollider : AxialCollider
{
    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var (along, across) = AxisScales(placement.Scale);
        float radius = Radius * across;
        float straight = MathF.Max(0f, Height * along - 2f * radius);
        into.Add(Place(new CapsuleShape(radius, straight), placement, AxisRotation(Direction)));
    }
}
