/*
 * Builds one soft dot texture up front, then stretches it over a camera-facing square for each
 * particle. Draw must run while the camera's 3D matrices are set and after the opaque meshes,
 * whose depth hides the particles behind them. It changes culling, depth writes and blending for
 * its batch and puts them back before returning.
 */
using System.Numerics;
using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// Particles as soft round quads that face the camera, blended over the scene without writing
/// depth, in one batch.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D _dot;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.2f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws inside the 3D pass; <paramref name="right"/> and <paramref name="up"/> are the camera's axes in the world.</summary>
    public void Draw(Runtime runtime, Vector3 right, Vector3 up)
    {
        var systems = runtime.RenderSettings.ParticleSystems;
        // With nothing alive, no render state is touched.
        if (!AnyAlive(systems))
            return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int s = 0; s < systems.Count; s++)
        {
            var particles = systems[s].Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var c = RaylibConvert.ToRaylib(p.Color);
                // Half the size along each camera axis: a particle of size 2 reaches 1 unit either
                // side of its position.
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(p.Position - r - u, 0f, 1f);
                Corner(p.Position + r - u, 1f, 1f);
                Corner(p.Position + r + u, 1f, 0f);
                Corner(p.Position - r + u, 0f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // rlgl only queues vertices, so they are flushed here while blending is on and depth
        // writes are off; later they would be drawn under the restored state.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool AnyAlive(IReadOnlyList<ParticleSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].AliveCount > 0)
                return true;
        return false;
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        // rlgl gives a vertex the texture coordinate last set, so this must precede the position.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
