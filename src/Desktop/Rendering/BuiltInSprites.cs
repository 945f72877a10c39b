using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Sprites the desktop paints itself, for names that content has not registered: white shapes
/// with soft edges, tinted by the image's colour. An unknown name gets the neutral rounded panel.
/// </summary>
internal static class BuiltInSprites
{
    public const string Neutral = "rounded";

    private const int Size = 128;

    public static readonly IReadOnlyDictionary<string, Func<float, float, float>> Shapes = new Dictionary<string, Func<float, float, float>>
    {
        // Each shape is a signed distance in pixels from its edge (negative inside) at a point of a 128×128 square.
        [Neutral] = (x, y) => RoundedBox(x, y, 60f, 60f, 18f),
        ["circle"] = (x, y) => new Vector2(x, y).Length() - 62f,
        ["ring"] = (x, y) => MathF.Abs(new Vector2(x, y).Length() - 52f) - 10f,
        ["steering-wheel"] = SteeringWheel,
        ["arrow"] = Arrow,
        ["pedal"] = (x, y) => MathF.Max(RoundedBox(x, y, 40f, 62f, 14f), -Ridges(x, y)),
    };

    public static TextureImage Paint(string name)
    {
        var shape = Shapes.TryGetValue(name, out var found) ? found : Shapes[Neutral];
        var image = new TextureImage(Size, Size, name);
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                // Centre of the pixel, y up, origin in the middle.
                float x = px + 0.5f - Size / 2f, y = Size / 2f - (py + 0.5f);
                float coverage = Math.Clamp(0.5f - shape(x, y), 0f, 1f);
                image.SetPixel(px, py, new Color(1f, 1f, 1f, coverage));
            }
        return image;
    }

    private static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        var q = new Vector2(MathF.Abs(x) - halfWidth + radius, MathF.Abs(y) - halfHeight + radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }

    private static float SteeringWheel(float x, float y)
    {
        var p = new Vector2(x, y);
        float rim = MathF.Abs(p.Length() - 54f) - 8f;
        float hub = p.Length() - 14f;
        float spokes = MathF.Min(Segment(p, Vector2.Zero, new Vector2(-50f, 6f), 6f),
            MathF.Min(Segment(p, Vector2.Zero, new Vector2(50f, 6f), 6f), Segment(p, Vector2.Zero, new Vector2(0f, -50f), 6f)));
        return MathF.Min(rim, MathF.Min(hub, spokes));
    }

    private static float Arrow(float x, float y)
    {
        var p = new Vector2(x, y);
        float shaft = RoundedBox(x + 14f, y, 40f, 13f, 4f);
        // The head: the triangle (60, 0), (10, 44), (10, −44) as the greatest of its three edge distances.
        float edge1 = Vector2.Dot(p - new Vector2(60f, 0f), Vector2.Normalize(new Vector2(44f, 50f)));
        float edge2 = Vector2.Dot(p - new Vector2(60f, 0f), Vector2.Normalize(new Vector2(44f, -50f)));
        float edge3 = 10f - x;
        return MathF.Min(shaft, MathF.Max(edge1, MathF.Max(edge2, edge3)));
    }

    private static float Ridges(float x, float y)
    {
        // Three grooves across the pedal, each 6 pixels wide.
        float nearest = MathF.Min(MathF.Abs(y - 24f), MathF.Min(MathF.Abs(y), MathF.Abs(y + 24f)));
        return MathF.Abs(x) < 26f ? nearest - 3f : 10f;
    }
}
