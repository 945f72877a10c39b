using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using TightSpot.Engine;
using RlColor = Raylib_cs.Color;

namespace TightSpot.Desktop;

/// <summary>
/// The interface's font: a TrueType font of the system that has the Turkish letters, found with
/// fc-match and loaded once at a large size, drawn scaled. Text smaller than half that size is
/// drawn from an atlas rasterised at its own pixel size instead (made the first time the size is
/// drawn), a letter's pixels one for one on whole screen pixels: shrinking the large atlas that
/// far skips texels and leaves small letters jagged. Without a TrueType font, raylib's built-in
/// font stands in (it shows ğ, ı, İ, ş as "?"), and the log says so.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    public const int LoadSize = 64;

    /// <summary>Below this many pixels a text is drawn from an atlas of its own size.</summary>
    public const int LargestSmallSize = LoadSize / 2 - 1;

    /// <summary>Smaller letters than this are unreadable whatever the atlas; they share this one.</summary>
    public const int SmallestSmallSize = 6;

    /// <summary>raylib's gap between the lines of a text, in pixels (its default, never changed here).</summary>
    private const float LineSpacing = 2f;

    private const string Letters = "çğıİöşüÇĞÖŞÜâîûÂÎÛéèàäëïñ×·—–…’“”€";

    // Pinned, so the pointer handed to raylib stays valid.
    private readonly byte[] _utf8 = GC.AllocateArray<byte>(2048, pinned: true);
    private readonly bool _owned;
    private readonly string? _path;
    private readonly int[] _codepoints = [];
    private readonly Font[] _small = new Font[LargestSmallSize + 1];
    private readonly DeveloperLog _log;

    public UiFont(DeveloperLog log)
    {
        _log = log;
        _path = FindFile();
        if (_path is not null)
        {
            var codepoints = new List<int>();
            for (int c = 32; c < 127; c++)
                codepoints.Add(c);
            for (int c = 0xA0; c <= 0xFF; c++)
                codepoints.Add(c);
            foreach (var rune in Letters.EnumerateRunes())
                if (!codepoints.Contains(rune.Value))
                    codepoints.Add(rune.Value);
            _codepoints = codepoints.ToArray();
            Font = Raylib.LoadFontEx(_path, LoadSize, _codepoints, _codepoints.Length);
            _owned = Font.Texture.Id != 0 && Font.GlyphCount > 0;
        }
        if (_owned)
        {
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
            log.Write($"interface font: {_path}");
        }
        else
        {
            Font = Raylib.GetFontDefault();
            log.Warning("no TrueType font with Turkish letters found (fc-match); the built-in font shows some letters as \"?\"");
        }
    }

    /// <summary>The large atlas: every text's measure, and the letters of any text not drawn small.</summary>
    public Font Font { get; }

    public bool IsTrueType => _owned;

    /// <summary>
    /// The pixel size of the atlas a text of <paramref name="size"/> pixels is drawn from: its own
    /// size rounded for small text (<see cref="LargestSmallSize"/> and under), the large atlas's
    /// <see cref="LoadSize"/> above that, where the large atlas shrinks well enough.
    /// </summary>
    public static int AtlasSizeFor(float size)
    {
        float rounded = MathF.Round(size);
        return rounded > LargestSmallSize ? LoadSize : (int)MathF.Max(SmallestSmallSize, rounded);
    }

    /// <summary>The size of a text in pixels, as it is drawn.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, Encode(text), size, 0f);

    /// <summary>
    /// Draws a text at <paramref name="size"/> pixels, its top-left at <paramref name="position"/>
    /// less <paramref name="origin"/>, turned <paramref name="rotation"/> degrees about <paramref name="position"/>,
    /// laid out by the large atlas's advances so that it lines up as it measures.
    /// </summary>
    /// <remarks>
    /// Each letter's quad is its bitmap's box and a texel round it, where bilinear filtering still
    /// reaches: raylib's own text quads carry the atlas's four texels of empty padding, which at
    /// the countdown's size is ten blank pixels each side of a letter, blended for nothing. A
    /// small text sits on whole pixels from its own atlas, a texel a pixel, and needs no margin.
    /// </remarks>
    public void Draw(string text, Vector2 position, Vector2 origin, float rotation, float size, RlColor color)
    {
        if (!_owned)
        {
            Raylib.DrawTextPro(Font, Encode(text), position, origin, rotation, size, 0f, color);
            return;
        }
        int atlasSize = AtlasSizeFor(size);
        bool small = atlasSize != LoadSize;
        var atlas = small ? SmallAtlas(atlasSize) : Font;
        // A turned text cannot sit on whole pixels; it turns as raylib turns text.
        bool onPixels = small && rotation == 0f;
        var start = position - origin;
        if (!onPixels)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(position.X, position.Y, 0f);
            Rlgl.Rotatef(rotation, 0f, 0f, 1f);
            Rlgl.Translatef(-origin.X, -origin.Y, 0f);
            start = Vector2.Zero;
        }
        float advanceScale = size / Font.BaseSize;
        float glyphScale = (small ? atlasSize : size) / atlas.BaseSize;
        float margin = onPixels ? 0f : 1f;
        float x = 0f, y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int codepoint = rune.Value;
            if (codepoint == '\n')
            {
                x = 0f;
                y += size + LineSpacing;
                continue;
            }
            if (codepoint != ' ' && codepoint != '\t')
            {
                var at = start + new Vector2(x, y);
                if (onPixels)
                    at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
                int glyph = Raylib.GetGlyphIndex(atlas, codepoint);
                var box = atlas.Recs[glyph];
                var source = new Rectangle(box.X - margin, box.Y - margin, box.Width + 2f * margin, box.Height + 2f * margin);
                var quad = new Rectangle(at.X + (atlas.Glyphs[glyph].OffsetX - margin) * glyphScale, at.Y + (atlas.Glyphs[glyph].OffsetY - margin) * glyphScale,
                    source.Width * glyphScale, source.Height * glyphScale);
                Raylib.DrawTexturePro(atlas.Texture, source, quad, Vector2.Zero, 0f, color);
            }
            int index = Raylib.GetGlyphIndex(Font, codepoint);
            int advance = Font.Glyphs[index].AdvanceX;
            x += (advance == 0 ? Font.Recs[index].Width : advance) * advanceScale;
        }
        if (!onPixels)
            Rlgl.PopMatrix();
    }

    /// <summary>The atlas of a small size, rasterised the first time the size is drawn (a window keeps its few sizes).</summary>
    private Font SmallAtlas(int size)
    {
        ref var atlas = ref _small[size];
        if (atlas.Texture.Id != 0)
            return atlas;
        atlas = Raylib.LoadFontEx(_path!, size, _codepoints, _codepoints.Length);
        if (atlas.Texture.Id == 0 || atlas.GlyphCount == 0)
        {
            // Drawn from the large atlas after all, as before; said once.
            _log.Warning($"the interface font could not be rasterised at {size} px; small text is drawn from the large atlas");
            atlas = Font;
            return atlas;
        }
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        return atlas;
    }

    /// <summary>The text as zero-terminated UTF-8 in a buffer kept for reuse, so drawing allocates nothing.</summary>
    private sbyte* Encode(string text)
    {
        int length = Encoding.UTF8.GetBytes(text.AsSpan(0, Math.Min(text.Length, _utf8.Length / 4 - 1)), _utf8);
        _utf8[length] = 0;
        fixed (byte* start = _utf8)
            return (sbyte*)start;
    }

    private static string? FindFile()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif:lang=tr:fontformat=TrueType"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (!_owned)
            return;
        foreach (var atlas in _small)
            if (atlas.Texture.Id != 0 && atlas.Texture.Id != Font.Texture.Id)
                Raylib.UnloadFont(atlas);
        Raylib.UnloadFont(Font);
    }
}
