using System.Diagnostics;

namespace TightSpot.Desktop.Tests;

/// <summary>SIGTERM and SIGINT always end the game: at the end of its frame, or, if it is stuck waiting for input, a moment later.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly GameCopy _game = new();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_ends_a_headless_game_at_the_end_of_its_frame_and_what_it_wrote_is_saved(string signal)
    {
        using var game = _game.Start("--scene test --stage 2");
        var preferences = Path.Combine(_game.DataFolder, "preferences.json");
        // The stage number is written at the end of the first frame: from then on the game is in its loop.
        WaitFor(() => File.Exists(preferences), game);

        Send(signal, game);

        Assert.True(game.WaitForExit(5000), "the game ignored the signal");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("\"asamayaGit\": 2", File.ReadAllText(preferences));
    }

    [Fact]
    public async Task A_signal_ends_a_script_run_waiting_for_its_next_line_with_128_plus_the_signal()
    {
        using var game = _game.Start("--scene test --script -");
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardInput.WriteLine("pref set hback_durum 2");
        game.StandardInput.WriteLine("frames 1");
        game.StandardInput.WriteLine("scene");
        game.StandardInput.Flush();
        // The answer comes once the lines before it ran; then the game waits for more that never come.
        while (game.StandardOutput.ReadLine() is { } line && !line.StartsWith("scene = ", StringComparison.Ordinal))
        {
        }

        Send("TERM", game);

        Assert.True(game.WaitForExit((int)(StopSignal.GraceSeconds * 1000) + 5000), "the game ignored the signal");
        Assert.Equal(143, game.ExitCode);
        Assert.Contains("stopped by a signal while busy", await errors);
        Assert.Contains("\"hback_durum\": 2", File.ReadAllText(Path.Combine(_game.DataFolder, "preferences.json")));
    }

    private static void Send(string signal, Process game) =>
        Assert.Equal(0, kill(game.Id, signal == "INT" ? 2 : 15));

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);

    private static void WaitFor(Func<bool> condition, Process game)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, "the game ended by itself");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), "the game did not start");
            Thread.Sleep(20);
        }
    }

    public void Dispose() => _game.Dispose();
}
