/*
 * Paints the menu pictures from signed distances: each shape is a function that is negative
 * inside, zero on the edge and positive outside, so a minimum joins two shapes and a maximum keeps
 * their overlap. A painter method lays its fills from back to front, which makes their order part
 * of the picture. The static table pairs each name with a lazy picture, and RegisterAll hands
 * those pairs to a sprite library. Pixel rows run downward, so a larger Y is lower in the picture.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The menus' pictures, painted in code once per process: the play button open and locked, the
/// stage icons open, locked and finished, the stars, the carousel arrows in their blink colours,
/// the progress map's markers and the covered-car badge.
/// </summary>
internal static class MenuSprites
{
    /// <summary>
    /// Names shared with other code come from Roster, so both sides use one string; a name is also
    /// the key its picture is registered under.
    /// </summary>
    public const string PlayOpen = Roster.Pictures.PlayOpen;
    public const string PlayLocked = "buton_play_kilit";
    public const string StageOpen = Roster.Pictures.StageOpen;
    public const string StageLocked = "level-pasif";
    public const string StageFinished = Roster.Pictures.StageFinished;
    public const string StarFull = "yildiz_dolu";
    public const string StarHalf = "yildiz_yarim";
    public const string StarEmpty = "yildiz_bos";
    public const string NextDark = "ok_sag_siyah";
    public const string NextBlue = "ok_sag_mavi";
    public const string NextStill = "ok_sag";
    public const string PreviousDark = "ok_sol_siyah";
    public const string PreviousBlue = "ok_sol_mavi";
    public const string PreviousStill = "ok_sol";
    public const string MarkerGrey = "harita_gri";
    public const string MarkerGreen = "harita_yesil";
    public const string MarkerBlank = "harita_bos";
    public const string MarkerGreenBright = "harita_aktif";
    public const string Padlock = "kilit";
    public const string OfferGlow = "dugme_parlak";

    /// <summary>
    /// The table's lambdas read these colours when a picture is painted, not when the table is
    /// built.
    /// </summary>
    private static readonly Color Green = new(0.22f, 0.78f, 0.36f);
    private static readonly Color Slate = new(0.32f, 0.36f, 0.44f);
    private static readonly Color Gold = Palette.Gold;
    private static readonly Color Blue = new(0.25f, 0.62f, 1f);
    private static readonly Color Dark = new(0.09f, 0.11f, 0.16f, 0.92f);
    private static readonly Color White = Color.White;

    // Each painted on its first lookup, once for the whole process.
    private static readonly (string Name, Lazy<TextureImage> Picture)[] Pictures =
    [
        (PlayOpen, new(() => PaintPlay(PlayOpen, Green, locked: false))),
        (PlayLocked, new(() => PaintPlay(PlayLocked, Slate, locked: true))),
        (StageOpen, new(() => PaintStage(StageOpen, Blue, StageMark.None))),
        (StageLocked, new(() => PaintStage(StageLocked, Slate, StageMark.Lock))),
        (StageFinished, new(() => PaintStage(StageFinished, Gold, StageMark.Tick))),
        (StarFull, new(() => PaintStar(StarFull, 1f))),
        (StarHalf, new(() => PaintStar(StarHalf, 0.5f))),
        (StarEmpty, new(() => PaintStar(StarEmpty, 0f))),
        (NextDark, new(() => PaintArrow(NextDark, Dark, right: true))),
        (NextBlue, new(() => PaintArrow(NextBlue, Blue, right: true))),
        (NextStill, new(() => PaintArrow(NextStill, new Color(0.16f, 0.2f, 0.3f, 0.92f), right: true))),
        (PreviousDark, new(() => PaintArrow(PreviousDark, Dark, right: false))),
        (PreviousBlue, new(() => PaintArrow(PreviousBlue, Blue, right: false))),
        (PreviousStill, new(() => PaintArrow(PreviousStill, new Color(0.16f, 0.2f, 0.3f, 0.92f), right: false))),
        (MarkerGrey, new(() => PaintMarker(MarkerGrey, new Color(0.62f, 0.64f, 0.68f)))),
        (MarkerGreen, new(() => PaintMarker(MarkerGreen, Green))),
        (MarkerGreenBright, new(() => PaintMarker(MarkerGreenBright, new Color(0.5f, 1f, 0.55f)))),
        (MarkerBlank, new(() => PaintMarker(MarkerBlank, new Color(0.2f, 0.22f, 0.27f)))),
        (Padlock, new(PaintPadlock)),
        (OfferGlow, new(PaintGlowingButton)),
    ];

    public static void RegisterAll(SpriteLibrary sprites)
    {
        GameSprites.RegisterAll(sprites);
        // PlayOpen stands for the whole set, since the loop below registers it together with the
        // others. It must stay in the table for a repeated call to stop here.
        if (sprites.Contains(PlayOpen))
            return;
        // The lazy object itself is passed on, without reading its value, so nothing is painted
        // here and every library shares one image.
        foreach (var (name, picture) in Pictures)
            sprites.Register(name, picture);
    }

    /// <summary>
    /// An open stage uses None, for which PaintStage simply takes neither branch.
    /// </summary>
    private enum StageMark { None, Lock, Tick }

    /// <summary>A round button with a play triangle, or a padlock when the vehicle is locked.</summary>
    private static TextureImage PaintPlay(string name, Color fill, bool locked)
    {
        const int Size = 192;
        var c = new Vector2(Size / 2f);
        var painter = new SpritePainter(Size, Size, name);
        // The shadow is 4 pixels lower and 2 wider than the disc, so it shows mainly below: it
        // ends at row 96 + 4 + 90 = 190, the disc at 184, both within 192.
        painter.Fill(p => SpritePainter.Circle(p, c + new Vector2(0f, 4f), 90f), new Color(0f, 0f, 0f, 0.35f));
        painter.Fill(p => SpritePainter.Circle(p, c, 88f), p => Color.Lerp(fill, fill * new Color(0.7f, 0.7f, 0.7f), p.Y / Size));
        painter.Fill(p => SpritePainter.Ring(p, c, 84f, 3f), White.WithAlpha(0.55f));
        // The triangle runs from 24 left to 44 right of the centre. Its centroid is then (-24 - 24
        // + 44) / 3, about 1.3 pixels left, so it looks centred though its box is not.
        if (locked)
            PaintLockShape(painter, c, 1.4f, White);
        else
            painter.Fill(p => Triangle(p, c + new Vector2(-24f, -42f), c + new Vector2(-24f, 42f), c + new Vector2(44f, 0f)), White);
        return painter.Finish();
    }

    /// <summary>A rounded tile; a locked one wears a padlock, a finished one a tick.</summary>
    private static TextureImage PaintStage(string name, Color fill, StageMark mark)
    {
        const int Size = 160;
        var c = new Vector2(Size / 2f);
        var painter = new SpritePainter(Size, Size, name);
        painter.Fill(p => SpritePainter.RoundedBox(p, c + new Vector2(0f, 4f), new Vector2(74f), 26f), new Color(0f, 0f, 0f, 0.35f));
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(72f), 24f),
            p => Color.Lerp(fill, fill * new Color(0.66f, 0.66f, 0.66f), p.Y / Size));
        // Taking the absolute distance less 2 turns the solid box into an outline 4 pixels wide: a
        // point on the edge gives -2, one 3 pixels away on either side gives 1.
        painter.Fill(p => MathF.Abs(SpritePainter.RoundedBox(p, c, new Vector2(66f), 20f)) - 2f, White.WithAlpha(0.4f));
        // The marks sit in the lower half of the tile, leaving its middle and top free. The tick's
        // two strokes share the corner at (-8, 58), so their minimum reads as one bent line.
        if (mark == StageMark.Lock)
            PaintLockShape(painter, c + new Vector2(0f, 40f), 0.62f, White.WithAlpha(0.9f));
        else if (mark == StageMark.Tick)
            painter.Fill(p => MathF.Min(SpritePainter.Bar(p, c + new Vector2(-22f, 46f), c + new Vector2(-8f, 58f), 5f),
                SpritePainter.Bar(p, c + new Vector2(-8f, 58f), c + new Vector2(22f, 32f), 5f)), White);
        return painter.Finish();
    }

    /// <summary>A five-pointed star, gold up to <paramref name="filled"/> of its width from the left, dim after.</summary>
    private static TextureImage PaintStar(string name, float filled)
    {
        const int Size = 96;
        // The lower points reach only 44 × cos 36°, about 36 pixels, below the centre against 44
        // above, so moving it down 3 evens the margins.
        var c = new Vector2(Size / 2f, Size / 2f + 3f);
        var painter = new SpritePainter(Size, Size, name);
        var dim = new Color(0.22f, 0.25f, 0.32f, 0.9f);
        // The split is a column: 0.5 gives gold left of x = 48, 1 covers the full width and 0
        // leaves no gold.
        painter.Fill(p => Star(p, c, 44f, 19f), p => p.X < Size * filled ? Gold : dim);
        painter.Fill(p => MathF.Abs(Star(p, c, 42f, 18f)) - 1.2f, White.WithAlpha(0.45f));
        return painter.Finish();
    }

    /// <summary>A chevron on a round plate, pointing right or left.</summary>
    private static TextureImage PaintArrow(string name, Color plate, bool right)
    {
        const int Size = 128;
        var c = new Vector2(Size / 2f);
        // The sign mirrors each x offset, so both directions share one drawing: the tip lies at x
        // = 80 for right and x = 48 for left.
        float s = right ? 1f : -1f;
        var painter = new SpritePainter(Size, Size, name);
        painter.Fill(p => SpritePainter.Circle(p, c, 60f), plate);
        painter.Fill(p => SpritePainter.Ring(p, c, 58f, 2f), White.WithAlpha(0.5f));
        painter.Fill(p => MathF.Min(SpritePainter.Bar(p, c + new Vector2(-14f * s, -28f), c + new Vector2(16f * s, 0f), 8f),
            SpritePainter.Bar(p, c + new Vector2(16f * s, 0f), c + new Vector2(-14f * s, 28f), 8f)), White);
        return painter.Finish();
    }

    /// <summary>
    /// Markers differ in fill alone, so exchanging one for another changes the colour without
    /// moving the outline.
    /// </summary>
    private static TextureImage PaintMarker(string name, Color fill)
    {
        const int Size = 64;
        var c = new Vector2(Size / 2f);
        var painter = new SpritePainter(Size, Size, name);
        painter.Fill(p => SpritePainter.Circle(p, c, 28f), fill);
        painter.Fill(p => SpritePainter.Ring(p, c, 27f, 2f), White.WithAlpha(0.6f));
        return painter.Finish();
    }

    /// <summary>The interface's white button lit up: a bright rim round a paler face, tinted like the button it stands in for.</summary>
    private static TextureImage PaintGlowingButton()
    {
        const int W = 160, H = 56;
        var painter = new SpritePainter(W, H, OfferGlow);
        var c = new Vector2(W / 2f, H / 2f);
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 1f, H / 2f - 1f), 15f), White);
        // The face is 4 pixels smaller on each side and its corner radius drops from 15 to 11 by
        // the same 4, which keeps the rim equally wide round the corners.
        painter.Fill(p => SpritePainter.RoundedBox(p, c, new Vector2(W / 2f - 5f, H / 2f - 5f), 11f),
            p => Color.Lerp(White, new Color(0.9f, 0.9f, 0.9f), p.Y / H));
        return painter.Finish();
    }

    private static TextureImage PaintPadlock()
    {
        const int Size = 96;
        var painter = new SpritePainter(Size, Size, Padlock);
        // The lock reaches further above its centre than below, so the centre is set 8 pixels low.
        PaintLockShape(painter, new Vector2(Size / 2f, Size / 2f + 8f), 1f, White);
        return painter.Finish();
    }

    // Rows run from the top: the shackle sits above the body, toward row 0.
    private static void PaintLockShape(SpritePainter painter, Vector2 centre, float scale, Color colour)
    {
        var shackle = centre - new Vector2(0f, 18f * scale);
        // The maximum cuts the ring to its upper half: 3 pixels below the shackle's centre the
        // second term is 3, which is outside whatever the ring gives.
        painter.Fill(p => MathF.Max(SpritePainter.Ring(p, shackle, 17f * scale, 5f * scale), p.Y - shackle.Y), colour);
        // The legs end 8 units above the lock's centre while the body starts 13 above, so they
        // overlap by 5 and leave no gap at any scale.
        painter.Fill(p => SpritePainter.Bar(p, shackle + new Vector2(-17f * scale, 0f), shackle + new Vector2(-17f * scale, 10f * scale), 5f * scale), colour);
        painter.Fill(p => SpritePainter.Bar(p, shackle + new Vector2(17f * scale, 0f), shackle + new Vector2(17f * scale, 10f * scale), 5f * scale), colour);
        painter.Fill(p => SpritePainter.RoundedBox(p, centre + new Vector2(0f, 8f * scale), new Vector2(27f, 21f) * scale, 6f * scale), colour);
        // The keyhole must come after the body, which would otherwise cover it.
        painter.Fill(p => SpritePainter.Circle(p, centre + new Vector2(0f, 5f * scale), 5f * scale), Dark);
        painter.Fill(p => SpritePainter.Bar(p, centre + new Vector2(0f, 5f * scale), centre + new Vector2(0f, 17f * scale), 2.5f * scale), Dark);
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // A bar of zero thickness gives the plain distance to an edge, so the smallest of three is
        // the distance to the outline; Inside then supplies the sign.
        float d = MathF.Min(MathF.Min(SpritePainter.Bar(p, a, b, 0f), SpritePainter.Bar(p, b, c, 0f)), SpritePainter.Bar(p, c, a, 0f));
        return Inside(p, a, b, c) ? -d : d;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The cross product's sign tells which side of the line from a to b the point is on.
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        // The point is inside unless the signs are mixed, so either corner order works and a point
        // on an edge counts as inside. The play button's centre gives -2016, -1848 and -1848.
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>Signed distance to a five-pointed star of outer radius <paramref name="outer"/>, point up.</summary>
    private static float Star(Vector2 p, Vector2 c, float outer, float inner)
    {
        bool inside = false;
        float best = float.MaxValue;
        Vector2 Corner(int i)
        {
            // Corners are 36° apart, starting straight up because Y grows downward; even ones are
            // tips and odd ones notches. Corner 10 falls on corner 0 again, which closes the
            // outline.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            return c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        for (int i = 0; i < 10; i++)
        {
            var a = Corner(i);
            var b = Corner(i + 1);
            best = MathF.Min(best, SpritePainter.Bar(p, a, b, 0f));
            // Counts edges crossed by a ray going right from the point; an odd count means inside.
            // The first test admits only edges with ends on different sides of the row, so the
            // division never meets a level edge. From the star's centre the ray crosses one edge,
            // between corners 2 and 3.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside ? -best : best;
    }
}
