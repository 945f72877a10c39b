using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Paints interface pictures from shapes given by their signed distance (negative inside),
/// with edges smoothed over one pixel, layer over layer.
/// </summary>
internal sealed class SpritePainter(int width, int height, string name)
{
    public TextureImage Image { get; } = new(width, height, name);

    /// <summary>Paints a colour wherever <paramref name="distance"/> of the pixel centre is inside, blending over what is there.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> colour)
    {
        for (int y = 0; y < Image.Height; y++)
            for (int x = 0; x < Image.Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var paint = colour(p);
                Blend(x, y, paint.WithAlpha(paint.A * coverage));
            }
    }

    public void Fill(Func<Vector2, float> distance, Color colour) => Fill(distance, _ => colour);

    public TextureImage Finish()
    {
        Image.MarkChanged();
        return Image;
    }

    private void Blend(int x, int y, Color top)
    {
        var below = Image.GetPixel(x, y);
        float alpha = top.A + below.A * (1f - top.A);
        if (alpha <= 0f)
            return;
        Image.SetPixel(x, y, new Color(
            (top.R * top.A + below.R * below.A * (1f - top.A)) / alpha,
            (top.G * top.A + below.G * below.A * (1f - top.A)) / alpha,
            (top.B * top.A + below.B * below.A * (1f - top.A)) / alpha,
            alpha));
    }

    /// <summary>Distance to a rectangle with rounded corners, centred at <paramref name="centre"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>Distance to a ring of a mid radius and half thickness.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfThickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;

    /// <summary>Distance to a bar of a half width from <paramref name="a"/> to <paramref name="b"/>, rounded at the ends.</summary>
    public static float Bar(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }
}
