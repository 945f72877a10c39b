using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// The box round a body's solid parts in its own frame: its left and right sides along x, its
/// back and front along z, and its bottom and top measured from the road. Bays and their success triggers are sized
/// from it, so they follow the vehicle when its shape changes.
/// </summary>
public readonly record struct BodyOutline(float Left, float Right, float Back, float Front, float Bottom, float Top)
{
    public float Width => Right - Left;

    public float Length => Front - Back;

    /// <summary>The outline of <paramref name="boxes"/> whose frame stands <paramref name="height"/> above the road.</summary>
    public static BodyOutline Of(IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes, float height)
    {
        float left = float.MaxValue, right = float.MinValue, back = float.MaxValue, front = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var (centre, size) in boxes)
        {
            left = MathF.Min(left, centre.X - size.X / 2f);
            right = MathF.Max(right, centre.X + size.X / 2f);
            back = MathF.Min(back, centre.Z - size.Z / 2f);
            front = MathF.Max(front, centre.Z + size.Z / 2f);
            bottom = MathF.Min(bottom, centre.Y - size.Y / 2f + height);
            top = MathF.Max(top, centre.Y + size.Y / 2f + height);
        }
        return new BodyOutline(left, right, back, front, bottom, top);
    }

    /// <summary>The vehicle's own body.</summary>
    public static BodyOutline Of(VehicleSetup vehicle) => Of(vehicle.BodyBoxes, vehicle.GroundClearance);

    /// <summary>The trailer's body in the trailer's frame (its +z runs back from the hitch), or null for a vehicle without one.</summary>
    public static BodyOutline? OfTrailer(VehicleSetup vehicle) => vehicle.Trailer is { } trailer
        ? Of(trailer.BodyBoxes, trailer.Coupling.Y + vehicle.GroundClearance - trailer.Kingpin.Y)
        : null;

    /// <summary>
    /// The whole rig standing straight, in the towing vehicle's frame: from the trailer's tail to
    /// the tractor's front; the vehicle alone without a trailer.
    /// </summary>
    public static BodyOutline OfRig(VehicleSetup vehicle)
    {
        var body = Of(vehicle);
        if (OfTrailerBehind(vehicle) is not { } trailer)
            return body;
        return new BodyOutline(MathF.Min(body.Left, trailer.Left), MathF.Max(body.Right, trailer.Right), MathF.Min(body.Back, trailer.Back), body.Front,
            MathF.Min(body.Bottom, trailer.Bottom), MathF.Max(body.Top, trailer.Top));
    }

    /// <summary>The trailer's body standing straight behind its towing vehicle, in the towing vehicle's frame; null without a trailer.</summary>
    public static BodyOutline? OfTrailerBehind(VehicleSetup vehicle)
    {
        if (OfTrailer(vehicle) is not { } trailer)
            return null;
        // The trailer's frame is turned half round under the coupling: its left is the tractor's right.
        var coupling = vehicle.Trailer!.Coupling;
        return trailer with { Left = coupling.X - trailer.Right, Right = coupling.X - trailer.Left, Back = coupling.Z - trailer.Front, Front = coupling.Z - trailer.Back };
    }
}
