using System.Diagnostics;
using System.Text.Json;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// The game in a window of a display of its own, with no script: driven only by real X input
/// (xdotool), as a player drives it, and watched through its data folder (the preference file
/// and the developer log) and screenshots of the display.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    private readonly Process _server;
    private readonly Process _game;
    private readonly string _dataDir;

    public string Display { get; }

    /// <param name="preferences">Integers the preference file holds before the start.</param>
    public LiveGame(string arguments, int width = 1280, int height = 720, IReadOnlyDictionary<string, int>? preferences = null)
    {
        (Display, _server) = VirtualDisplay.Launch(width, height) ?? throw new InvalidOperationException("no virtual display could be started");
        // A game that never shows its window fails the test here, and must not leave its display
        // and itself running after the test run.
        try
        {
            _dataDir = Directory.CreateTempSubdirectory("tightspot-live-").FullName;
            if (preferences is not null)
                File.WriteAllText(Path.Combine(_dataDir, TightSpot.Engine.DataFolder.PreferencesFileName),
                    JsonSerializer.Serialize(new { format = 1, ints = preferences, floats = new { }, strings = new { } }));
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "TightSpot"))
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = Display;
            foreach (var a in new[] { "--data-dir", _dataDir, "--mute", "--width", $"{width}", "--height", $"{height}" }.Concat(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
                start.ArgumentList.Add(a);
            _game = Process.Start(start)!;
            _game.OutputDataReceived += (_, _) => { };
            _game.ErrorDataReceived += (_, _) => { };
            _game.BeginOutputReadLine();
            _game.BeginErrorReadLine();
            WaitFor(() => Xdo("search", "--onlyvisible", "--name", ".").Length > 0, 30, "the game's window");
            Focus();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Gives the game's window the keyboard's focus.</summary>
    public void Focus()
    {
        Xdo("search", "--onlyvisible", "--name", ".", "windowfocus", "--sync");
        Thread.Sleep(200);
    }

    public static bool CanRun => GameProcess.CanOpenWindow && VirtualDisplay.Available && OnPath("xdotool") && OnPath("import");

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        using var xdo = Process.Start(start)!;
        string output = xdo.StandardOutput.ReadToEnd();
        xdo.WaitForExit();
        return output.Trim();
    }

    /// <summary>An integer of the preference file as the game last wrote it, or null while it is absent.</summary>
    public int? Preference(string key)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dataDir, TightSpot.Engine.DataFolder.PreferencesFileName)));
            return document.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : null;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The developer log so far.</summary>
    public string Log
    {
        get
        {
            try
            {
                using var reader = new StreamReader(new FileStream(Path.Combine(_dataDir, TightSpot.Engine.DataFolder.LogFileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                return reader.ReadToEnd();
            }
            catch (IOException)
            {
                return "";
            }
        }
    }

    public bool Running => !_game.HasExited;

    /// <summary>Waits until <paramref name="condition"/> holds, or fails the test saying what did not come.</summary>
    public void WaitFor(Func<bool> condition, double seconds, string what)
    {
        var deadline = Stopwatch.StartNew();
        while (!condition())
        {
            if (_game.HasExited)
                throw new Xunit.Sdk.XunitException($"the game exited with code {_game.ExitCode} while waiting for {what}");
            if (deadline.Elapsed.TotalSeconds > seconds)
            {
                var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", $"live-{Guid.NewGuid():N}.png");
                Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
                Screenshot(shot);
                throw new Xunit.Sdk.XunitException($"no {what} within {seconds} s (the screen: {shot}); the log ends:\n{Tail(Log)}");
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>True when nothing makes <paramref name="condition"/> hold for <paramref name="seconds"/>.</summary>
    public bool StaysFalse(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition())
                return false;
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>A screenshot of the whole display.</summary>
    public void Screenshot(string path)
    {
        var start = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        foreach (var a in new[] { "-window", "root", path })
            start.ArgumentList.Add(a);
        using var import = Process.Start(start)!;
        import.StandardError.ReadToEnd();
        import.WaitForExit();
    }

    private static string Tail(string text) => string.Join('\n', text.Split('\n').TakeLast(12));

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));

    public void Dispose()
    {
        // Also called from a constructor that failed part way, with the game or its folder not made.
        if (_game is not null)
        {
            try
            {
                if (!_game.HasExited)
                    _game.Kill(entireProcessTree: true);
                _game.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
            }
            _game.Dispose();
        }
        VirtualDisplay.Stop(_server);
        if (_dataDir is null)
            return;
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
