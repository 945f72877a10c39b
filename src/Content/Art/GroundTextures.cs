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
}
