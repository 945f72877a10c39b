namespace TightSpot.Engine.Tests;

/// <summary>
/// Two copies of the game on one preference file: each write merges with what the other wrote,
/// so neither loses what it changed, and anyone reading meanwhile sees a whole file, never a
/// half-written one. Written for the rename rules of Linux and macOS, where a rename may replace
/// a file that a reader has open.
/// </summary>
public sealed class PreferenceTwoInstanceTests : IDisposable
{
    private const int Writes = 300;
    private const int SecondBase = 1_000_000;

    private readonly TempFolder _folder = new();

    private string FilePath => _folder.File("preferences.json");

    [Fact]
    public async Task Two_copies_writing_at_once_never_leave_a_torn_file_and_each_keeps_its_own_key()
    {
        var logs = new[] { new DeveloperLog(), new DeveloperLog() };
        var writers = new[]
        {
            Task.Run(() => Write(logs[0], "first", 0)),
            Task.Run(() => Write(logs[1], "second", SecondBase)),
        };
        var torn = new List<string>();
        var readerLog = new DeveloperLog();
        while (!writers.All(writer => writer.IsCompleted))
        {
            var seen = new PreferenceStore(FilePath, readerLog);
            if (seen.HasKey("x") && seen.GetInt("x") != seen.GetInt("y"))
                torn.Add($"x={seen.GetInt("x")} y={seen.GetInt("y")}");
        }
        await Task.WhenAll(writers);

        Assert.Empty(torn);
        Assert.Empty(readerLog.Lines);
        Assert.All(logs, log => Assert.Empty(log.Lines));
        var last = new PreferenceStore(FilePath, readerLog);
        Assert.Equal(last.GetInt("x"), last.GetInt("y"));
        Assert.Contains(last.GetInt("x"), new[] { Writes, SecondBase + Writes });
        // Each copy's own key holds its last value: neither write replaced the other's.
        Assert.Equal(Writes, last.GetInt("first"));
        Assert.Equal(Writes, last.GetInt("second"));
    }

    private void Write(DeveloperLog log, string owner, int offset)
    {
        var store = new PreferenceStore(FilePath, log);
        for (var n = 1; n <= Writes; n++)
        {
            store.SetInt("x", offset + n);
            store.SetInt("y", offset + n);
            store.SetInt(owner, n);
            store.FlushIfChanged();
        }
    }

    private static PreferenceMerge Rule(string key) => key switch
    {
        "progress" or "stars" => PreferenceMerge.Greatest,
        "best" => PreferenceMerge.Least,
        _ => PreferenceMerge.Latest,
    };

    // Both copies start from the same file; A writes, then B writes. Then the file holds "expected".
    public static TheoryData<string, Action<PreferenceStore>, Action<PreferenceStore>, string> Merges() => new()
    {
        { "each changed another key", a => a.SetInt("progress", 3), b => b.SetFloat("volume", 0.5f), "best=40 progress=3 stars=1 volume=0.5" },
        { "both raised progress: the greater stays", a => a.SetInt("progress", 3), b => b.SetInt("progress", 2), "best=40 progress=3 stars=1 volume=1" },
        { "both earned stars: the most stay", a => a.SetInt("stars", 3), b => b.SetInt("stars", 2), "best=40 progress=1 stars=3 volume=1" },
        { "both beat the best time: the quickest stays", a => a.SetFloat("best", 31.5f), b => b.SetFloat("best", 35f), "best=31.5 progress=1 stars=1 volume=1" },
        { "both changed a setting: the later writer's", a => a.SetFloat("volume", 0.2f), b => b.SetFloat("volume", 0.7f), "best=40 progress=1 stars=1 volume=0.7" },
        { "one deleted a setting the other left", a => a.DeleteKey("volume"), b => b.SetInt("stars", 2), "best=40 progress=1 stars=2" },
        // Alone on the file a copy may lower its own progress (a reset from a script): no merge then.
        { "one lowered progress the other left", a => a.SetInt("progress", 0), b => b.SetFloat("volume", 0.5f), "best=40 progress=0 stars=1 volume=0.5" },
        { "one reset everything, the other changed a setting", a => a.DeleteAll(), b => b.SetFloat("volume", 0.5f), "volume=0.5" },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void The_second_write_keeps_what_the_first_copy_changed(string what, Action<PreferenceStore> first, Action<PreferenceStore> second, string expected)
    {
        var log = new DeveloperLog();
        var start = new PreferenceStore(FilePath, log, mergeRule: Rule);
        start.SetInt("progress", 1);
        start.SetInt("stars", 1);
        start.SetFloat("best", 40f);
        start.SetFloat("volume", 1f);
        start.Flush();
        var a = new PreferenceStore(FilePath, log, mergeRule: Rule);
        var b = new PreferenceStore(FilePath, log, mergeRule: Rule);

        first(a);
        a.FlushIfChanged();
        second(b);
        b.FlushIfChanged();

        var onDisk = Entries(new PreferenceStore(FilePath, log, mergeRule: Rule));
        Assert.True(expected == onDisk, $"{what}: the file holds {onDisk}");
        // The copy that wrote last now holds the merged values too.
        Assert.Equal(expected, Entries(b));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_write_made_after_another_copy_wrote_twice_still_keeps_the_other_copys_latest()
    {
        var log = new DeveloperLog();
        var a = new PreferenceStore(FilePath, log, mergeRule: Rule);
        var b = new PreferenceStore(FilePath, log, mergeRule: Rule);
        b.SetFloat("volume", 0.5f);
        b.FlushIfChanged();

        for (int stage = 1; stage <= 3; stage++)
        {
            a.SetInt("progress", stage);
            a.FlushIfChanged();
            b.SetFloat("volume", stage / 10f);
            b.FlushIfChanged();
        }

        Assert.Equal("progress=3 volume=0.3", Entries(new PreferenceStore(FilePath, log, mergeRule: Rule)));
    }

    private static string Entries(PreferenceStore store) =>
        string.Join(' ', new[] { "best", "progress", "stars", "volume" }
            .Where(store.HasKey)
            .Select(key => store.GetFloat(key, float.NaN) is var f && !float.IsNaN(f)
                ? $"{key}={f.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
                : $"{key}={store.GetInt(key)}"));

    public void Dispose() => _folder.Dispose();
}
