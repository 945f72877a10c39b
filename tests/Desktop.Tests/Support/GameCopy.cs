using System.Diagnostics;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// The built game copied to a folder of its own, so that a test may put something else in place
/// of a file it ships (a course file, the service settings) without touching the build the other
/// tests run; with a data folder of its own too. Removed afterwards.
/// </summary>
internal sealed class GameCopy : IDisposable
{
    private readonly List<(int Id, DateTime StartTime)> _started = [];

    public GameCopy()
    {
        Folder = Directory.CreateTempSubdirectory("tightspot-copy-").FullName;
        DataFolder = Path.Combine(Folder, "data");
        Directory.CreateDirectory(DataFolder);
        var built = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(built))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith("TightSpot", StringComparison.Ordinal) && !name.StartsWith("TightSpot.Desktop.Tests", StringComparison.Ordinal)
                || name is "Jitter2.dll" or "Raylib-cs.dll" or ServiceSettingsFile.FileName)
                System.IO.File.Copy(file, Path.Combine(Folder, name));
        }
        Directory.CreateDirectory(Path.Combine(Folder, "levels"));
        foreach (var file in Directory.GetFiles(Path.Combine(built, "levels")))
            System.IO.File.Copy(file, Path.Combine(Folder, "levels", Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(Folder, "runtimes"), Path.Combine(built, "runtimes"));
    }

    public string Folder { get; }

    public string DataFolder { get; }

    public string File(string relative) => Path.Combine(Folder, relative);

    /// <summary>
    /// Starts the game headless on this copy's data folder; standard input comes from
    /// <paramref name="input"/> (a file) when given. The game gets SIGINT as a terminal gives it:
    /// a test run started in the background by a script ignores SIGINT, and a child inherits that.
    /// A game still running when the copy is disposed is killed, so a failed test leaves none behind.
    /// </summary>
    public Process Start(string arguments, string? input = null)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = input is null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (input is null)
            start.FileName = "env";
        else
        {
            // The shell hands the file over as the game's standard input, as a user's "< file" does.
            start.FileName = "/bin/sh";
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add("exec env \"$@\" < \"$TIGHTSPOT_INPUT\"");
            start.ArgumentList.Add("sh");
            start.Environment["TIGHTSPOT_INPUT"] = input;
        }
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add(File("TightSpot"));
        foreach (var a in new[] { "--headless", "--data-dir", DataFolder })
            start.ArgumentList.Add(a);
        foreach (var a in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        _started.Add((process.Id, process.StartTime));
        return process;
    }

    /// <summary>Runs the game to its end, failing the test if that takes longer than <paramref name="timeoutSeconds"/>.</summary>
    public GameProcess.Result Run(string arguments, string? script = null, string? input = null, int timeoutSeconds = 20)
    {
        using var process = Start(arguments, input);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (input is null)
        {
            process.StandardInput.Write(script ?? "");
            process.StandardInput.Close();
        }
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s: {arguments}");
        }
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return new GameProcess.Result(process.ExitCode, lines, errors.Result);
    }

    public void Dispose()
    {
        // By id: the test has usually disposed its handle by now. The start time tells a game
        // still running from another process that took its id since.
        foreach (var (id, startTime) in _started)
        {
            try
            {
                using var process = Process.GetProcessById(id);
                if (process.StartTime == startTime && !process.HasExited)
                {
                    process.Kill(entireProcessTree: true);
                    process.WaitForExit(5000);
                }
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                // it has ended
            }
        }
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
