using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Collects the placed parts of everything that never moves or hides and draws them as a few
/// merged meshes: a course of a hundred props then costs a handful of draws. Where nothing draws
/// the runtime (the headless game), it collects nothing: the props are neither placed nor merged.
/// </summary>
internal sealed class StaticArtBatch(Runtime runtime, SceneObject parent, string name)
{
    private readonly List<MeshPart> _parts = new();
    private readonly bool _drawn = runtime.RenderSettings.Presented;
    private int _vertices;
    private int _meshes;

    /// <summary>Adds one prop's parts, placed by <paramref name="place"/>; a prop never straddles two meshes.</summary>
    public void Add(Func<IReadOnlyList<MeshPart>> place)
    {
        if (!_drawn)
            return;
        var prop = place();
        int vertices = 0;
        foreach (var part in prop)
            vertices += part.Mesh.VertexCount;
        if (_vertices + vertices > Mesh.MaxVertices)
            Finish();
        _parts.AddRange(prop);
        _vertices += vertices;
    }

    /// <summary>Draws what is still collected.</summary>
    public void Finish()
    {
        if (_parts.Count == 0)
            return;
        var owner = runtime.CreateObject($"{name}_{++_meshes}", parent);
        ArtKit.Draw(owner, MeshBuilder.Merge(_parts, name));
        _parts.Clear();
        _vertices = 0;
    }
}
