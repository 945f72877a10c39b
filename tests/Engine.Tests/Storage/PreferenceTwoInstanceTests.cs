namespace TightSpot.Engine.Tests;

/// <summary>
/// Two instances of the game writing the same file: no lock, the last writer wins the whole
/// file, and anyone reading it meanwhile sees one instance's content or the other's, never a mix.
/// Written for the rename rules of Linux and macOS, where a rename may replace a file that a
/// reader has open.
/// </summary>
public sealed class PreferenceTwoInstanceTests : IDisposable
{
    private const int Writes = 300;
    private const int SecondBase = 1_000_000;

    private readonly TempFolder _folder = new();

    private string FilePath => _folder.File("preferences.json");

    [Fact]
    public async Task Two_instances_writing_at_once_each_replace_the_whole_file()
    {
        var logs = new[] { new DeveloperLog(), new DeveloperLog() };
        var writers = new[]
        {
            Task.Run(() => Write(logs[0], "first", 0)),
            Task.Run(() => Write(logs[1], "second", SecondBase)),
        };
        var mixes = new List<string>();
        var readerLog = new DeveloperLog();
        var reads = 0;
        while (!writers.All(writer => writer.IsCompleted))
        {
            var seen = new PreferenceStore(FilePath, readerLog);
            reads++;
            if (seen.HasKey("x") && !Whole(seen))
                mixes.Add($"x={seen.GetInt("x")} y={seen.GetInt("y")} owner={seen.GetString("owner")}");
        }
        await Task.WhenAll(writers);

        Assert.Empty(mixes);
        Assert.Empty(readerLog.Lines);
        Assert.All(logs, log => Assert.Empty(log.Lines));
        var last = new PreferenceStore(FilePath, readerLog);
        Assert.True(Whole(last), $"x={last.GetInt("x")} y={last.GetInt("y")} owner={last.GetString("owner")} after {reads} reads");
        Assert.Contains(last.GetInt("x"), new[] { Writes, SecondBase + Writes });
    }

    private void Write(DeveloperLog log, string owner, int offset)
    {
        var store = new PreferenceStore(FilePath, log);
        for (var n = 1; n <= Writes; n++)
        {
            store.SetInt("x", offset + n);
            store.SetInt("y", offset + n);
            store.SetString("owner", owner);
            store.FlushIfChanged();
        }
    }

    private static bool Whole(PreferenceStore store) =>
        store.GetInt("x") == store.GetInt("y")
        && store.GetString("owner") == (store.GetInt("x") > SecondBase ? "second" : "first");

    public void Dispose() => _folder.Dispose();
}
