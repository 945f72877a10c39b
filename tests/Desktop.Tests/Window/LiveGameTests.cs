namespace TightSpot.Desktop.Tests;

/// <summary>
/// A real-input test whose game never shows its window fails, and leaves neither the game nor its
/// display running: one such display outlived its test run by half an hour on this machine.
/// </summary>
public class LiveGameTests
{
    [RealInputFact]
    public void A_game_that_never_shows_its_window_fails_and_leaves_no_display_running()
    {
        // A size no other test uses, to pick this test's server out of all that run.
        var failure = Assert.ThrowsAny<Exception>(() => new LiveGame("--no-such-option", 336, 224));
        Assert.Contains("exited with code 2", failure.Message);
        Assert.DoesNotContain(ServerCommandLines(), line => line.Contains("336x224x24", StringComparison.Ordinal));
    }

    private static IEnumerable<string> ServerCommandLines() =>
        Directory.EnumerateDirectories("/proc")
            .Select(dir => Path.Combine(dir, "cmdline"))
            .Select(file =>
            {
                try
                {
                    return File.ReadAllText(file).Replace('\0', ' ');
                }
                catch (IOException)
                {
                    return "";
                }
                catch (UnauthorizedAccessException)
                {
                    return "";
                }
            })
            .Where(line => line.Contains("Xvfb", StringComparison.Ordinal))
            .ToList();
}
