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

    /// <summary>
    /// Clear texels round each letter in the atlases. A rim's samples reach past a letter by twice
    /// the rim's width and two texels: about 12 texels in the large atlas (a rim is 8% of the
    /// size), 7 in a small one. These keep them off the neighbouring letters.
    /// </summary>
    private const int AtlasPadding = 16;

    /// <summary>raylib's gap between the lines of a text, in pixels (its default, never changed here).</summary>
    private const float LineSpacing = 2f;

    private const string Letters = "çğıİöşüÇĞÖŞÜâîûÂÎÛéèàäëïñ×·—–…’“”€";

    // Pinned, so the pointer handed to raylib stays valid.
    private readonly byte[] _utf8 = GC.AllocateArray<byte>(2048, pinned: true);
    private readonly bool _owned;
    private readonly string? _path;
    private readonly byte[] _file = [];
    private readonly int[] _codepoints = [];
    private readonly TextRimShader? _rim;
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
            _file = ReadFile(_path);
            Font = Rasterise(LoadSize);
            _owned = Font.Texture.Id != 0 && Font.GlyphCount > 0;
        }
        if (_owned)
        {
            log.Write($"interface font: {_path}");
            _rim = new TextRimShader();
            if (!_rim.IsReady)
            {
                log.Warning("the text rim shader did not compile; rims are drawn as eight copies of their text");
                _rim.Dispose();
                _rim = null;
            }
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
    /// reaches: raylib's own text quads carry the atlas's clear padding too (four texels, at the
    /// countdown's size ten blank pixels each side of a letter, blended for nothing). A
    /// small text sits on whole pixels from its own atlas, a texel a pixel, and needs no margin.
    /// </remarks>
    public void Draw(string text, Vector2 position, Vector2 origin, float rotation, float size, RlColor color) =>
        DrawLetters(text, position, origin, rotation, size, color, 0f);

    /// <summary>
    /// Draws the rim of a text placed as <see cref="Draw"/> places it: the text in the rim's
    /// colour, shifted <paramref name="width"/> pixels eight ways, in one pass. False, drawing
    /// nothing, where there is no rim shader (the built-in font, or a driver that refused it).
    /// </summary>
    public bool DrawRim(string text, Vector2 position, Vector2 origin, float rotation, float size, RlColor color, float width)
    {
        if (_rim is null)
            return false;
        DrawLetters(text, position, origin, rotation, size, color, width);
        return true;
    }

    /// <summary>The letters of a text, or with a <paramref name="rimWidth"/> above 0 its rim.</summary>
    private void DrawLetters(string text, Vector2 position, Vector2 origin, float rotation, float size, RlColor color, float rimWidth)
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
        float glyphScale = (small ? atlasSize : size) / atlas.BaseSize;
        float margin = onPixels ? 0f : 1f;
        if (rimWidth > 0f)
        {
            // The quad of a letter's rim spans all its shifted copies (whole pixels for a small text).
            margin = onPixels ? MathF.Ceiling(rimWidth) : margin + rimWidth / glyphScale;
            _rim!.Begin(atlas.Texture, rimWidth, 1f / glyphScale);
        }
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
        if (rimWidth > 0f)
            _rim!.End();
    }

    /// <summary>The atlas of a small size, rasterised the first time the size is drawn (a window keeps its few sizes).</summary>
    private Font SmallAtlas(int size)
    {
        ref var atlas = ref _small[size];
        if (atlas.Texture.Id != 0)
            return atlas;
        atlas = Rasterise(size);
        if (atlas.Texture.Id == 0 || atlas.GlyphCount == 0)
        {
            // Drawn from the large atlas after all, as before; said once.
            _log.Warning($"the interface font could not be rasterised at {size} px; small text is drawn from the large atlas");
            atlas = Font;
        }
        return atlas;
    }

    private static byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// The font's letters at <paramref name="size"/> pixels in an atlas of their own, spaced
    /// <see cref="AtlasPadding"/> clear texels apart, filtered bilinearly; an empty font when the
    /// file cannot be read as one.
    /// </summary>
    private Font Rasterise(int size)
    {
        if (_file.Length == 0)
            return default;
        var font = new Font { BaseSize = size, GlyphCount = _codepoints.Length, GlyphPadding = AtlasPadding };
        fixed (byte* data = _file)
        fixed (int* codepoints = _codepoints)
            font.Glyphs = Raylib.LoadFontData(data, _file.Length, size, codepoints, _codepoints.Length, FontType.Default);
        if (font.Glyphs == null)
            return default;
        Rectangle* boxes = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &boxes, font.GlyphCount, size, AtlasPadding, 0);
        font.Recs = boxes;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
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
        _rim?.Dispose();
        if (!_owned)
            return;
        foreach (var atlas in _small)
            if (atlas.Texture.Id != 0 && atlas.Texture.Id != Font.Texture.Id)
                Raylib.UnloadFont(atlas);
        Raylib.UnloadFont(Font);
    }
}
