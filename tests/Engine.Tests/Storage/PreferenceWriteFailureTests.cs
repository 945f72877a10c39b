/*
 * Follows a store through a failed write and its recovery. Each test opens the store while its
 * folder exists, breaks the folder, changes values and flushes, then puts the folder back and
 * flushes again. A second store on the same path then shows what really reached the disk. Both
 * stores share one log, so the line counts cover the reader as well.
 */
namespace TightSpot.Engine.Tests;

/// <summary>
/// Writes that fail: the tests run as any user, root included, so the failures come from the
/// folder being gone or being a file rather than from permissions.
/// </summary>
public sealed class PreferenceWriteFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DeveloperLog _log = new();

    private string Folder => _folder.File("data");

    public static TheoryData<string, Action<string>> BrokenFolders() => new()
    {
        { "the folder was removed", folder => Directory.Delete(folder, recursive: true) },
        { "the folder became a file", folder => { Directory.Delete(folder, recursive: true); File.WriteAllText(folder, "in the way"); } },
    };

    [Theory]
    [MemberData(nameof(BrokenFolders))]
    public void A_failed_write_keeps_the_values_logs_once_and_writes_them_when_the_folder_is_back(
        string what, Action<string> breakFolder)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, "preferences.json");
        var store = new PreferenceStore(path, _log);
        // The folder breaks only after the store has opened, so the single warning expected below
        // comes from the writes and not from opening.
        breakFolder(Folder);

        for (var frame = 0; frame < 5; frame++)
        {
            store.SetInt("asamayaGit", frame);
            store.FlushIfChanged();
        }
        store.SetString("nereden", "sedandan");
        store.Flush();

        Assert.Equal(4, store.GetInt("asamayaGit"));
        Assert.Equal("sedandan", store.GetString("nereden"));
        // Five frames and a forced flush all fail, yet only the first failure may be logged;
        // otherwise a broken folder would fill the log frame by frame.
        var warning = Assert.Single(_log.Lines);
        Assert.StartsWith("warning: ", warning);
        Assert.Contains(path, warning);

        // In the second case a file still has the folder's name, and CreateDirectory would throw
        // on it.
        if (File.Exists(Folder))
            File.Delete(Folder);
        Directory.CreateDirectory(Folder);
        // No value has changed since the last failure, but Flush still writes what is pending,
        // including the loop's last value, 4.
        store.Flush();

        var read = new PreferenceStore(path, _log);
        Assert.True(read.GetInt("asamayaGit") == 4, what);
        Assert.Equal("sedandan", read.GetString("nereden"));
        // A temporary file left behind by the failed attempts would show up in this list.
        Assert.Equal(["preferences.json"], Directory.GetFiles(Folder).Select(Path.GetFileName));
        Assert.Equal(2, _log.Lines.Count);
        Assert.DoesNotContain("warning", _log.Lines[1]);
    }

    [Fact]
    public void After_a_failed_write_the_next_change_tries_again_at_the_end_of_its_frame()
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, "preferences.json");
        var store = new PreferenceStore(path, _log);
        // This delete is not recursive, so it also throws if opening the store left anything in
        // the folder.
        Directory.Delete(Folder);
        store.SetInt("asamayaGit", 1);
        store.FlushIfChanged();

        Directory.CreateDirectory(Folder);
        // The folder is back, but nothing changed since the failed attempt, so FlushIfChanged does
        // not retry. The next SetInt brings on the write, which carries the earlier key along with
        // the new one.
        store.FlushIfChanged();
        Assert.False(File.Exists(path));
        store.SetInt("sedan_durum", 2);
        store.FlushIfChanged();

        var read = new PreferenceStore(path, _log);
        Assert.Equal(1, read.GetInt("asamayaGit"));
        Assert.Equal(2, read.GetInt("sedan_durum"));
    }

    public void Dispose() => _folder.Dispose();
}
