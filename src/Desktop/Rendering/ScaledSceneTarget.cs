using System.Numerics;
using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>
/// Where the 3D scene is drawn when the render scale is below 1: a smaller picture with its own depth
/// buffer, stretched over the window with bilinear filtering before the interface is drawn at the
/// window's full size. On a software rasteriser the scene's cost goes with its pixels, so 0.75 draws
/// it in a little over half the work while text and controls stay sharp.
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
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_texture);
        return true;
    }

    /// <summary>Back to the window, and the picture stretched over all of it.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(0, 0, windowWidth, windowHeight);
        // The picture covers the window and is opaque: blending it would read every pixel back first.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (_texture.Id != 0)
            Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }

    public void Dispose() => Release();
}
