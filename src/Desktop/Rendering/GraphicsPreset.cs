using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// What a graphics preset turns on, and which preset "automatic" means on a renderer: a software
/// rasteriser pays for every pixel on the processor, so it gets the low preset; a graphics card
/// gets the high one.
/// </summary>
internal readonly record struct GraphicsPreset(GraphicsQuality Quality, bool ShadowMaps, bool BlobShadows, bool Antialiasing, bool FullScale)
{
    public static readonly GraphicsPreset Low = new(GraphicsQuality.Low, ShadowMaps: false, BlobShadows: true, Antialiasing: false, FullScale: false);

    public static readonly GraphicsPreset High = new(GraphicsQuality.High, ShadowMaps: true, BlobShadows: false, Antialiasing: true, FullScale: true);

    /// <summary>The preset <paramref name="chosen"/> comes to on the renderer the driver names; an unknown renderer is taken for a software one.</summary>
    public static GraphicsPreset For(GraphicsQuality chosen, string renderer) => chosen switch
    {
        GraphicsQuality.Low => Low,
        GraphicsQuality.High => High,
        _ => IsSoftware(renderer) ? Low : High,
    };

    /// <summary>The names software rasterisers give as their OpenGL renderer string.</summary>
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swr", "gdi generic", "microsoft basic render", "apple software renderer", "swiftshader"];

    public static bool IsSoftware(string renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
            return true;
        foreach (var name in SoftwareNames)
            if (ContainsWord(renderer, name))
                return true;
        return false;
    }

    /// <summary>True when <paramref name="name"/> stands in <paramref name="text"/> as a word of its own ("swr" in "SWR", not in "ANSWR").</summary>
    private static bool ContainsWord(string text, string name)
    {
        for (int at = text.IndexOf(name, StringComparison.OrdinalIgnoreCase); at >= 0; at = text.IndexOf(name, at + 1, StringComparison.OrdinalIgnoreCase))
        {
            bool startsWord = at == 0 || !char.IsLetterOrDigit(text[at - 1]);
            int end = at + name.Length;
            bool endsWord = end == text.Length || !char.IsLetterOrDigit(text[end]);
            if (startsWord && endsWord)
                return true;
        }
        return false;
    }
}
