using Jitter2.Collision.Shapes;

namespace TightSpot.Engine;

/// <summary>A cylinder of the given height along one local axis.</summary>
public sealed class CylinderCollider : AxialCollider
{
    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var (along, across) = AxisScales(placement.Scale);
        into.Add(Place(new CylinderShape(Height * along, Radius * across), placement, AxisRotation(Direction)));
    }
}
