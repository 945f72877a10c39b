/*
 * Maps each kind of ground to a texture and its repeat length, for the course's surface and its
 * surround alike. Each call paints a new 64 by 64 image, and the fixed seeds make it come out the
 * same every time.
 */
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>The textures a course's ground is laid with, and how many metres one repeat covers.</summary>
internal static class GroundLooks
{
    public static (TextureImage Texture, float Tile) Surface(GroundSurface surface) => surface switch
    {
        GroundSurface.Cobbles => (GroundTextures.Cobbles("arnavutkaldirimi", new Color(0.55f, 0.52f, 0.48f), 5), 2.5f),
        GroundSurface.Concrete => (GroundTextures.Speckle("beton", new Color(0.62f, 0.62f, 0.6f), 0.06f, 13), 4f),
        GroundSurface.PackedSnow => (GroundTextures.Speckle("kar_yolu", new Color(0.82f, 0.84f, 0.88f), 0.07f, 17), 3f),
        _ => (GroundTextures.Speckle("asfalt", new Color(0.3f, 0.31f, 0.33f), 0.1f, 11), 3f),
    };

    /// <summary>
    /// Grass is the fallback for unlisted kinds; its tile is 500 / 120, about 4.17 metres.
    /// </summary>
    public static (TextureImage Texture, float Tile) Surround(GroundSurround surround) => surround switch
    {
        GroundSurround.Sand => (GroundTextures.Speckle("kum", new Color(0.86f, 0.78f, 0.58f), 0.08f, 19), 4f),
        GroundSurround.Snow => (GroundTextures.Speckle("kar", new Color(0.94f, 0.96f, 1f), 0.04f, 23), 4f),
        _ => (GroundTextures.Speckle("cimen", new Color(0.33f, 0.55f, 0.24f), 0.12f, 7), 500f / 120f),
    };
}
