using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>
/// Where the 3D scene is drawn when the render scale is below 1: a smaller picture with its own depth
/// buffer, copied over the window by a framebuffer blit (each window pixel takes its nearest scene
/// pixel) before the interface is drawn at the window's full size. On a software rasteriser the
/// scene's cost goes with its pixels, so 0.75 draws it in a little over half the work while text
/// and controls stay sharp; a filtered stretch would cost four texture reads a window pixel and eat
/// most of what the smaller picture saved.
/// </summary>
internal sealed class ScaledSceneTarget : IDisposable
{
    private RenderTexture2D _texture;

    public int Width => _texture.Texture.Width;

    public int Height => _texture.Texture.Height;

    /// <summary>The scene's size in pixels for a window and a scale: at least one pixel each way.</summary>
    public static (int Width, int Height) SizeFor(int windowWidth, int windowHeight, float scale) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));

    /// <summary>Starts drawing into the picture, made anew when the size changed; false if it could not be made.</summary>
    public bool Begin(int width, int height)
    {
        if (_texture.Id == 0 || Width != width || Height != height)
        {
            Release();
            _texture = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_texture))
            {
                Release();
                return false;
            }
        }
        Raylib.BeginTextureMode(_texture);
        return true;
    }

    /// <summary>Back to the window, and the picture copied over all of it.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        // The picture and the window both keep their bottom row first: the blit needs no turn.
        Rlgl.BindFramebuffer(ReadFramebuffer, _texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        RaylibNative.BlitFramebuffer(0, 0, Width, Height, 0, 0, windowWidth, windowHeight, ColourBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private void Release()
    {
        if (_texture.Id != 0)
            Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }

    public void Dispose() => Release();
}
