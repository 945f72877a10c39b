using System.Numerics;
using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>The painted lines' shader (<see cref="PaintShader"/>): the lit shader's uniforms, and the size of the picture in pixels.</summary>
internal sealed unsafe class PaintShaderProgram : IDisposable
{
    private readonly int _viewportSize;

    public PaintShaderProgram()
    {
        Lit = new LitShaderProgram(new LitVariant(Instanced: false, Shadowed: false, Textured: false), PaintShader.Vertex, PaintShader.Fragment);
        _viewportSize = Raylib.GetShaderLocation(Lit.Shader, "viewportSize");
    }

    /// <summary>The scene's light and fog and each draw's surface are set as for the lit shader.</summary>
    public LitShaderProgram Lit { get; }

    public bool IsValid => Lit.IsValid;

    public void SetViewport(int width, int height)
    {
        var size = new Vector2(width, height);
        Raylib.SetShaderValue(Lit.Shader, _viewportSize, &size, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Lit.Dispose();
}
