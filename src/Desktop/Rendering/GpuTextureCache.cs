using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// The GPU copies of pictures made in code, refreshed when their version moves on: repeating for
/// materials (offsets scroll them), clamped at the edges for interface sprites. Smooth pictures
/// are filtered between texels of the mipmap nearest the size they are drawn at, so a picture
/// drawn small averages what it shows.
/// </summary>
internal sealed unsafe class GpuTextureCache(bool repeat = true) : IDisposable
{
    private readonly Dictionary<TextureImage, (Texture2D Gpu, int Version)> _textures = new();

    /// <summary>raylib's 1×1 white texture: what an untextured material samples.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(TextureImage? image)
    {
        if (image is null)
            return White;
        if (_textures.TryGetValue(image, out var entry))
        {
            if (entry.Version == image.Version)
                return entry.Gpu;
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(image, repeat);
        _textures[image] = (gpu, image.Version);
        return gpu;
    }

    private static Texture2D Upload(TextureImage image, bool repeat)
    {
        var cpu = Raylib.GenImageColor(image.Width, image.Height, Raylib_cs.Color.Blank);
        image.Pixels.AsSpan().CopyTo(new Span<byte>(cpu.Data, image.Pixels.Length));
        var gpu = Raylib.LoadTextureFromImage(cpu);
        Raylib.UnloadImage(cpu);
        if (image.Smooth)
        {
            // Bilinear alone leaves the mipmaps unread: a tiled ground far away then samples a few
            // texels of each repeat per pixel and shows bands that crawl as the camera moves. Each
            // pixel reads the one mipmap nearest its size: under a software renderer that costs
            // next to nothing, where blending two mipmaps (trilinear) cost 6-7% of a level's frame.
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
            Raylib.UnloadTexture(entry.Gpu);
        _textures.Clear();
    }
}
