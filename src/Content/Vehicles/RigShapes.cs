using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>The dimensions a path prediction needs, read off a vehicle's set-up so they are never written twice.</summary>
public static class RigShapes
{
    public static RigShape Of(VehicleSetup setup)
    {
        var rear = setup.RearAxle;
        var (minX, maxX, minZ, maxZ, _, _) = BodyOutline.Of(setup.BodyBoxes, 0f);
        var shape = new RigShape(
            Wheelbase: setup.FrontAxle.Z - rear.Z,
            // About the centre line the rear axle sits on: the tractor units' runs half a metre left of their origin.
            HalfWidth: MathF.Max(rear.X - minX, maxX - rear.X),
            FrontReach: maxZ - rear.Z,
            BackReach: minZ - rear.Z);
        if (setup.Trailer is not { } trailer)
            return shape;
        var (tMinX, tMaxX, tMinZ, tMaxZ, _, _) = BodyOutline.Of(trailer.BodyBoxes, 0f);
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
}
