namespace TightSpot.Desktop.Tests;

/// <summary>Two copies of the game on one data folder: neither wipes what the other saved.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly GameCopy _game = new();

    [Fact]
    public void One_copy_parks_hbacks_three_stages_while_the_other_changes_a_setting_and_the_file_keeps_both()
    {
        // The second copy is up, has read the empty folder and written a setting before the first parks.
        using var settings = _game.Start("--scene anamenu --script -");
        settings.StandardInput.WriteLine("pref set settings_music_volume 0.3");
        settings.StandardInput.WriteLine("frames 1");
        settings.StandardInput.WriteLine("pref get settings_music_volume");
        settings.StandardInput.Flush();
        Assert.Equal("pref.settings_music_volume = 0.3", settings.StandardOutput.ReadLine());

        var parking = _game.Run("--scene hback --stage 1 --autopilot --script -", "seconds 400\npref get hback_durum\nquit\n", timeoutSeconds: 60);
        Assert.Equal(0, parking.ExitCode);
        Assert.Contains("pref.hback_durum = 3", parking.Output);

        // Still holding the empty progress it read at start, the menu copy changes the volume again.
        settings.StandardInput.WriteLine("pref set settings_music_volume 0.5");
        settings.StandardInput.WriteLine("frames 1");
        settings.StandardInput.WriteLine("pref get hback_durum");
        settings.StandardInput.WriteLine("quit");
        settings.StandardInput.Close();
        var answers = settings.StandardOutput.ReadToEnd();
        Assert.True(settings.WaitForExit(20_000));
        Assert.Equal(0, settings.ExitCode);

        var file = File.ReadAllText(Path.Combine(_game.DataFolder, "preferences.json"));
        Assert.Contains("\"hback_durum\": 3", file);
        foreach (var stage in new[] { 1, 2, 3 })
        {
            Assert.Contains($"\"grade_stars_hback_{stage}\":", file);
            Assert.Contains($"\"grade_best_hback_{stage}\":", file);
        }
        Assert.Contains("\"settings_music_volume\": 0.5", file);
        // The menu copy took up the other's progress with its write.
        Assert.Contains("pref.hback_durum = 3", answers);
    }

    public void Dispose() => _game.Dispose();
}
