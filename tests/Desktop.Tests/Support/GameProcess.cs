using System.Diagnostics;

namespace TightSpot.Desktop.Tests;

/// <summary>Runs the built game as its own process, as a tester would, with a fresh data folder.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string[] Output, string Errors);

    private static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "TightSpot.exe" : "TightSpot");

    /// <summary>True when a window can open: a display, or Xvfb to make one.</summary>
    public static bool CanOpenWindow => HasDisplay || VirtualDisplay.Available;

    private static bool HasDisplay => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };

    /// <summary>
    /// Runs the game in a window through <paramref name="script"/>, then takes a screenshot, kept
    /// as screenshots/<paramref name="name"/>.png beside the tests for a person to look at, and
    /// returns it; the test fails if the game does not end well.
    /// </summary>
    public static PngImage Screenshot(string arguments, string script, string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var run = Run(arguments, $"{script}\nscreenshot {file}\n", windowed: true, timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        return PngImage.Load(file);
    }

    /// <summary>Runs the game; a <paramref name="script"/> goes to its standard input with <c>--script -</c>.</summary>
    /// <param name="noDisplay">Asks for a window where there is no display to open one on.</param>
    /// <param name="environment">Variables set for the game over the test's own (DISPLAY among them).</param>
    public static Result Run(string arguments, string? script = null, bool windowed = false, int timeoutSeconds = 60, bool noDisplay = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("tightspot-test-").FullName;
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var gameArgs = new List<string>();
        if (noDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            windowed = true;
            start.FileName = Executable;
        }
        else
        {
            start.FileName = Executable;
            if (windowed && !HasDisplay)
                start.Environment["DISPLAY"] = VirtualDisplay.Name ?? throw new InvalidOperationException("no virtual display could be started");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        gameArgs.AddRange(["--data-dir", dataDir]);
        if (!windowed)
            gameArgs.Add("--headless");
        if (script is not null)
            gameArgs.AddRange(["--script", "-"]);
        foreach (var a in gameArgs)
            start.ArgumentList.Add(a);
        foreach (var a in SplitArguments(arguments))
            start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (script is not null)
            process.StandardInput.Write(script);
        process.StandardInput.Close();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s: {arguments}");
        }
        Directory.Delete(dataDir, recursive: true);
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        return new Result(process.ExitCode, lines, errors.Result);
    }

    private static IEnumerable<string> SplitArguments(string arguments) =>
        arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
