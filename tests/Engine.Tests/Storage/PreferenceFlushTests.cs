/*
 * Pins down which calls count as a change and so lead to a write. Each test works on the _store
 * opened by the constructor, before any file exists; where the content matters, a fresh store on
 * the same path reads what reached the disk. Two tables feed a pair of mirrored tests: after the
 * actions in NonChanges the deleted file must stay away, after those in RealChanges it must come
 * back.
 */
namespace TightSpot.Engine.Tests;

/// <summary>
/// The file is written only by <see cref="PreferenceStore.FlushIfChanged"/> after a change (the
/// runtime's end of frame) and by <see cref="PreferenceStore.Flush"/>. To see whether a call
/// wrote, a test deletes the file behind the store's back and looks whether it came back.
/// </summary>
public sealed class PreferenceFlushTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DeveloperLog _log = new();
    private readonly PreferenceStore _store;

    public PreferenceFlushTests()
    {
        // The field initializers have already run, so the folder behind FilePath and the log exist
        // here.
        _store = new PreferenceStore(FilePath, _log);
    }

    private string FilePath => _folder.File("preferences.json");

    [Fact]
    public void A_missing_file_is_an_empty_store_and_opening_it_writes_nothing()
    {
        Assert.False(_store.HasKey("asamayaGit"));
        _store.FlushIfChanged();
        _store.Flush();

        Assert.Empty(_folder.Names());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Changes_reach_the_disk_only_at_the_end_of_the_frame_and_all_together()
    {
        _store.SetInt("asamayaGit", 2);
        _store.SetFloat("volume", 0.5f);
        _store.SetString("nereden", "sedandan");
        // Set and deleted within one frame, so the file must never show this key.
        _store.DeleteKey("volume");
        Assert.False(File.Exists(FilePath));

        _store.FlushIfChanged();

        var read = new PreferenceStore(FilePath, _log);
        Assert.Equal(2, read.GetInt("asamayaGit"));
        Assert.False(read.HasKey("volume"));
        Assert.Equal("sedandan", read.GetString("nereden"));
        // The preference file is alone in the folder: the write left no temporary file beside it.
        Assert.Equal(["preferences.json"], _folder.Names());
    }

    [Fact]
    public void A_frame_without_changes_does_not_write()
    {
        _store.SetInt("asamayaGit", 2);
        _store.FlushIfChanged();
        File.Delete(FilePath);

        _store.FlushIfChanged();
        // Flush, too, writes only when a change is pending; it does not force the file back.
        _store.Flush();

        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// Each row repeats a value that the test below sets up first, so the two must be edited
    /// together. NaN needs its own row because NaN == NaN is false: a store comparing with == would
    /// write it again each frame.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> NonChanges() => new()
    {
        { "the same int", store => store.SetInt("asamayaGit", 2) },
        { "the same float", store => store.SetFloat("volume", 0.5f) },
        { "the same string", store => store.SetString("nereden", "sedandan") },
        { "NaN over NaN", store => store.SetFloat("nan", float.NaN) },
        { "deleting an absent key", store => store.DeleteKey("never-written") },
    };

    [Theory]
    [MemberData(nameof(NonChanges))]
    public void Writing_what_is_already_there_is_not_a_change(string what, Action<PreferenceStore> write)
    {
        _store.SetInt("asamayaGit", 2);
        _store.SetFloat("volume", 0.5f);
        _store.SetFloat("nan", float.NaN);
        _store.SetString("nereden", "sedandan");
        // Settles the setup's own changes, so that only the row's action can cause the next write.
        _store.FlushIfChanged();
        File.Delete(FilePath);

        write(_store);
        _store.FlushIfChanged();

        Assert.False(File.Exists(FilePath), what);
    }

    /// <summary>
    /// Each row departs from the setup in the test below. -0f == 0f is true, so a comparison with
    /// == would miss that row; setting "2" as a string changes the type stored under a key that
    /// held the int 2.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> RealChanges() => new()
    {
        { "another int", store => store.SetInt("asamayaGit", 3) },
        { "negative zero over zero", store => store.SetFloat("zero", -0f) },
        { "the same number as another type", store => store.SetString("asamayaGit", "2") },
        { "deleting a key", store => store.DeleteKey("zero") },
        { "deleting everything", store => store.DeleteAll() },
    };

    [Theory]
    [MemberData(nameof(RealChanges))]
    public void Every_real_change_is_written_at_the_end_of_its_frame(string what, Action<PreferenceStore> write)
    {
        _store.SetInt("asamayaGit", 2);
        _store.SetFloat("zero", 0f);
        _store.FlushIfChanged();
        File.Delete(FilePath);

        write(_store);
        _store.FlushIfChanged();

        // Only the file's return is checked here, not its content.
        Assert.True(File.Exists(FilePath), what);
    }

    [Fact]
    public void Flush_at_quit_writes_what_no_frame_end_has_written()
    {
        _store.SetString("nereden", "tirdan");

        // FlushIfChanged is deliberately not called before this, so the value can only have been
        // written by Flush.
        _store.Flush();

        Assert.Equal("tirdan", new PreferenceStore(FilePath, _log).GetString("nereden"));
    }

    public void Dispose() => _folder.Dispose();
}
