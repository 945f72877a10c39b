namespace TightSpot.Desktop;

/// <summary>
/// The one lit, fogged pass as GLSL 330 text, in variants chosen per draw: plain or instanced,
/// with or without the shadow map, with or without a texture. On a software rasteriser a pixel's
/// every instruction is paid at full resolution while a vertex's is paid a few hundred times, so
/// the vertex stage does all it can: the surface colour times the light (the models are flat-shaded
/// low-poly, so light from a direction is the same at every pixel of a face), leaving the pixel a
/// texture fetch where there is a texture and the fog. The variant without shadows has no shadow
/// code at all: a software rasteriser runs both sides of a branch for every pixel.
/// </summary>
internal static class LitShader
{
    public static string Vertex(LitVariant variant) => Header(variant) + VertexBody;

    public static string Fragment(LitVariant variant) => Header(variant) + FragmentBody;

    private static string Header(LitVariant variant) =>
        "#version 330\n"
        + (variant.Instanced ? "#define INSTANCED\n" : "")
        + (variant.Shadowed ? "#define SHADOWS\n" : "")
        + (variant.Textured ? "#define TEXTURED\n" : "");

    public const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float lit;
        #ifdef TEXTURED
        uniform vec4 texTransform;
        out vec2 fragTexCoord;
        #endif
        // The surface's colour under the light it cannot be shadowed from, and from the eye to it for the fog.
        out vec4 fragColor;
        out vec3 fragToEye;
        #ifdef SHADOWS
        // What the sun adds where it reaches, and how squarely it meets the surface.
        out vec3 fragSun;
        out float fragFacing;
        out vec3 fragPosition;
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(model) * vertexNormal);
        #else
            mat4 model = matModel;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
        #endif
            vec3 world = vec3(model * vec4(vertexPosition, 1.0));
            vec4 base = colDiffuse * vertexColor;
            float facing = max(dot(n, -sunDirection), 0.0);
            vec3 sun = base.rgb * sunColor * facing * lit;
            vec3 rest = base.rgb * mix(vec3(1.0), ambient, lit);
        #ifdef SHADOWS
            fragColor = vec4(rest, base.a);
            fragSun = sun;
            fragFacing = facing;
            fragPosition = world;
        #else
            fragColor = vec4(rest + sun, base.a);
        #endif
            fragToEye = viewPos - world;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
        #endif
        }
        """;

    public const string FragmentBody = """
        in vec4 fragColor;
        in vec3 fragToEye;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        uniform vec3 fogColor;
        // The fog's density squared, negated: the fog keeps exp(-(density * distance)^2) of the colour.
        uniform float fogFalloff;
        out vec4 finalColor;
        #ifdef SHADOWS
        in vec3 fragSun;
        in float fragFacing;
        in vec3 fragPosition;
        uniform sampler2D shadowMap;
        uniform mat4 lightViewProj;
        uniform float shadowTexel;
        uniform vec2 shadowBias;

        // The share of the sun this point sees: 3x3 samples of the shadow map, a bias that grows
        // with the slope to the light, and everything outside the light's view in the sun.
        float sunShare(float facing)
        {
            if (facing <= 0.0)
                return 1.0;
            vec4 fromLight = lightViewProj * vec4(fragPosition, 1.0);
            vec3 p = fromLight.xyz / fromLight.w * 0.5 + 0.5;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0)
                return 1.0;
            float slope = sqrt(1.0 - facing * facing) / facing;
            float depth = p.z - min(shadowBias.x + shadowBias.y * slope, 8.0 * shadowBias.x);
            float seen = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    seen += depth > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
            return seen / 9.0;
        }
        #endif

        void main()
        {
        #ifdef SHADOWS
            vec4 colour = vec4(fragColor.rgb + fragSun * sunShare(fragFacing), fragColor.a);
        #else
            vec4 colour = fragColor;
        #endif
        #ifdef TEXTURED
            colour *= texture(texture0, fragTexCoord);
        #endif
            float keep = exp(fogFalloff * dot(fragToEye, fragToEye));
            finalColor = vec4(mix(fogColor, colour.rgb, keep), colour.a);
        }
        """;
}
