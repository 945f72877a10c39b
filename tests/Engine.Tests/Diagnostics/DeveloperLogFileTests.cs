namespace TightSpot.Engine.Tests;

/// <summary>
/// The log's file can fail under the game at any line: a full disk, a file that went away. The
/// game must not notice beyond one warning. /dev/full stands in for a full disk: every write to
/// it fails with "No space left on device".
/// </summary>
public sealed class DeveloperLogFileTests : IDisposable
{
    private const string FullDisk = "/dev/full";

    private readonly TempFolder _folder = new();

    [Fact]
    public void A_full_disk_costs_the_file_not_the_game_and_every_line_stays_in_memory()
    {
        Assert.True(File.Exists(FullDisk), "this test needs Linux's /dev/full");
        var log = new DeveloperLog(FullDisk);

        log.Write("first line");
        for (int i = 0; i < 100; i++)
            log.Warning($"line {i}");
        log.Dispose();

        var lines = log.Lines;
        Assert.Equal("first line", lines[0]);
        Assert.Equal("warning: line 99", lines[^1]);
        var complaint = Assert.Single(lines, l => l.Contains(FullDisk, StringComparison.Ordinal));
        Assert.StartsWith("warning: cannot write the log file /dev/full", complaint);
        Assert.Equal(102, lines.Count);
    }

    [Fact]
    public void A_preference_write_that_fails_while_the_log_fails_too_keeps_the_values_for_the_next_try()
    {
        var log = new DeveloperLog(FullDisk);
        var folder = _folder.File("data");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "preferences.json");
        var store = new PreferenceStore(path, log);
        Directory.Delete(folder);

        store.SetInt("hback_durum", 3);
        store.FlushIfChanged();
        Directory.CreateDirectory(folder);
        store.Flush();

        Assert.Equal(3, new PreferenceStore(path, new DeveloperLog()).GetInt("hback_durum"));
        Assert.Contains(log.Lines, l => l.StartsWith("warning: the preference file " + path + " cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_file_that_can_be_written_gets_every_line_with_its_time()
    {
        var path = _folder.File("developer.log");
        double now = 1.5;
        using (var log = new DeveloperLog(path, () => now))
        {
            log.Write("hback açıldı");
            now = 2.25;
            log.Error("boom");
        }

        Assert.Equal(["[1.500] hback açıldı", "[2.250] error: boom"], File.ReadAllLines(path));
    }

    public void Dispose() => _folder.Dispose();
}
