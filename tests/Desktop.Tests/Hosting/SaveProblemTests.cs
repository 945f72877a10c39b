namespace TightSpot.Desktop.Tests;

public class SaveProblemTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_is_reported_once_at_start_and_the_game_plays_on()
    {
        // Nothing can be created under /proc, not even by root: a data folder no write reaches.
        var run = GameProcess.Run("--scene test --data-dir /proc/self/tightspot", "frames 2\npref set hback_durum 1\nframes 2\npref get hback_durum\n");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("pref.hback_durum = 1", run.Output);
        var warnings = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var warning = Assert.Single(warnings);
        Assert.StartsWith("warning: progress will not be saved: /proc/self/tightspot/preferences.json cannot be written", warning);
    }
}
