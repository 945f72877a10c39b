/*
 * Checks what the player is told when progress cannot be saved or was damaged: one warning on the
 * error stream, exit code 0, and a game that plays on with the values it has.
 */
namespace TightSpot.Desktop.Tests;

public class SaveProblemTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_is_reported_once_at_start_and_the_game_plays_on()
    {
        // Nothing can be created under /proc, not even by root: a data folder no write reaches.
        var run = GameProcess.Run("--scene test --data-dir /proc/self/tightspot", "frames 2\npref set hback_durum 1\nframes 2\npref get hback_durum\n");

        Assert.Equal(0, run.ExitCode);
        // The value is still held in memory, so the script reads back what it set.
        Assert.Contains("pref.hback_durum = 1", run.Output);
        var warnings = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Setting a preference during play must not add a second warning.
        var warning = Assert.Single(warnings);
        Assert.StartsWith("warning: progress will not be saved: /proc/self/tightspot/preferences.json cannot be written", warning);
    }

    [Fact]
    public void A_damaged_preference_file_is_told_in_one_line_naming_the_copy_kept_and_its_readable_progress_plays_on()
    {
        using var game = new GameCopy();
        // The "3" in quotes is text where a whole number belongs, so that entry is dropped and
        // reads as 0, while the sound one beside it keeps its 3.
        File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json"), """{"format":1,"ints":{"hback_durum":"3","minibus_durum":3},"floats":{},"strings":{}}""");

        var run = game.Run("--scene anamenu --script -", "frames 2\npref get hback_durum\npref get minibus_durum\nquit\n");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(["pref.hback_durum = 0", "pref.minibus_durum = 3"], run.Output);
        // The end of the copy's name varies, so it is found by pattern.
        var aside = Assert.Single(Directory.GetFiles(game.DataFolder, "preferences.json.damaged-*"));
        Assert.Equal($"warning: Your saved progress was damaged: 1 entry could not be read; the file is kept as {Path.GetFileName(aside)} in {game.DataFolder}",
            run.Errors.Trim());
    }
}
