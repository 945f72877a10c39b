using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>The dimensions a path prediction needs, read off a vehicle's set-up so they are never written twice.</summary>
public static class RigShapes
{
    public static RigShape Of(VehicleSetup setup)
    {
        var rear = setup.RearAxle;
        var (minX, maxX, minZ, maxZ) = Extent(setup.BodyBoxes);
        var shape = new RigShape(
            Wheelbase: setup.FrontAxle.Z - rear.Z,
            // About the centre line the rear axle sits on: the tractor units' runs half a metre left of their origin.
            HalfWidth: MathF.Max(rear.X - minX, maxX - rear.X),
            FrontReach: maxZ - rear.Z,
            BackReach: minZ - rear.Z);
        if (setup.Trailer is not { } trailer)
            return shape;
        var (tMinX, tMaxX, tMinZ, tMaxZ) = Extent(trailer.BodyBoxes);
        // The trailer's own +z runs back from the kingpin: ahead of its axle is towards smaller z.
        float axle = trailer.Axle.Z;
        return shape with
        {
            HasTrailer = true,
            HitchBehindAxle = rear.Z - trailer.Coupling.Z,
            TrailerLength = axle - trailer.Kingpin.Z,
            TrailerHalfWidth = MathF.Max(trailer.Axle.X - tMinX, tMaxX - trailer.Axle.X),
            TrailerFrontReach = axle - tMinZ,
            TrailerBackReach = axle - tMaxZ,
        };
    }

    private static (float MinX, float MaxX, float MinZ, float MaxZ) Extent(IReadOnlyList<(System.Numerics.Vector3 Centre, System.Numerics.Vector3 Size)> boxes)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        foreach (var (centre, size) in boxes)
        {
            minX = MathF.Min(minX, centre.X - size.X / 2f);
            maxX = MathF.Max(maxX, centre.X + size.X / 2f);
            minZ = MathF.Min(minZ, centre.Z - size.Z / 2f);
            maxZ = MathF.Max(maxZ, centre.Z + size.Z / 2f);
        }
        return (minX, maxX, minZ, maxZ);
    }
}
