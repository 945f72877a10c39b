using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// Where a bay's success trigger stands, for the vehicle that parks in it. A trigger counts a body
/// the moment it first touches it, and the stage stops the vehicle there; so the trigger is a thin
/// slab across the bay one vehicle length and a little more in from the open end. Whatever drives
/// or backs in touches it just after its last end has crossed the entrance line, by enough that a
/// body a few degrees off the bay's axis has its corners in too: when the whole vehicle stands
/// inside the lines, and not before. The slab is narrow and centred, so a vehicle half a metre
/// over a side line passes beside it. A bay long enough for the whole rig waits for the whole rig;
/// a dock too short for it waits for the trailer, which backs in, and where the trailer stands
/// taller than its tractor the slab hangs above the cab, so a tractor driven in alone never counts.
/// </summary>
public static class BayTrigger
{
    /// <summary>How deep the slab is along the bay, where the bay has that much room to spare.</summary>
    public const float Depth = 0.3f;

    /// <summary>How wide the slab is across the bay.</summary>
    public const float Width = 0.1f;

    /// <summary>How far past the entrance line the vehicle's last end must be, in metres.</summary>
    public const float PastTheLine = 0.1f;

    /// <summary>The least room a bay leaves beyond the vehicle, in metres.</summary>
    public const float LeastSpare = 0.1f;

    /// <summary>The trigger's middle and size in the bay's frame (x right, z from the entrance toward the back).</summary>
    public static (Vector3 Centre, Vector3 Size) For(CourseBay bay, VehicleSetup vehicle)
    {
        var (length, bottom, top) = Fitting(bay, vehicle);
        float spare = bay.Size.Y - length - PastTheLine;
        if (spare < LeastSpare)
            throw new ArgumentException(
                $"the bay of stage {bay.Stage} is {bay.Size.Y:0.##} m long, too short for the {length:0.##} m that must fit in it", nameof(bay));
        float depth = MathF.Min(Depth, spare);
        var centre = new Vector3(0f, (bottom + top) / 2f, -bay.Size.Y / 2f + PastTheLine + length + depth / 2f);
        return (centre, new Vector3(Width, top - bottom, depth));
    }

    /// <summary>True when the bay holds the whole rig (or the vehicle, without a trailer); false for a dock that takes the trailer.</summary>
    public static bool HoldsWholeRig(CourseBay bay, VehicleSetup vehicle) =>
        vehicle.Trailer is null || bay.Size.Y >= BodyOutline.OfRig(vehicle).Length + PastTheLine + LeastSpare;

    /// <summary>The length that must stand inside the bay, and the heights between which the trigger sees it.</summary>
    private static (float Length, float Bottom, float Top) Fitting(CourseBay bay, VehicleSetup vehicle)
    {
        var rig = BodyOutline.OfRig(vehicle);
        if (HoldsWholeRig(bay, vehicle))
            return (rig.Length, rig.Bottom, rig.Top);
        var trailer = BodyOutline.OfTrailer(vehicle)!.Value;
        float overCab = BodyOutline.Of(vehicle).Top + 0.1f;
        return (trailer.Length, overCab < trailer.Top - 0.2f ? overCab : trailer.Bottom, trailer.Top);
    }
}
