using System.Globalization;

namespace TightSpot.Engine;

/// <summary>
/// The developer log: timestamped lines for us and for tests, never shown to the player.
/// Lines are kept in memory (tests read them) and, when a file is given, appended to it.
/// Safe to write from any thread: the ad networks report from their own.
/// </summary>
public sealed class DeveloperLog : IDisposable
{
    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private readonly Func<double> _clock;
    private StreamWriter? _file;
    private int _readMark;

    /// <param name="filePath">The log file to append to, or null to keep lines in memory only.</param>
    /// <param name="clock">Seconds since start for the timestamp; real time when omitted.</param>
    public DeveloperLog(string? filePath = null, Func<double>? clock = null)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        _clock = clock ?? (() => started.Elapsed.TotalSeconds);
        if (filePath is not null)
            OpenFile(filePath);
    }

    /// <summary>Every line written so far, oldest first, without timestamps.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <summary>A log file larger than this is set aside at start (as "….old"): months of play, and no disk filled.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>Where the log file is, or null when the log is kept in memory only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Why the log file given was refused (a pipe or a folder in its place), in one line; null otherwise.</summary>
    public string? Problem { get; private set; }

    public void Write(string message) => Append(message);

    public void Warning(string message) => Append("warning: " + message);

    public void Error(string message) => Append("error: " + message);

    /// <summary>The lines written since the previous call, for the script runner's <c>log</c>.</summary>
    public IReadOnlyList<string> TakeNewLines()
    {
        lock (_gate)
        {
            var fresh = _lines.GetRange(_readMark, _lines.Count - _readMark);
            _readMark = _lines.Count;
            return fresh;
        }
    }

    public bool Contains(string fragment)
    {
        lock (_gate) return _lines.Exists(line => line.Contains(fragment, StringComparison.Ordinal));
    }

    private void Append(string message)
    {
        lock (_gate)
        {
            _lines.Add(message);
            if (_file is null)
                return;
            try
            {
                _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{_clock():F3}] {message}"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk or a file gone from under us must never stop the game. One warning,
                // and from then on the lines are kept in memory only.
                CloseFile();
                _lines.Add($"warning: cannot write the log file {FilePath} any more ({e.Message}); the log is kept in memory from here on");
            }
        }
    }

    private void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what the disk refused a moment ago; it is refused again, and that is all.
        }
    }

    private void OpenFile(string filePath)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Opening a pipe to write waits for a reader, which may never come, and a full one
            // stops every write: a pipe is refused. A device (/dev/null) is a developer's choice.
            switch (FileKind.Of(filePath))
            {
                case FileKind.Kind.Folder:
                    throw new UnfitFileException(filePath, "is a folder, not a file");
                case FileKind.Kind.Special:
                    throw new UnfitFileException(filePath, "is a pipe or a socket, not a file");
                case FileKind.Kind.RegularFile:
                    StartAfresh(filePath);
                    break;
            }
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = filePath;
        }
        catch (UnfitFileException e)
        {
            // Someone put it there, and may wait for lines that will never come: worth a word.
            Problem = $"the log file {e.FilePath} {e.Reason}";
            _lines.Add($"warning: cannot write the log file {filePath}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log we cannot write must never stop the game; the lines stay in memory.
            _lines.Add($"warning: cannot write the log file {filePath}: {e.Message}");
        }
    }

    /// <summary>A log that has grown past <see cref="MaxFileBytes"/> becomes the previous one, replacing the one before, and a new one begins.</summary>
    private static void StartAfresh(string filePath)
    {
        if (new FileInfo(filePath).Length <= MaxFileBytes)
            return;
        try
        {
            File.Move(filePath, filePath + ".old", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that refuses the rename may still take lines at the end of the long log.
        }
    }

    public void Dispose()
    {
        lock (_gate)
            CloseFile();
    }
}
