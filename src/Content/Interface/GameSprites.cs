using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The interface pictures of the levels and the menu, painted in code once per process: the
/// steering wheel, the pedal pad, cards, buttons (white, tinted by their colour), the clock's
/// normal and red backdrops, the countdown's disc and the arrow that points the way to the bay.
/// </summary>
internal static class GameSprites
{
    public const string Wheel = "direksiyon";
    public const string Pedal = "pedal";
    public const string Card = "kart";
    public const string Button = "dugme";
    public const string Glass = "cam";
    public const string ClockNormal = "saat_zemin";
    public const string ClockRed = "saat_zemin_kirmizi";
    public const string Disc = "daire";
    public const string Star = "yildiz";
    public const string RedEdges = "kenar_kirmizi";
    public const string BayArrow = "park_yeri_oku";

    private static readonly Color Rubber = new(0.12f, 0.13f, 0.15f);
    private static readonly Color RubberLight = new(0.24f, 0.25f, 0.29f);
    private static readonly Color Chrome = new(0.7f, 0.73f, 0.78f);
    private static readonly Color Gold = new(1f, 0.76f, 0.18f);
    private static readonly Color Night = new(0.08f, 0.1f, 0.15f, 0.8f);

    // Each painted on its first lookup, once for the whole process and never changed after: every
    // runtime (the game's one, and the many a test run makes) shares the same pictures.
    private static readonly (string Name, Lazy<TextureImage> Picture)[] Pictures =
    [
        (Wheel, new(PaintWheel)),
        (Pedal, new(PaintPedal)),
        (Card, new(PaintCard)),
        (Button, new(PaintButton)),
        (Glass, new(() => PaintPill(Glass, Night, accent: null))),
        (ClockNormal, new(() => PaintPill(ClockNormal, Night, Gold))),
        (ClockRed, new(() => PaintPill(ClockRed, new Color(0.78f, 0.1f, 0.08f, 0.92f), new Color(1f, 0.85f, 0.8f)))),
        (Disc, new(PaintDisc)),
        (Star, new(PaintStar)),
        (RedEdges, new(PaintRedEdges)),
        (BayArrow, new(PaintBayArrow)),
    ];

    public static void RegisterAll(SpriteLibrary sprites)
    {
        if (sprites.Contains(Wheel))
            return;
        foreach (var (name, picture) in Pictures)
            sprites.Register(name, picture);
    }

    /// <summary>Red thickening toward the screen's edges and clear in the middle, stretched over the whole screen for a hit.</summary>
    private static TextureImage PaintRedEdges()
    {
        const int Width = 160, Height = 90;
        var painter = new SpritePainter(Width, Height, RedEdges);
        painter.Fill(_ => -1f, p =>
        {
            float edge = MathF.Min(MathF.Min(p.X / Width, 1f - p.X / Width) * 16f / 9f, MathF.Min(p.Y / Height, 1f - p.Y / Height));
            float strength = Math.Clamp(1f - edge / 0.16f, 0f, 1f);
            return new Color(0.95f, 0.08f, 0.05f, strength * strength * 0.85f);
        });
        return painter.Finish();
    }

    /// <summary>A three-spoke wheel seen from the driver's seat, a gold mark at twelve o'clock so a turn shows.</summary>
    private static TextureImage PaintWheel()
    {
        const int Size = 256;
        var c = new Vector2(Size / 2f);
        var painter = new SpritePainter(Size, Size, Wheel);
        painter.Fill(p => SpritePainter.Ring(p, c, 108f, 15f), p =>
            Vector2.Distance(p, c) > 110f ? RubberLight : Rubber);
        // Rows run from the top, so twelve o'clock is toward row 0.
        painter.Fill(p => MathF.Max(MathF.Max(SpritePainter.Ring(p, c, 108f, 15.5f), MathF.Abs(p.X - c.X) - 9f), p.Y - c.Y), Gold,
            new Vector2(c.X, c.Y - 108f), new Vector2(10f, 17f));
        foreach (var end in new[] { new Vector2(c.X + 100f, c.Y), new Vector2(c.X - 100f, c.Y), new Vector2(c.X, c.Y + 100f) })
            painter.Fill(p => SpritePainter.Bar(p, c, end, 11f), Rubber, (c + end) / 2f, Vector2.Abs(end - c) / 2f + new Vector2(12f));
        painter.Fill(p => SpritePainter.Circle(p, c, 36f), RubberLight, c, new Vector2(37f));
        painter.Fill(p => SpritePainter.Circle(p, c, 30f), Rubber, c, new Vector2(31f));
        painter.Fill(p => SpritePainter.Circle(p, c, 13f), Chrome, c, new Vector2(14f));
        return painter.Finish();
    }

