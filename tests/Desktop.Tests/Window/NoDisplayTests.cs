using System.Diagnostics;

namespace TightSpot.Desktop.Tests;

public class NoDisplayTests
{
    /// <summary>
    /// A null reason means a window can be opened. The buildhost rows have no socket, yet the
    /// outcome follows the connection alone, while :99 without a socket is reported as having no
    /// server.
    /// </summary>
    [Theory]
    [InlineData(null, false, true, "DISPLAY is not set")]
    [InlineData("", false, true, "DISPLAY is not set")]
    [InlineData(":99", false, true, "no X server is running on display :99")]
    [InlineData(":99", true, true, null)]
    [InlineData("unix:99.0", true, true, null)]
    [InlineData(":99", true, false, "the X server on display :99 refused the connection: check XAUTHORITY")]
    [InlineData(":x", true, true, "DISPLAY \":x\" is not a display name")]
    [InlineData("buildhost:10.0", false, true, null)] // forwarded over ssh: no socket here to look for
    [InlineData("buildhost:10.0", false, false, "the X server on display buildhost:10.0 refused the connection: check XAUTHORITY")]
    public void A_window_needs_a_display_with_a_server_behind_it_that_takes_the_game(string? display, bool socketExists, bool accepts, string? why)
    {
        // On Windows and macOS the test returns here and counts as passed, since these rules
        // concern X displays.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        // Records the path the check asks about, so the mapping from display name to socket can be
        // tested as well as the answer.
        string? socketAsked = null;
        string? answer = DisplayCheck.WhyNoDisplay(name => name == "DISPLAY" ? display : null, path =>
        {
            socketAsked = path;
            return socketExists;
        }, () => accepts);
        Assert.Equal(why, answer);
        // Both spellings lead to X99: the unix host and the .0 screen suffix play no part in the
        // socket's name.
        if (display is ":99" or "unix:99.0")
            Assert.Equal("/tmp/.X11-unix/X99", socketAsked);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_1()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        var result = GameProcess.Run("--scene hback", noDisplay: true);

        Assert.Equal(1, result.ExitCode);
        Assert.Empty(result.Output);
        // Empty entries are dropped so that the final newline does not count as a second line.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: no display", line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
    }

    [WindowFact]
    public void A_display_that_turns_the_game_away_is_said_in_one_line_and_exits_1()
    {
        // A server that takes only clients holding its cookie, and a game handed none.
        var folder = Directory.CreateTempSubdirectory("tightspot-auth-").FullName;
        string cookies = Path.Combine(folder, "cookies");
        // Waits for xauth to finish, so the cookie file is written before the server is started
        // with it.
        using (var xauth = Process.Start(new ProcessStartInfo("xauth", ["-q", "-f", cookies, "add", ":0", ".", "0123456789abcdef0123456789abcdef"]) { UseShellExecute = false })!)
            xauth.WaitForExit();
        var (name, server) = VirtualDisplay.Launch(640, 480, "-auth", cookies) ?? throw new InvalidOperationException("no virtual display could be started");
        try
        {
            // XAUTHORITY names a file in the new folder that is never created, so the game has no
            // cookie to present.
            var result = GameProcess.Run("--scene hback --mute", windowed: true,
                environment: new Dictionary<string, string> { ["DISPLAY"] = name, ["XAUTHORITY"] = Path.Combine(folder, "none") });

            Assert.Equal(1, result.ExitCode);
            Assert.Empty(result.Output);
            // The X library says its own word first; the game's is the last line.
            string line = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            Assert.StartsWith("error: no display", line);
            Assert.Contains($"the X server on display {name} refused the connection", line);
        }
        finally
        {
            // Runs even when an assertion fails. The server is stopped before the folder holding
            // its cookie file is deleted.
            VirtualDisplay.Stop(server);
            Directory.Delete(folder, recursive: true);
        }
    }
}
