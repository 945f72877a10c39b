using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TightSpot.Engine;

/// <summary>
/// The temporary files a preference file is written through: "preferences.json.&lt;pid&gt;-&lt;id&gt;.tmp".
/// A kill in the middle of a write leaves one behind; the next start clears those, and only those
/// no running instance can still be writing.
/// </summary>
internal static class TemporaryFiles
{
    /// <summary>A write takes milliseconds: a temporary file untouched for longer than this is left over, whoever has its process number now.</summary>
    public static readonly TimeSpan Abandoned = TimeSpan.FromMinutes(1);

    public static string NameFor(string target) =>
        string.Create(CultureInfo.InvariantCulture, $"{target}.{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}.tmp");

    public static void ClearStale(string target)
    {
        var folder = Path.GetDirectoryName(target)!;
        var name = Path.GetFileName(target);
        List<string> candidates;
        try
        {
            candidates = Directory.EnumerateFiles(folder, name + ".*.tmp").ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        // Almost always none: the pattern, costly to make, is made only when there is something to match.
        if (candidates.Count == 0)
            return;
        var pattern = new Regex("^" + Regex.Escape(name) + @"\.(\d{1,10})-[0-9a-f]{8}\.tmp$", RegexOptions.CultureInvariant);
        foreach (var path in candidates)
        {
            var match = pattern.Match(Path.GetFileName(path));
            if (match.Success && IsStale(path, match.Groups[1].Value))
                TryDelete(path);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file costs disk space and nothing else; the next start tries again.
        }
    }

    private static bool IsStale(string path, string processText)
    {
        if (!int.TryParse(processText, NumberStyles.None, CultureInfo.InvariantCulture, out var process) || !IsRunning(process))
            return true;
        try
        {
            // Gone already means renamed into place a moment ago: its writer is busy, not gone.
            var file = new FileInfo(path);
            return file.Exists && DateTime.UtcNow - file.LastWriteTimeUtc > Abandoned;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
