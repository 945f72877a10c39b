using System.Globalization;

namespace TightSpot.Engine;

/// <summary>
/// The preference store's file and the careful things done with it: reading it, with a damaged one
/// set aside rather than lost and one that cannot be read (or was written by a newer version) left
/// alone; replacing it whole so that a kill at any moment leaves either the old content or the
/// new; merging on every write with what another running copy of the game wrote meanwhile; and
/// clearing what kills left. A symbolic link is followed: its target is read and written, the link stays.
/// </summary>
internal sealed class PreferenceFile
{
    private readonly DeveloperLog _log;
    private readonly Func<DateTime> _utcNow;
    private readonly string _target;
    private readonly string _temporaryPath;
    private bool _failing;

    /// <summary>Thousands of times what the game writes; a file of more is not the game's, and reading it would stall the start.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>How long a write waits for another copy's write to finish; one takes milliseconds.</summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(2);

    public PreferenceFile(string path, DeveloperLog log, Func<DateTime> utcNow)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
        _utcNow = utcNow;
        _target = FinalTarget(FilePath);
        // Beside the target, so the rename stays on one filesystem and is atomic; unique to this
        // store, so a second instance never writes into our half-written file.
        _temporaryPath = TemporaryFiles.NameFor(_target);
    }

    public string FilePath { get; }

    /// <summary>False when writing would destroy something: a file we could not read, or a damaged one we could not set aside.</summary>
    public bool Writable { get; private set; } = true;

    /// <summary>Why the preferences are not reaching the disk, for the player to read; null while they are.</summary>
    public string? Problem { get; private set; }

    /// <summary>What the player should hear about the file as it was found at start (a damaged one), in one line; null for nothing.</summary>
    public string? Notice { get; private set; }

    /// <summary>The values came from a damaged file that is now set aside: they belong on the disk at once.</summary>
    public bool Salvaged { get; private set; }

    public PreferenceValues Load()
    {
        TemporaryFiles.ClearStale(_target);
        byte[] bytes;
        try
        {
            bytes = LimitedFile.ReadBytes(_target, MaxFileBytes);
        }
        catch (UnfitFileException e)
        {
            // A folder, a pipe or a device in its place, or a file too large to be ours: not
            // damage either, and not to be replaced.
            return Refuse(e.Reason, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            ProbeFolder();
            return new PreferenceValues();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not damage: the file may be whole and the player's progress in it.
            return Refuse("cannot be read", e);
        }
        PreferenceReading reading;
        try
        {
            reading = PreferenceJson.Read(bytes);
        }
        catch (NewerPreferenceFormatException e)
        {
            return Refuse("was written by a newer version of the game", e);
        }
        if (reading.Damaged)
        {
            var aside = SetAside(reading);
            Salvaged = aside is not null;
            // The name alone, to fit one line on screen: the folder is the data folder.
            Notice = $"Your saved progress was damaged: {reading.Cost()}; the file is kept as {Path.GetFileName(aside ?? _target)}";
            return reading.Values;
        }
        ProbeFolder();
        return reading.Values;
    }

    /// <summary>
    /// Writes <paramref name="ours"/> merged with what the file holds now (another copy of the game
    /// may have written it since <paramref name="synced"/>, the content this store last read or
    /// wrote); never throws.
    /// </summary>
    /// <returns>What the file now holds, or null when the write failed.</returns>
    public PreferenceValues? Save(PreferenceValues synced, PreferenceValues ours, Func<string, PreferenceMerge> rule)
    {
        if (!Writable)
            return null;
        try
        {
            // Another copy of the game writing at this moment is waited for; one that cannot be
            // waited for (a lock stuck for seconds) only costs the merge its guard.
            using var writing = FolderLock.Take(Path.GetDirectoryName(_target)!, LockPatience);
            var merged = ReadForMerge() is { } onDisk ? PreferenceMerging.Merge(synced, ours, onDisk, rule) : ours;
            if (!Writable)
                return null;
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(PreferenceJson.Write(merged));
                // Without this the rename can reach the disk before the data does, and a power cut
                // would leave a renamed but empty file.
                stream.Flush(flushToDisk: true);
            }
            File.Move(_temporaryPath, _target, overwrite: true);
            if (_failing)
                _log.Write($"the preference file {FilePath} is written again");
            _failing = false;
            Problem = null;
            return merged;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TemporaryFiles.TryDelete(_temporaryPath);
            Failing(e);
            return null;
        }
    }

    /// <summary>What the file holds now, to merge with; null when there is nothing of the player's in it to keep.</summary>
    private PreferenceValues? ReadForMerge()
    {
        PreferenceReading reading;
        try
        {
            reading = PreferenceJson.Read(LimitedFile.ReadBytes(_target, MaxFileBytes));
        }
        catch (Exception e) when (e is FileNotFoundException or UnfitFileException)
        {
            // Nothing there yet, or something that is not the game's to keep (the rename replaces it).
            return null;
        }
        catch (NewerPreferenceFormatException e)
        {
            // A newer version started meanwhile and wrote its own: ours must not replace it.
            Refuse("was written by a newer version of the game", e);
            return null;
        }
        if (reading.Damaged)
            SetAside(reading);
        return reading.Values;
    }

    /// <summary>
    /// A folder we cannot write in is found at start, not when the player first finishes a stage:
    /// writing the temporary file and removing it tells.
    /// </summary>
    private void ProbeFolder()
    {
        try
        {
            new FileStream(_temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            File.Delete(_temporaryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failing(e);
        }
    }

    private void Failing(Exception e)
    {
        Problem = $"{FilePath} cannot be written ({Plain(e)})";
        // A read-only folder fails every time; one warning a failing spell is enough.
        if (!_failing)
            _log.Warning($"the preference file {FilePath} cannot be written ({e.Message}); the preferences are kept in memory and written again after the next change");
        _failing = true;
    }

    private PreferenceValues Refuse(string reason, Exception? e)
    {
        Writable = false;
        Problem = e is null ? $"{FilePath} {reason}" : $"{FilePath} {reason} ({Plain(e)})";
        var detail = e is null ? reason : $"{reason} ({e.Message})";
        _log.Warning($"the preference file {FilePath} {detail}; it is left as it is and the preferences are kept in memory only");
        return new PreferenceValues();
    }

    /// <summary>The reason in the player's words: the messages of .NET repeat the path, here of our temporary file.</summary>
    private static string Plain(Exception e) => e switch
    {
        DirectoryNotFoundException => "its folder is missing",
        UnauthorizedAccessException => "permission denied",
        _ when e.Message.IndexOf(" : '", StringComparison.Ordinal) is var at and > 0 => e.Message[..at],
        _ => e.Message,
    };

    /// <summary>Moves the damaged file aside, so nothing that could not be read is lost.</summary>
    /// <returns>Where it is now; null when it could not be moved (the store then writes nothing).</returns>
    private string? SetAside(PreferenceReading reading)
    {
        var aside = FreeDamagedName();
        var problem = string.Join("; ", reading.Faults);
        try
        {
            File.Move(_target, aside);
            _log.Warning($"the preference file {FilePath} is damaged: {problem}; moved it to {aside} and kept the {reading.Values.Count} entries that could be read");
            ProbeFolder();
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Writable = false;
            Problem = $"{FilePath} is damaged and cannot be moved aside";
            _log.Warning($"the preference file {FilePath} is damaged: {problem}; it cannot be moved to {aside} ({e.Message}), so it is left alone and the preferences are kept in memory only");
            return null;
        }
    }

    private string FreeDamagedName()
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{_target}.damaged-{_utcNow():yyyyMMdd-HHmmss}");
        var name = stem;
        for (var counter = 2; File.Exists(name) || Directory.Exists(name); counter++)
            name = string.Create(CultureInfo.InvariantCulture, $"{stem}-{counter}");
        return name;
    }

    /// <summary>Where a chain of links ends, or the path itself when it is no link (or a broken chain).</summary>
    private static string FinalTarget(string path)
    {
        var file = new FileInfo(path);
        // A missing file is no link; asked to resolve one, .NET throws, and a first throw costs milliseconds at start.
        if (file.LinkTarget is null)
            return path;
        try
        {
            return file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: nothing can be read through it, and writing replaces the link.
            return path;
        }
    }
}
