using System.Numerics;
using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>One compiled variant of the lit shader with its uniform locations looked up once.</summary>
internal sealed unsafe class LitShaderProgram : IDisposable
{
    private readonly int _texTransform, _sunDirection, _sunColor, _ambient, _viewPos, _fogColor, _fogFalloff, _lit;
    private readonly int _lightViewProj, _shadowTexel, _shadowBias;

    public LitShaderProgram(LitVariant variant) : this(variant, LitShader.Vertex(variant), LitShader.Fragment(variant))
    {
    }

    /// <summary>Another shader with the lit shader's uniforms, for the variant it draws as (the painted lines').</summary>
    public LitShaderProgram(LitVariant variant, string vertex, string fragment)
    {
        Variant = variant;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (variant.Instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = Raylib.GetShaderLocation(Shader, "viewPos");
        _texTransform = Raylib.GetShaderLocation(Shader, "texTransform");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogFalloff = Raylib.GetShaderLocation(Shader, "fogFalloff");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
        // raylib binds a material's second map to this location: the shadow map travels there.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        _lightViewProj = Raylib.GetShaderLocation(Shader, "lightViewProj");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        _shadowBias = Raylib.GetShaderLocation(Shader, "shadowBias");
    }

    public LitVariant Variant { get; }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, float fogDensity)
    {
        Set(_sunDirection, &sunDirection, ShaderUniformDataType.Vec3);
        Set(_sunColor, &sunColor, ShaderUniformDataType.Vec3);
        Set(_ambient, &ambient, ShaderUniformDataType.Vec3);
        Set(_viewPos, &viewPos, ShaderUniformDataType.Vec3);
        Set(_fogColor, &fogColor, ShaderUniformDataType.Vec3);
        float falloff = -fogDensity * fogDensity;
        Set(_fogFalloff, &falloff, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The shadow map's world-to-light matrix (raylib's layout), its texel size in texture units
    /// and the depth bias, constant and per unit of slope; only the shadowed variant has them.
    /// </summary>
    public void SetShadows(Matrix4x4 lightViewProj, float texel, Vector2 bias)
    {
        Raylib.SetShaderValueMatrix(Shader, _lightViewProj, lightViewProj);
        Set(_shadowTexel, &texel, ShaderUniformDataType.Float);
        Set(_shadowBias, &bias, ShaderUniformDataType.Vec2);
    }

    /// <summary>The texture's scale and offset (the untextured variants have none), and 1 for lit or 0 for full brightness.</summary>
    public void SetSurface(Vector2 scale, Vector2 offset, bool lit)
    {
        float brightness = lit ? 1f : 0f;
        Set(_lit, &brightness, ShaderUniformDataType.Float);
        if (Variant.Textured)
        {
            var transform = new Vector4(scale, offset.X, offset.Y);
            Set(_texTransform, &transform, ShaderUniformDataType.Vec4);
        }
    }

    // The pointer overload: the generic one is not guaranteed to leave the heap alone.
    private void Set(int location, void* value, ShaderUniformDataType type) => Raylib.SetShaderValue(Shader, location, value, type);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
