namespace TightSpot.Desktop;

/// <summary>
/// The one lit, fogged pass: GLSL 330 text for plain and for instanced draws, with or without the
/// shadow map. The variant without it has no shadow code at all: a software rasteriser runs both
/// sides of a branch for every pixel, so a skipped nine-tap lookup still costs most of a frame.
/// </summary>
internal static class LitShader
{
    public static string Vertex(bool instanced) => (instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n") + VertexBody;

    public static string Fragment(bool shadowed) => (shadowed ? "#version 330\n#define SHADOWS\n" : "#version 330\n") + FragmentBody;

    public const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
            fragNormal = normalize(mat3(model) * vertexNormal);
        #else
            mat4 model = matModel;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
        #endif
            fragPosition = vec3(model * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
        }
        """;

    public const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float lit;
        out vec4 finalColor;
        #ifdef SHADOWS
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
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -sunDirection), 0.0);
        #ifdef SHADOWS
            diffuse *= sunShare(diffuse);
        #endif
            vec3 light = mix(vec3(1.0), ambient + sunColor * diffuse, lit);
            float d = fogDensity * length(viewPos - fragPosition);
            float keep = clamp(exp(-d * d), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, base.rgb * light, keep), base.a);
        }
        """;
}