    /// <summary>A dark metal pad with raised ribs, as a car's pedal.</summary>
    private static TextureImage PaintPedal()
    {
        const int W = 128, H = 192;
        var painter = new SpritePainter(W, H, Pedal);
        var c = new Vector2(W / 2f, H / 2f);
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 2f, H / 2f - 2f), 20f), RubberLight);
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 6f, H / 2f - 6f), 16f), Rubber);
        for (float y = 44f; y < H - 20f; y += 16f)
        {
            float row = y;
            painter.Fill(p => SpritePainter.RoundedBox(p, new Vector2(c.X, row), new Vector2(W / 2f - 22f, 3.5f), 3.5f), RubberLight,
                new Vector2(c.X, row), new Vector2(W / 2f - 21f, 4.5f));
        }
        return painter.Finish();
    }

    /// <summary>A dark card with a gold frame, for the result and tutorial panels.</summary>
    private static TextureImage PaintCard()
    {
        const int W = 290, H = 200;
        var painter = new SpritePainter(W, H, Card);
        var c = new Vector2(W / 2f, H / 2f);
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 1f, H / 2f - 1f), 18f), Gold);
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 4f, H / 2f - 4f), 15f),
            p => Color.Lerp(new Color(0.14f, 0.18f, 0.26f, 0.97f), new Color(0.08f, 0.1f, 0.15f, 0.97f), p.Y / H));
        return painter.Finish();
    }

    /// <summary>A white rounded button, lighter at the top; its image colour tints it.</summary>
    private static TextureImage PaintButton()
    {
        const int W = 160, H = 56;
        var painter = new SpritePainter(W, H, Button);
        var c = new Vector2(W / 2f, H / 2f);
        painter.Fill(p => SpritePainter.RoundedBox(p, c + new Vector2(0f, 2f), new Vector2(W / 2f - 2f, H / 2f - 3f), 14f), new Color(0.55f, 0.55f, 0.55f));
        painter.Fill(p => SpritePainter.RoundedBox(p, c - new Vector2(0f, 1f), new Vector2(W / 2f - 2f, H / 2f - 4f), 13f),
            p => Color.Lerp(Color.White, new Color(0.8f, 0.8f, 0.8f), p.Y / H));
        return painter.Finish();
    }

    /// <summary>A rounded glassy plate, with an accent line along its top edge when given one.</summary>
    private static TextureImage PaintPill(string name, Color fill, Color? accent)
    {
        const int W = 160, H = 48;
        var painter = new SpritePainter(W, H, name);
        var c = new Vector2(W / 2f, H / 2f);
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 1f, H / 2f - 1f), 14f), fill);
        if (accent is { } line)
            painter.Fill(p => MathF.Max(SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 1f, H / 2f - 1f), 14f), p.Y - 4f), line,
                new Vector2(c.X, 2.5f), new Vector2(W / 2f, 3f));
        return painter.Finish();
    }

    private static TextureImage PaintDisc()
    {
        const int Size = 128;
        var c = new Vector2(Size / 2f);
        var painter = new SpritePainter(Size, Size, Disc);
        painter.Fill(p => SpritePainter.Circle(p, c, Size / 2f - 2f), p =>
            Night.WithAlpha(0.75f * Math.Clamp(1.3f - Vector2.Distance(p, c) / (Size / 2f), 0f, 1f)));
        painter.Fill(p => SpritePainter.Ring(p, c, Size / 2f - 5f, 2f), Gold.WithAlpha(0.8f));
        return painter.Finish();
    }

    /// <summary>A gold chevron pointing right (+x) on a dark round plate with a gold rim.</summary>
    private static TextureImage PaintBayArrow()
    {
        const int Size = 128;
        var c = new Vector2(Size / 2f);
        var painter = new SpritePainter(Size, Size, BayArrow);
        painter.Fill(p => SpritePainter.Circle(p, c, 60f), Night);
        painter.Fill(p => SpritePainter.Ring(p, c, 57f, 2.5f), Gold.WithAlpha(0.85f));
        painter.Fill(p => MathF.Min(SpritePainter.Bar(p, c + new Vector2(-14f, -30f), c + new Vector2(18f, 0f), 10f),
            SpritePainter.Bar(p, c + new Vector2(18f, 0f), c + new Vector2(-14f, 30f), 10f)), Gold);
        return painter.Finish();
    }

    /// <summary>A white star with a darker rim; its image colour makes it an earned (gold) or a missing (grey) one.</summary>
    private static TextureImage PaintStar()
    {
        const int Size = 96;
        var c = new Vector2(Size / 2f, Size / 2f + 3f);
        var painter = new SpritePainter(Size, Size, Star);
        painter.Fill(p => SpritePainter.Star(p, c, 46f, 19f), new Color(0.45f, 0.45f, 0.45f));
        painter.Fill(p => SpritePainter.Star(p, c, 40f, 16.5f), p => Color.Lerp(Color.White, new Color(0.82f, 0.82f, 0.82f), p.Y / Size));
        return painter.Finish();
    }
}
