namespace TightSpot.Engine;

/// <summary>
/// Which scene is loaded and which one loads next. A load asked for during a frame happens at the
/// start of the next frame and replaces every object not kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly DeveloperLog _log;
    private int _pendingIndex = -1;

    internal SceneManager(SceneCatalogue catalogue, DeveloperLog log)
    {
        Catalogue = catalogue;
        _log = log;
    }

    public SceneCatalogue Catalogue { get; }

    /// <summary>The loaded scene's name; empty before the first load.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>The loaded scene's build index; -1 before the first load.</summary>
    public int ActiveIndex { get; private set; } = -1;

    /// <summary>The scene that loads at the start of the next frame, or null.</summary>
    public string? PendingName => _pendingIndex >= 0 ? Catalogue.Names[_pendingIndex] : null;

    /// <summary>How many scene loads have completed; lets observers notice a reload of the same scene.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Why the loaded scene could not be built (a malformed course, say), or null when it was built whole.</summary>
    public string? BuildError { get; private set; }

    public void Load(string name)
    {
        int index = Catalogue.IndexOf(name);
        if (index < 0)
        {
            _log.Error($"cannot load scene \"{name}\": it is not in the scene catalogue");
            return;
        }
        _pendingIndex = index;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Catalogue.Count)
        {
            _log.Error($"cannot load scene number {buildIndex}: the scene catalogue holds {Catalogue.Count}");
            return;
        }
        _pendingIndex = buildIndex;
    }

    internal bool TryTakePendingLoad(out int index)
    {
        index = _pendingIndex;
        _pendingIndex = -1;
        return index >= 0;
    }

    internal void SetActive(int index)
    {
        ActiveIndex = index;
        ActiveName = Catalogue.Names[index];
        LoadCount++;
        BuildError = null;
    }

    internal void ReportBuildError(string reason) => BuildError = reason;
}
