using System.Globalization;

namespace TightSpot.Engine;

/// <summary>
/// The preference store's file and the two careful things done with it: reading it, with a
/// damaged one set aside rather than lost, and replacing it whole so that a kill at any moment
/// leaves either the old content or the new.
/// </summary>
internal sealed class PreferenceFile
{
    private readonly DeveloperLog _log;
    private readonly Func<DateTime> _utcNow;
    private readonly string _temporaryPath;
    private bool _failing;

    public PreferenceFile(string path, DeveloperLog log, Func<DateTime> utcNow)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
        _utcNow = utcNow;
        // In the same folder, so the rename stays on one filesystem and is atomic; unique to this
        // store, so a second instance never writes into our half-written file.
        _temporaryPath = $"{FilePath}.{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}.tmp";
    }

    public string FilePath { get; }

    /// <summary>False once a damaged file could not be set aside: writing would destroy it.</summary>
    public bool Writable { get; private set; } = true;

    public PreferenceValues Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new PreferenceValues();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside("it cannot be read (" + e.Message + ")");
        }
        try
        {
            return PreferenceJson.Read(bytes);
        }
        catch (InvalidDataException e)
        {
            return SetAside(e.Message);
        }
    }

    /// <summary>Replaces the file with <paramref name="values"/>; never throws.</summary>
    /// <returns>Whether the file now holds the values.</returns>
    public bool Save(PreferenceValues values)
    {
        if (!Writable)
            return false;
        try
        {
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(PreferenceJson.Write(values));
                // Without this the rename can reach the disk before the data does, and a power cut
                // would leave a renamed but empty file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(_temporaryPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(_temporaryPath);
            // A read-only folder fails every time; one warning a failing spell is enough.
            if (!_failing)
                _log.Warning($"cannot write the preference file {FilePath} ({e.Message}); the preferences are kept in memory and written again after the next change");
            _failing = true;
            return false;
        }
        if (_failing)
            _log.Write($"the preference file {FilePath} is written again");
        _failing = false;
        return true;
    }

    private PreferenceValues SetAside(string problem)
    {
        var aside = FreeDamagedName();
        try
        {
            File.Move(FilePath, aside);
            _log.Warning($"the preference file {FilePath} is damaged: {problem}; moved it to {aside} and started with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Writable = false;
            _log.Warning($"the preference file {FilePath} is damaged: {problem}; it cannot be moved to {aside} ({e.Message}), so it is left alone and the preferences are kept in memory only");
        }
        return new PreferenceValues();
    }

    private string FreeDamagedName()
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{FilePath}.damaged-{_utcNow():yyyyMMdd-HHmmss}");
        var name = stem;
        for (var counter = 2; File.Exists(name) || Directory.Exists(name); counter++)
            name = string.Create(CultureInfo.InvariantCulture, $"{stem}-{counter}");
        return name;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write truncates it; a leftover temporary file costs nothing else.
        }
    }
}
