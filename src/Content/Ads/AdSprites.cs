using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The house ads' pictures: each of our vehicles side on, drawn from its own set-up (the body's
/// solid boxes, the wheels, the trailer behind a rig) so an ad for the minibus shows the minibus
/// and one for a rig shows the rig; painted white, so each ad tints it its own colour.
/// </summary>
internal static class AdSprites
{
    private const int Width = 512, Height = 256;
    private const float Margin = 16f;

    // Each painted on its first lookup, once for the whole process.
    private static readonly (string Id, Lazy<TextureImage> Picture)[] Pictures =
        [.. Roster.Vehicles.Select(v => (v.Id, new Lazy<TextureImage>(() => Paint(v.Id))))];

    /// <summary>The picture of the ad for <paramref name="vehicleId"/>.</summary>
    public static string For(string vehicleId) => "reklam_" + vehicleId;

    public static void RegisterAll(SpriteLibrary sprites)
    {
        foreach (var (id, picture) in Pictures)
            sprites.Register(For(id), picture);
    }

    private static TextureImage Paint(string vehicleId)
    {
        var painter = new SpritePainter(Width, Height, For(vehicleId));
        var setup = VehicleSetups.ById(vehicleId);
        if (setup is null)
            return painter.Finish();
        var (boxes, wheels) = SideView(setup);
        float back = boxes.Min(b => b.Min.X), front = boxes.Max(b => b.Max.X), top = boxes.Max(b => b.Max.Y);
        float radius = setup.Wheel.Radius;
        // Metres to pixels: the whole side fits the picture, the road along its bottom.
        float scale = MathF.Min((Width - 2f * Margin) / (front - back), (Height - 2f * Margin) / top);
        float road = Height - Margin;
        float middle = Width / 2f - (back + front) / 2f * scale;
        Vector2 Pixel(float along, float up) => new(middle + along * scale, road - up * scale);

        foreach (var (min, max) in boxes)
        {
            var centre = (Pixel(min.X, min.Y) + Pixel(max.X, max.Y)) / 2f;
            var half = new Vector2((max.X - min.X) * scale, (max.Y - min.Y) * scale) / 2f;
            painter.Fill(p => SpritePainter.RoundedBox(p, centre, half, MathF.Min(8f, MathF.Min(half.X, half.Y) * 0.5f)), Color.White);
        }
        // Windows along the cab or cabin: the box furthest forward among the tall ones; the lamp at the very front.
        var cab = boxes.Where(b => b.Max.Y >= 0.75f * top).MaxBy(b => b.Max.X);
        float glassTop = cab.Max.Y - 0.12f, glassBottom = MathF.Max(cab.Min.Y + 0.1f, glassTop - MathF.Min(0.75f, 0.5f * (cab.Max.Y - cab.Min.Y)));
        var glassMiddle = (Pixel(cab.Min.X + 0.25f, glassBottom) + Pixel(cab.Max.X - 0.18f, glassTop)) / 2f;
        var glassHalf = new Vector2(cab.Max.X - cab.Min.X - 0.43f, glassTop - glassBottom) * scale / 2f;
        painter.Fill(p => SpritePainter.RoundedBox(p, glassMiddle, glassHalf, 6f), new Color(0.16f, 0.2f, 0.28f));
        var nose = boxes.MaxBy(b => b.Max.X);
        var lamp = Pixel(front - 0.06f, nose.Min.Y + MathF.Min(0.3f, 0.4f * (nose.Max.Y - nose.Min.Y)));
        painter.Fill(p => SpritePainter.RoundedBox(p, lamp, new Vector2(0.07f, 0.07f) * scale, 3f), new Color(1f, 0.9f, 0.55f));
        foreach (float along in wheels)
        {
            var hub = Pixel(along, radius);
            painter.Fill(p => SpritePainter.Circle(p, hub, radius * scale), new Color(0.1f, 0.1f, 0.12f), hub, new Vector2(radius * scale + 2f));
            painter.Fill(p => SpritePainter.Circle(p, hub, radius * scale * 0.48f), new Color(0.75f, 0.77f, 0.8f), hub, new Vector2(radius * scale));
        }
        return painter.Finish();
    }

    /// <summary>The body's boxes seen from the side (along z, up from the road) and the wheels' places along, with the trailer behind its coupling.</summary>
    private static (List<(Vector2 Min, Vector2 Max)> Boxes, List<float> Wheels) SideView(VehicleSetup setup)
    {
        var boxes = new List<(Vector2, Vector2)>();
        var wheels = new List<float>();
        foreach (var (centre, size) in setup.BodyBoxes)
            boxes.Add(Side(centre.Z, centre.Y + setup.GroundClearance, size));
        wheels.AddRange(setup.WheelPositions.Select(w => w.Z).Distinct());
        if (setup.Trailer is { } trailer)
        {
            // The trailer's frame is turned half round under the coupling.
            float height = trailer.Coupling.Y + setup.GroundClearance - trailer.Kingpin.Y;
            foreach (var (centre, size) in trailer.BodyBoxes)
                boxes.Add(Side(trailer.Coupling.Z - centre.Z, centre.Y + height, size));
            wheels.AddRange(trailer.WheelPositions.Select(w => trailer.Coupling.Z - w.Z).Distinct());
        }
        return (boxes, wheels);
    }

    private static (Vector2 Min, Vector2 Max) Side(float along, float up, Vector3 size) =>
        (new Vector2(along - size.Z / 2f, up - size.Y / 2f), new Vector2(along + size.Z / 2f, up + size.Y / 2f));
}
