namespace TightSpot.Engine;

/// <summary>
/// The scenes the game can load, in a fixed order (the build index), each with the builder that
/// makes its objects. Content fills it; the runtime only loads what is listed here.
/// </summary>
public sealed class SceneCatalogue
{
    private readonly List<string> _names = new();
    private readonly List<Action<Runtime>> _builders = new();

    public IReadOnlyList<string> Names => _names;

    public int Count => _names.Count;

    public SceneCatalogue Add(string name, Action<Runtime> builder)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"scene \"{name}\" is in the catalogue twice", nameof(name));
        _names.Add(name);
        _builders.Add(builder);
        return this;
    }

    /// <summary>The build index of a scene, or -1 when the catalogue does not hold it.</summary>
    public int IndexOf(string name) => _names.IndexOf(name);

    internal void Build(int index, Runtime runtime) => _builders[index](runtime);
}
