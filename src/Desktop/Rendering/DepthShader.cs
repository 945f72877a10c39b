namespace TightSpot.Desktop;

/// <summary>
/// The shadow map's pass: positions only, for plain and instanced draws; the depth buffer is the
/// output. The instance matrix sits at the same attribute locations as in the lit shader: drawing
/// instances switches those locations of the mesh's vertex array to one value per instance, and
/// left where the lit shader reads its normals and colours, they would wreck its next draw.
/// </summary>
internal static class DepthShader
{
    public static string Vertex(bool instanced) => instanced ? InstancedVertex : PlainVertex;

    private const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    public const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
