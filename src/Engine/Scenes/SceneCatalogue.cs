namespace TightSpot.Engine;

/// <summary>
/// The scenes the game can load, in a fixed order (the build index), each with the builder that
/// makes its objects. Content fills it; the runtime only loads what is listed here.
/// </summary>
public sealed class SceneCatalogue
{
    private readonly List<string> _names = new();
    private readonly List<Action<Runtime>> _builders = new();
    private Action<Runtime, string, Exception>? _failureScreen;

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

    /// <summary>
    /// What the runtime builds in place of a scene whose builder threw (a broken course file, say),
    /// given the scene's name and the error: the player needs a message and a way out, not a
    /// half-built scene drawing black.
    /// </summary>
    public SceneCatalogue WhenBuildFails(Action<Runtime, string, Exception> failureScreen)
    {
        _failureScreen = failureScreen;
        return this;
    }

    /// <summary>The build index of a scene, or -1 when the catalogue does not hold it.</summary>
    public int IndexOf(string name) => _names.IndexOf(name);

    internal void Build(int index, Runtime runtime) => _builders[index](runtime);

    internal void BuildFailureScreen(Runtime runtime, string scene, Exception error) => _failureScreen?.Invoke(runtime, scene, error);
}
