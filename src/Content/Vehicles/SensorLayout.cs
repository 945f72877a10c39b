using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Where a vehicle's parking sensors sit, read off its set-up: at the corners and the middle of
/// each end, looking out, and along the sides, a little above the ground so a cone is seen. A rig's
/// tractor has no sensors at its back (the trailer stands there): the trailer carries them.
/// </summary>
public static class SensorLayout
{
    /// <summary>The height of the sensors above the ground.</summary>
    public const float Height = 0.4f;
    public const float EndRange = 2.5f;
    public const float CornerRange = 1.5f;
    public const float SideRange = 1f;

    public static SensorSpot[] For(VehicleSetup setup, Transform vehicle, Transform? trailer)
    {
        var spots = new List<SensorSpot>();
        float ground = -setup.GroundClearance;
        bool towing = setup.Trailer is not null && trailer is not null;
        // The vehicle's own +z is its front.
        Around(spots, vehicle, setup.BodyBoxes, ground + Height, front: +1f, withFront: true, withBack: !towing);
        if (towing)
        {
            // A trailer's wheels hang from it as far as the vehicle's do, which puts its ground here.
            float hang = setup.GroundClearance + setup.WheelPositions[0].Y;
            float trailerGround = setup.Trailer!.WheelPositions[0].Y - hang;
            // Its own +z runs back from the kingpin.
            Around(spots, trailer!, setup.Trailer.BodyBoxes, trailerGround + Height, front: -1f, withFront: false, withBack: true);
        }
        return [.. spots];
    }

    private static void Around(List<SensorSpot> spots, Transform body, IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes, float y, float front, bool withFront, bool withBack)
    {
        var (minX, maxX, minZ, maxZ, _, _) = BodyOutline.Of(boxes, 0f);
        float frontZ = front > 0f ? maxZ : minZ, backZ = front > 0f ? minZ : maxZ;
        var diagonal = 1f / MathF.Sqrt(2f);
        if (withFront)
            End(spots, body, y, frontZ, front, minX, maxX, diagonal, SensorEnd.Front);
        if (withBack)
            End(spots, body, y, backZ, -front, minX, maxX, diagonal, SensorEnd.Back);
        // One pair of side sensors for every 4 m of length, spread evenly.
        float length = maxZ - minZ;
        int pairs = Math.Max(1, (int)MathF.Round(length / 4f));
        for (int i = 0; i < pairs; i++)
        {
            float z = minZ + length * (i + 0.5f) / pairs;
            spots.Add(new SensorSpot(body, new Vector3(minX, y, z), -Vector3.UnitX, SideRange));
            spots.Add(new SensorSpot(body, new Vector3(maxX, y, z), Vector3.UnitX, SideRange));
        }
    }

    private static void End(List<SensorSpot> spots, Transform body, float y, float z, float outward, float minX, float maxX, float diagonal, SensorEnd end)
    {
        spots.Add(new SensorSpot(body, new Vector3(minX, y, z), new Vector3(-diagonal, 0f, outward * diagonal), CornerRange, end));
        spots.Add(new SensorSpot(body, new Vector3((minX + maxX) / 2f, y, z), new Vector3(0f, 0f, outward), EndRange, end));
        spots.Add(new SensorSpot(body, new Vector3(maxX, y, z), new Vector3(diagonal, 0f, outward * diagonal), CornerRange, end));
    }
}
