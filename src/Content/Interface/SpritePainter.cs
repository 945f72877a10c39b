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

    /// <summary>
    /// Paints a colour wherever <paramref name="distance"/> of the pixel centre is inside,
    /// blending over what is there. Only pixels within <paramref name="margin"/> of the centre
    /// <paramref name="near"/> are looked at, when given, so small shapes paint quickly.
    /// </summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> colour, Vector2? near = null, Vector2? margin = null)
    {
        int x0 = 0, y0 = 0, x1 = Image.Width, y1 = Image.Height;
        if (near is { } centre && margin is { } reach)
        {
            x0 = Math.Max(0, (int)(centre.X - reach.X) - 1);
            y0 = Math.Max(0, (int)(centre.Y - reach.Y) - 1);
            x1 = Math.Min(Image.Width, (int)(centre.X + reach.X) + 2);
            y1 = Math.Min(Image.Height, (int)(centre.Y + reach.Y) + 2);
        }
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var paint = colour(p);
                Blend(x, y, paint.WithAlpha(paint.A * coverage));
            }
    }

    public void Fill(Func<Vector2, float> distance, Color colour, Vector2? near = null, Vector2? margin = null) =>
        Fill(distance, _ => colour, near, margin);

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

    /// <summary>Distance to a five-pointed star standing on two points, its tips <paramref name="outer"/> from the centre.</summary>
    public static float Star(Vector2 p, Vector2 centre, float outer, float inner)
    {
        // Rows run downward, so the first tip at -90 degrees points up.
        Span<Vector2> corners = stackalloc Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            corners[i] = centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X)
                inside = !inside;
        }
        return inside ? -nearest : nearest;
    }
}
