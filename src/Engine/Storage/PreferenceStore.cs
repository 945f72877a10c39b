namespace TightSpot.Engine;

/// <summary>
/// The player's preferences: integers, floats and strings by key, kept in one small JSON file in
/// the data folder. A key never written reads 0, 0f or "".
/// <para>
/// Changes only mark the store dirty. The runtime calls <see cref="FlushIfChanged"/> at the end
/// of every frame, so the file is written at most once a frame, and <see cref="Flush"/> at quit.
/// Each write puts the whole content in a temporary file, flushes it to disk and renames it over
/// the old file, so a crash or a kill at any moment leaves either the old content or the new.
/// </para>
/// <para>
/// Two running copies of the game share the file without locking each other out: each write
/// re-reads the file and merges (<see cref="PreferenceMerge"/>): what the other copy changed
/// stays, progress keeps the better value, a setting both changed is the latest writer's. The
/// merged content is what this store then holds. A short lock around the read and the rename
/// keeps two writes from crossing; the kernel drops it with a killed copy.
/// </para>
/// <para>
/// A key holds one type at a time; writing it as another type replaces the old value. Failures
/// to write are logged and never thrown: the values stay in memory and are written again later.
/// Safe to use from any thread.
/// </para>
/// </summary>
public sealed class PreferenceStore
{
    private readonly object _gate = new();
    private readonly PreferenceFile? _file;
    private readonly PreferenceValues _values;
    private readonly PreferenceValues _synced = new();
    private readonly Func<string, PreferenceMerge> _mergeRule;
    private bool _dirty;
    private bool _fileBehind;
    private PreferenceValues? _beforeScratch;
    private bool _fileBehindBeforeScratch;

    /// <param name="filePath">The preference file, or null for a store that lives in memory only.</param>
    /// <param name="log">Where damaged files and failed writes are reported.</param>
    /// <param name="utcNow">The clock that names a damaged file when it is set aside; real UTC time when omitted.</param>
    /// <param name="mergeRule">How each key merges with another copy's writes; every key a setting when omitted.</param>
    public PreferenceStore(string? filePath, DeveloperLog log, Func<DateTime>? utcNow = null, Func<string, PreferenceMerge>? mergeRule = null)
    {
        _mergeRule = mergeRule ?? (_ => PreferenceMerge.Latest);
        if (filePath is not null)
            _file = new PreferenceFile(filePath, log, utcNow ?? (() => DateTime.UtcNow));
        _values = _file?.Load() ?? new PreferenceValues();
        if (_file is { Salvaged: true })
            MarkChanged();
        else
            _synced.ReplaceWith(_values);
    }

    /// <summary>What the player should be told about the file as it was found at start, in one line (a damaged file); null for nothing.</summary>
    public string? Notice => _file?.Notice;

    /// <summary>The preference file, or null for a store in memory only.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>
    /// Why what the player does is not being saved (a folder that cannot be written, a file that
    /// cannot be read), in one line for the screen; null while it is saved.
    /// </summary>
    public string? SaveProblem
    {
        get { lock (_gate) return _file?.Problem; }
    }

    // Reading a key as a type it does not hold gives the fallback, as if it were absent.
    public int GetInt(string key, int fallback = 0) => Get(_values.Ints, key, fallback);

    public float GetFloat(string key, float fallback = 0f) => Get(_values.Floats, key, fallback);

    public string GetString(string key, string fallback = "") => Get(_values.Strings, key, fallback);

    public void SetInt(string key, int value) => Change(key, () => _values.PutInt(key, value));

    public void SetFloat(string key, float value) => Change(key, () => _values.PutFloat(key, value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(key, () => _values.PutString(key, value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.Contains(key);
    }

    public void DeleteKey(string key) => Change(key, () => _values.Remove(key));

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Clear())
                MarkChanged();
        }
    }

    /// <summary>True between <see cref="BeginScratch"/> and <see cref="EndScratch"/>.</summary>
    public bool InScratch
    {
        get { lock (_gate) return _beforeScratch is not null; }
    }

    /// <summary>
    /// Starts a stretch of play that must leave no trace (a demonstration): what was changed
    /// before is written now, changes from here on are read back as usual but never written,
    /// and <see cref="EndScratch"/> puts every value back as it was. A crash in between leaves
    /// the file as it was at the start.
    /// </summary>
    public void BeginScratch()
    {
        lock (_gate)
        {
            if (_beforeScratch is not null)
                return;
            if (_dirty)
                Save();
            _beforeScratch = _values.Copy();
            _fileBehindBeforeScratch = _fileBehind;
        }
    }

    /// <summary>Ends the stretch that <see cref="BeginScratch"/> began: every key reads as it did then.</summary>
    public void EndScratch()
    {
        lock (_gate)
        {
            if (_beforeScratch is null)
                return;
            _values.ReplaceWith(_beforeScratch);
            _beforeScratch = null;
            _dirty = false;
            _fileBehind = _fileBehindBeforeScratch;
        }
    }

    /// <summary>Writes the file if anything changed since the last write; the runtime's end of frame.</summary>
    public void FlushIfChanged()
    {
        lock (_gate)
        {
            if (_dirty && _beforeScratch is null)
                Save();
        }
    }

    /// <summary>
    /// Writes the file unless it already holds every value; at quit, when a write that failed
    /// earlier deserves one more try.
    /// </summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (_fileBehind && _beforeScratch is null)
                Save();
        }
    }

    private T Get<T>(Dictionary<string, T> section, string key, T fallback)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return section.TryGetValue(key, out var value) ? value : fallback;
    }

    private void Change(string key, Func<bool> change)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (change())
                MarkChanged();
        }
    }

    private void MarkChanged()
    {
        _dirty = true;
        _fileBehind = true;
    }

    private void Save()
    {
        _dirty = false;
        if (_file is null)
        {
            _fileBehind = false;
            return;
        }
        // A failed write waits for the next change (or Flush) rather than retrying every frame.
        var written = _file.Save(_synced, _values, _mergeRule);
        _fileBehind = written is null;
        if (written is null)
            return;
        if (!ReferenceEquals(written, _values))
            _values.ReplaceWith(written);
        _synced.ReplaceWith(written);
    }
}
