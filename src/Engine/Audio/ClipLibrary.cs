namespace TightSpot.Engine;

/// <summary>
/// The game's sounds by resource name. Content registers them at start-up (it makes them); the
/// game loads them by the names it knows. A name the library does not hold gives an empty clip,
/// so a missing sound is silence and never an error in play.
/// </summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly DeveloperLog _log;

    internal ClipLibrary(DeveloperLog log) => _log = log;

    public int Count => _clips.Count;

    /// <summary>Every clip registered, in no particular order.</summary>
    public IEnumerable<AudioClip> All => _clips.Values;

    /// <summary>Adds a clip under its own name, replacing one of the same name.</summary>
    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
    }

    public bool Contains(string name) => name is not null && _clips.ContainsKey(name);

    /// <summary>The clip of that name, or an empty clip of that name (with a note in the developer log).</summary>
    public AudioClip Load(string name)
    {
        name ??= "";
        if (_clips.TryGetValue(name, out var clip))
            return clip;
        _log.Warning($"no audio clip \"{name}\": it plays as silence");
        return new AudioClip(name);
    }
}
