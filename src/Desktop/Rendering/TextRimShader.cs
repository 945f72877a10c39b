using System.Numerics;
using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>
/// A text's dark rim in one pass: each pixel of a letter's quad samples the letter at the rim's
/// eight offsets and takes the alpha that eight copies of it, shifted round and blended one over
/// another in the rim's colour, would leave (one minus the product of what each lets through).
/// The picture of eight copies, for an eighth of the pixels blended.
/// </summary>
internal sealed class TextRimShader : IDisposable
{
    public const int Shifts = 8;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 shifts[8];
        out vec4 finalColor;
        void main()
        {
            vec4 tint = fragColor * colDiffuse;
            float through = 1.0;
            for (int i = 0; i < 8; i++)
                through *= 1.0 - tint.a * texture(texture0, fragTexCoord - shifts[i]).a;
            finalColor = vec4(tint.rgb, 1.0 - through);
        }
        """;

    private readonly Shader _shader;
    private readonly int _shifts;
    private readonly Vector2[] _uv = new Vector2[Shifts];

    public TextRimShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _shifts = Raylib.GetShaderLocation(_shader, "shifts");
    }

    /// <summary>Whether the driver took the shader; without it the rim is drawn as eight copies.</summary>
    public bool IsReady => _shader.Id != 0 && _shifts >= 0 && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// The rim's eight shifts, <paramref name="width"/> pixels round, as a text's copies are
    /// shifted: the first to the right, then every eighth of a turn (y down).
    /// </summary>
    public static Vector2 Shift(int index, float width)
    {
        float turn = index * MathF.PI / 4f;
        return new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * width;
    }

    /// <summary>Starts drawing rims of <paramref name="width"/> pixels from an atlas drawn <paramref name="texelsPerPixel"/> texels a pixel.</summary>
    public void Begin(Texture2D atlas, float width, float texelsPerPixel)
    {
        for (int i = 0; i < Shifts; i++)
        {
            var shift = Shift(i, width) * texelsPerPixel;
            _uv[i] = new Vector2(shift.X / atlas.Width, shift.Y / atlas.Height);
        }
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValueV(_shader, _shifts, _uv.AsSpan(), ShaderUniformDataType.Vec2, Shifts);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault())
            Raylib.UnloadShader(_shader);
    }
}
