using System.Numerics;
using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>
/// The sun's depth picture for real shadows: a depth-only framebuffer drawn from an orthographic
/// camera looking along the sun at a square of ground around what the drawing camera sees. The
/// square moves in whole texels so shadow edges do not crawl as the camera glides.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>Half the side of the lit square, in metres: the car, the lane ahead and the bays beside it.</summary>
    private const float HalfExtent = 35f;

    /// <summary>How far ahead of the camera the square's centre lies.</summary>
    private const float Ahead = 25f;

    /// <summary>From the light's near plane to its far plane: tall buildings and long slopes fit.</summary>
    private const float DepthRange = 200f;

    private readonly uint _framebuffer;
    private readonly uint _depthTexture;

    public ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        _depthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        PlainShader = Raylib.LoadShaderFromMemory(DepthShader.Vertex(instanced: false), DepthShader.Fragment);
        InstancedShader = Raylib.LoadShaderFromMemory(DepthShader.Vertex(instanced: true), DepthShader.Fragment);
        InstancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(InstancedShader, "instanceTransform");
        IsValid = Rlgl.FramebufferComplete(_framebuffer) && Raylib.IsShaderValid(PlainShader) && Raylib.IsShaderValid(InstancedShader);
    }

    public bool IsValid { get; }

    /// <summary>The depth pass's shaders for plain and for instanced draws.</summary>
    public Shader PlainShader { get; }

    public Shader InstancedShader { get; }

    public Texture2D DepthTexture => new() { Id = _depthTexture, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };

    /// <summary>World to the light's camera space (row vectors, the game's axes).</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>The light's camera space to OpenGL clip space (row vectors).</summary>
    public Matrix4x4 Projection { get; } = new(
        1f / HalfExtent, 0, 0, 0,
        0, 1f / HalfExtent, 0, 0,
        0, 0, 2f / DepthRange, 0,
        0, 0, -1f, 1);

    public float TexelSize => 1f / Size;

    /// <summary>Depth bias in the map's units: one and a half texels flat, two more per unit of slope.</summary>
    public Vector2 Bias => new Vector2(1.5f, 2f) * (2f * HalfExtent / Size) / DepthRange;

    /// <summary>Places the light's camera for this frame and starts drawing into the map.</summary>
    public void Begin(Vector3 sunDirection, Vector3 eye, Vector3 viewForward)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, sunDirection, up);
        var flatForward = new Vector3(viewForward.X, 0f, viewForward.Z);
        var focus = eye + (flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.Zero) * Ahead;
        var centre = Vector3.Transform(focus, turn);
        float texel = 2f * HalfExtent / Size;
        centre.X = MathF.Round(centre.X / texel) * texel;
        centre.Y = MathF.Round(centre.Y / texel) * texel;
        View = turn * Matrix4x4.CreateTranslation(-centre.X, -centre.Y, -centre.Z + DepthRange * 0.5f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(View));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Back to the window's framebuffer of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void End(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose()
    {
        // Unloading the framebuffer deletes its depth texture too.
        Rlgl.UnloadFramebuffer(_framebuffer);
        Raylib.UnloadShader(PlainShader);
        Raylib.UnloadShader(InstancedShader);
    }
}
