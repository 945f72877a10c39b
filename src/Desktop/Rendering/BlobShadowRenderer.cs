using System.Numerics;
using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Draws the blob shadows as textured quads in one batch: a soft rounded rectangle painted once
/// into a small texture, stretched over each vehicle's footprint, black with the shadow's opacity.
/// Drawn after the opaque pass with depth test on and depth writes off, so nothing stands on it.
/// </summary>
internal sealed unsafe class BlobShadowRenderer : IDisposable
{
    private const int TextureSize = 64;

    private readonly BlobShadowList _list = new();
    private readonly Texture2D _texture = PaintTexture();

    public void Draw(Runtime runtime)
    {
        _list.Update(runtime);
        var shadows = _list.Shadows;
        if (shadows.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            Rlgl.Color4ub(0, 0, 0, (byte)Math.Clamp(s.Opacity * 255f, 0f, 255f));
            Corner(s.Center - s.HalfRight - s.HalfForward, 0, 0);
            Corner(s.Center - s.HalfRight + s.HalfForward, 0, 1);
            Corner(s.Center + s.HalfRight + s.HalfForward, 1, 1);
            Corner(s.Center + s.HalfRight - s.HalfForward, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>White with alpha falling off towards a rounded-rectangle edge; the vertex colour makes it black.</summary>
    private static Texture2D PaintTexture()
    {
        var image = Raylib.GenImageColor(TextureSize, TextureSize, Raylib_cs.Color.Blank);
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                var p = new Vector2((x + 0.5f) / TextureSize * 2f - 1f, (y + 0.5f) / TextureSize * 2f - 1f);
                // Solid inside a square of half-size 0.6 (in texture halves), fading to nothing at the edge, rounder at the corners.
                var q = Vector2.Max(Vector2.Abs(p) - new Vector2(0.6f), Vector2.Zero);
                float t = Math.Clamp(q.Length() / 0.4f, 0f, 1f);
                float alpha = 1f - t * t * (3f - 2f * t);
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(alpha * 255f)));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
