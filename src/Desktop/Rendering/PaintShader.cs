namespace TightSpot.Desktop;

/// <summary>
/// The ground's painted lines as GLSL 330 text, for meshes of <c>MeshBuilder.Strokes</c>. Without
/// multisampling a line thinner than a pixel on the screen hits one pixel's centre and misses the
/// next, so far lines break into dashes that crawl as the camera moves. Here the vertex stage
/// measures how wide the line is on the screen at each vertex (its texture coordinates hold the
/// step from the line's middle to the vertex) and moves the vertex out by <see cref="Margin"/>
/// pixels past the line's edge; each pixel then takes the share of itself the line truly covers
/// (a pixel-wide box across the line) as its alpha. A far line so becomes a steady run of faint
/// pixels carrying the light it really has, and a near one keeps its width with soft edges. Lit as
/// the lit shader's unshadowed variant (the strokes lie flat, so light from a direction is the same
/// all along them), fogged the same way.
/// </summary>
internal static class PaintShader
{
    /// <summary>How far past its edge on the screen a line is drawn, in pixels: half a pixel for the box, half for a slanting edge.</summary>
    public const float Margin = 1f;

    /// <summary>The most a line is widened: past this it breaks up again, so faint (it is far off in the haze) that it no longer shows.</summary>
    public const float MostWidening = 16f;

    /// <summary>
    /// How far each vertex is drawn toward the eye along its own line of sight, as a share of its
    /// distance: it stays where it is on the screen and wins the depth test over the ground a
    /// centimetre below it, which a far line at a glancing angle otherwise loses in places.
    /// </summary>
    public const float TowardTheEye = 0.0005f;

    public static string Vertex => FormattableString.Invariant(
        $"#version 330\nconst float margin = {Margin:0.0###};\nconst float mostWidening = {MostWidening:0.0###};\nconst float towardTheEye = {TowardTheEye:0.0#######};\n")
        + VertexBody;

    public static string Fragment => "#version 330\n" + FragmentBody;

    private const string VertexBody = """
        in vec3 vertexPosition;
        // The step from the line's middle to this vertex, in the mesh's own x and z.
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float lit;
        // The size in pixels of the picture being drawn.
        uniform vec2 viewportSize;
        out vec4 fragColor;
        out vec3 fragToEye;
        // Where across the line the pixel is, in half-widths from its middle, and the half-width in pixels.
        out float fragAcross;
        out float fragHalfWidth;

        vec2 pixels(vec4 clip) { return clip.xy / clip.w * 0.5 * viewportSize; }

        void main()
        {
            vec3 side = vec3(vertexTexCoord.x, 0.0, vertexTexCoord.y);
            vec3 middle = vertexPosition - side;
            vec3 along = vec3(side.z, 0.0, -side.x);
            vec4 centre = mvp * vec4(middle, 1.0);
            vec4 edge = mvp * vec4(vertexPosition, 1.0);
            vec4 ahead = mvp * vec4(middle + along, 1.0);
            float halfWidth = 1e6;
            float widen = 1.0;
            if (centre.w > 0.0 && edge.w > 0.0 && ahead.w > 0.0)
            {
                // The line's half-width square to its run on the screen.
                vec2 step = pixels(edge) - pixels(centre);
                vec2 run = pixels(ahead) - pixels(centre);
                float runLength = length(run);
                halfWidth = runLength > 1e-4 ? abs(step.x * run.y - step.y * run.x) / runLength : length(step);
                halfWidth = max(halfWidth, 1e-6);
                widen = min((halfWidth + margin) / halfWidth, mostWidening);
            }
            // The two sides of a line carry opposite steps: the first that is not zero tells them apart.
            float sideSign = (side.x > 0.0 || (side.x == 0.0 && side.z > 0.0)) ? 1.0 : -1.0;
            fragAcross = sideSign * widen;
            fragHalfWidth = halfWidth;
            vec3 placed = middle + side * widen;
            vec3 eye = (inverse(matModel) * vec4(viewPos, 1.0)).xyz;
            gl_Position = mvp * vec4(mix(placed, eye, towardTheEye), 1.0);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec4 base = colDiffuse * vertexColor;
            float facing = max(dot(n, -sunDirection), 0.0);
            fragColor = vec4(base.rgb * (mix(vec3(1.0), ambient, lit) + sunColor * facing * lit), base.a);
            fragToEye = viewPos - (matModel * vec4(placed, 1.0)).xyz;
        }
        """;

    private const string FragmentBody = """
        in vec4 fragColor;
        in vec3 fragToEye;
        in float fragAcross;
        in float fragHalfWidth;
        uniform vec3 fogColor;
        // The fog's density squared, negated: the fog keeps exp(-(density * distance)^2) of the colour.
        uniform float fogFalloff;
        out vec4 finalColor;
        void main()
        {
            // The overlap of a pixel-wide box about this pixel with the line, both across it.
            float d = abs(fragAcross) * fragHalfWidth;
            float covered = clamp(min(d + 0.5, fragHalfWidth) - max(d - 0.5, -fragHalfWidth), 0.0, 1.0);
            float keep = exp(fogFalloff * dot(fragToEye, fragToEye));
            finalColor = vec4(mix(fogColor, fragColor.rgb, keep), fragColor.a * covered);
        }
        """;
}
