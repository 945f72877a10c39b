using System.Diagnostics;
using System.Text;
using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// The interface's font: a TrueType font of the system that has the Turkish letters, found with
/// fc-match and loaded once at a large size, drawn scaled. Without one, raylib's built-in font
/// stands in (it shows ğ, ı, İ, ş as "?"), and the log says so.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    public const int LoadSize = 64;

    private const string Letters = "çğıİöşüÇĞÖŞÜâîûÂÎÛéèàäëïñ×·—–…’“”€";

    // Pinned, so the pointer handed to raylib stays valid.
    private readonly byte[] _utf8 = GC.AllocateArray<byte>(2048, pinned: true);
    private readonly bool _owned;

    public UiFont(DeveloperLog log)
    {
        var path = FindFile();
        if (path is not null)
        {
            var codepoints = new List<int>();
            for (int c = 32; c < 127; c++)
                codepoints.Add(c);
            for (int c = 0xA0; c <= 0xFF; c++)
                codepoints.Add(c);
            foreach (var rune in Letters.EnumerateRunes())
                if (!codepoints.Contains(rune.Value))
                    codepoints.Add(rune.Value);
            var array = codepoints.ToArray();
            Font = Raylib.LoadFontEx(path, LoadSize, array, array.Length);
            _owned = Font.Texture.Id != 0 && Font.GlyphCount > 0;
        }
        if (_owned)
        {
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
            log.Write($"interface font: {path}");
        }
        else
        {
            Font = Raylib.GetFontDefault();
            log.Warning("no TrueType font with Turkish letters found (fc-match); the built-in font shows some letters as \"?\"");
        }
    }

    public Font Font { get; }

    public bool IsTrueType => _owned;

    /// <summary>The text as zero-terminated UTF-8 in a buffer kept for reuse, so drawing allocates nothing.</summary>
    public sbyte* Encode(string text)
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
        if (_owned)
            Raylib.UnloadFont(Font);
    }
}
