using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>Speckled surfaces made in code, so that asphalt and grass read as ground rather than flat colour.</summary>
internal static class GroundTextures
{
    public static TextureImage Speckle(string name, Color baseColour, float spread, int seed)
    {
        const int Size = 64;
        var image = new TextureImage(Size, Size, name);
        var random = new Random(seed);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float shade = 1f + ((float)random.NextDouble() - 0.5f) * 2f * spread;
                image.SetPixel(x, y, new Color(baseColour.R * shade, baseColour.G * shade, baseColour.B * shade));
            }
        image.MarkChanged();
        return image;
    }

    /// <summary>Bands of light and dark ripples across v, soft-edged: water that reads as moving when it scrolls.</summary>
    public static TextureImage Ripples(string name, Color deep, Color light)
    {
        const int Size = 64;
        var image = new TextureImage(Size, Size, name);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float wave = 0.5f + 0.5f * MathF.Sin((y + 3f * MathF.Sin(x * MathF.Tau / Size * 2f)) * MathF.Tau / Size * 4f);
                image.SetPixel(x, y, Color.Lerp(deep, light, wave * wave * wave));
            }
        image.MarkChanged();
        return image;
    }

    /// <summary>Stripes of the given colours across v, as a scrolling board or a conveyor's band shows.</summary>
    public static TextureImage Stripes(string name, params Color[] colours)
    {
        const int Size = 64;
        var image = new TextureImage(Size, Size, name) { Smooth = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                image.SetPixel(x, y, colours[y * colours.Length / Size]);
        image.MarkChanged();
        return image;
    }

    /// <summary>Rounded setts in rows, each a little lighter or darker, with dark joints.</summary>
    public static TextureImage Cobbles(string name, Color stone, int seed)
    {
        const int Size = 64, Cell = 8;
        var image = new TextureImage(Size, Size, name);
        var random = new Random(seed);
        var shades = new float[Size / Cell, Size / Cell];
        for (int i = 0; i < Size / Cell; i++)
            for (int j = 0; j < Size / Cell; j++)
                shades[i, j] = 0.85f + (float)random.NextDouble() * 0.3f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Every other row is offset by half a stone, as setts are laid.
                int row = y / Cell, shifted = (x + (row % 2) * Cell / 2) % Size;
                int u = shifted % Cell, v = y % Cell;
                bool joint = u == 0 || v == 0;
                float shade = joint ? 0.45f : shades[shifted / Cell, row];
                image.SetPixel(x, y, new Color(stone.R * shade, stone.G * shade, stone.B * shade));
            }
        image.MarkChanged();
        return image;
    }
}
