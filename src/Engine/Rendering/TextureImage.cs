namespace TightSpot.Engine;

/// <summary>
/// A picture made in code for a material: RGBA bytes, row 0 at the top, four bytes a pixel. The
/// host uploads it once and again whenever <see cref="Version"/> changes. Textures repeat, so a
/// material's offset and scale can scroll and tile them.
/// </summary>
public sealed class TextureImage
{
    public TextureImage(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture \"{name}\" must be at least 1×1, not {width}×{height}");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; call <see cref="MarkChanged"/> after writing them directly.</summary>
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; false keeps hard pixel edges, for stripes and checks seen up close.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        int at = (y * Width + x) * 4;
        Pixels[at] = ToByte(color.R);
        Pixels[at + 1] = ToByte(color.G);
        Pixels[at + 2] = ToByte(color.B);
        Pixels[at + 3] = ToByte(color.A);
        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        int at = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
    }

    /// <summary>Paints a rectangle, clipped to the picture.</summary>
    public void FillRect(int x, int y, int width, int height, Color color)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int row = y0; row < y1; row++)
            for (int column = x0; column < x1; column++)
            {
                int at = (row * Width + column) * 4;
                Pixels[at] = r;
                Pixels[at + 1] = g;
                Pixels[at + 2] = b;
                Pixels[at + 3] = a;
            }
        Version++;
    }

    public void Fill(Color color) => FillRect(0, 0, Width, Height, color);

    /// <summary>A board of squares in two colours, <paramref name="cells"/> along each side.</summary>
    public static TextureImage Checker(int size, int cells, Color first, Color second, string name = "checker")
    {
        var image = new TextureImage(size, size, name) { Smooth = false };
        int cell = Math.Max(1, size / Math.Max(1, cells));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                image.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? first : second);
        return image;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
