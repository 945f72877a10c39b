namespace TightSpot.Desktop.Tests;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null, false, "DISPLAY is not set")]
    [InlineData("", false, "DISPLAY is not set")]
    [InlineData(":99", false, "no X server is running on display :99")]
    [InlineData(":99", true, null)]
    [InlineData("unix:99.0", true, null)]
    [InlineData(":x", true, "DISPLAY \":x\" is not a display name")]
    [InlineData("buildhost:10.0", false, null)] // forwarded over ssh: trusted
    public void A_window_needs_a_display_with_a_server_behind_it(string? display, bool socketExists, string? why)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        string? socketAsked = null;
        string? answer = DisplayCheck.WhyNoDisplay(name => name == "DISPLAY" ? display : null, path =>
        {
            socketAsked = path;
            return socketExists;
        });
        Assert.Equal(why, answer);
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
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: no display", line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
    }
}
