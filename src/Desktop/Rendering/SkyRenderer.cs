using System.Numerics;
using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>
/// The sky of an outdoor scene: a dome round the eye, the fog's colour at the horizon (so the far
/// ground melts into it), a haze that thins going up, and the sky's own colour overhead. Drawn
/// after the opaque meshes with depth writes off, so only the pixels nothing else covers are
/// shaded, by a shader that passes the vertex colour on and does nothing else. Below the horizon
/// the sky is the fog's colour alone, which the scene is cleared to: the dome stops at the
/// horizon, since under it the ground hides all of it and the depth test would still pass over it.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    private const int Segments = 24;

    /// <summary>The rings' heights above the horizon, in degrees: dense low down, where the colour changes fastest.</summary>
    private static readonly float[] Elevations = [0f, 2f, 5f, 10f, 18f, 28f, 40f, 90f];

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private readonly Vector3[] _ringColours = new Vector3[Elevations.Length];

    /// <summary>How high the haze reaches, in degrees: above it the sky is its own colour.</summary>
    private const float HazeTop = 40f;

    /// <summary>The colour of the sky at <paramref name="elevation"/> degrees above the horizon.</summary>
    public static Vector3 Colour(float elevation, Vector3 horizon, Vector3 overhead)
    {
        // The haze thins fastest just above the horizon, so the blue gathers quickly, then slowly to the top.
        return Vector3.Lerp(horizon, overhead, MathF.Sqrt(Math.Clamp(elevation / HazeTop, 0f, 1f)));
    }

    /// <summary>Inside the 3D pass, after the opaque meshes; <paramref name="radius"/> must lie within the camera's far plane.</summary>
    public void Draw(Vector3 eye, float radius, Vector3 horizon, Vector3 overhead)
    {
        for (int i = 0; i < Elevations.Length; i++)
            _ringColours[i] = Colour(Elevations[i], horizon, overhead);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Triangles);
        for (int ring = 0; ring + 1 < Elevations.Length; ring++)
        {
            float low = Elevations[ring] * Rotations.DegreesToRadians, high = Elevations[ring + 1] * Rotations.DegreesToRadians;
            for (int s = 0; s < Segments; s++)
            {
                float a = s * MathF.Tau / Segments, b = (s + 1) * MathF.Tau / Segments;
                var lowA = eye + Direction(a, low) * radius;
                var lowB = eye + Direction(b, low) * radius;
                var highA = eye + Direction(a, high) * radius;
                var highB = eye + Direction(b, high) * radius;
                Vertex(lowA, _ringColours[ring]);
                Vertex(highA, _ringColours[ring + 1]);
                Vertex(highB, _ringColours[ring + 1]);
                Vertex(lowA, _ringColours[ring]);
                Vertex(highB, _ringColours[ring + 1]);
                Vertex(lowB, _ringColours[ring]);
            }
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static Vector3 Direction(float around, float up) =>
        new(MathF.Cos(up) * MathF.Cos(around), MathF.Sin(up), MathF.Cos(up) * MathF.Sin(around));

    private static void Vertex(Vector3 p, Vector3 colour)
    {
        Rlgl.Color4f(colour.X, colour.Y, colour.Z, 1f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
