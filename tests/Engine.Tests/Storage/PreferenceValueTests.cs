/*
 * Checks what a preference store gives back from memory: fallbacks for absent keys, stored values
 * by type, overwriting and deletion. Each test writes through the setters and reads the same store
 * back, with no flush between, so a result depends only on the values held in memory. The store is
 * built with a null path and therefore has no file to read from or write to.
 */
namespace TightSpot.Engine.Tests;

public sealed class PreferenceValueTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the tests can reuse key names
    /// without seeing each other's values.
    /// </summary>
    private readonly PreferenceStore _store = new(null, new DeveloperLog());

    [Fact]
    public void A_key_never_written_reads_as_empty_or_as_the_fallback()
    {
        Assert.Equal(0, _store.GetInt("asamayaGit"));
        Assert.Equal(0f, _store.GetFloat("volume"));
        Assert.Equal("", _store.GetString("nereden"));
        Assert.Equal(7, _store.GetInt("asamayaGit", 7));
        Assert.Equal(0.5f, _store.GetFloat("volume", 0.5f));
        Assert.Equal("sedandan", _store.GetString("nereden", "sedandan"));
        Assert.False(_store.HasKey("asamayaGit"));
    }

    [Fact]
    public void Each_type_reads_back_what_was_written_and_a_stored_zero_beats_the_fallback()
    {
        _store.SetInt("asamayaGit", 0);
        _store.SetFloat("volume", 0.25f);
        _store.SetString("nereden", "");

        // The fallback differs from the stored zero, so a store that took zero for "absent" would
        // return 9 here.
        Assert.Equal(0, _store.GetInt("asamayaGit", 9));
        Assert.Equal(0.25f, _store.GetFloat("volume", 9f));
        Assert.Equal("", _store.GetString("nereden", "fallback"));
        Assert.True(_store.HasKey("asamayaGit"));
        Assert.True(_store.HasKey("nereden"));
    }

    [Fact]
    public void Reading_a_key_as_a_type_it_does_not_hold_gives_the_fallback()
    {
        _store.SetString("asamayaGit", "2");
        _store.SetInt("count", 3);
        _store.SetFloat("volume", 1f);

        // Nothing is converted: the text "2" would parse as a number, yet GetInt gives -1, and an
        // int read as a float gives the fallback too.
        Assert.Equal(-1, _store.GetInt("asamayaGit", -1));
        Assert.Equal(-1f, _store.GetFloat("asamayaGit", -1f));
        Assert.Equal("none", _store.GetString("count", "none"));
        Assert.Equal(-1f, _store.GetFloat("count", -1f));
        Assert.Equal(-1, _store.GetInt("volume", -1));
    }

    [Fact]
    public void Writing_a_key_as_another_type_replaces_the_old_value()
    {
        _store.SetString("asamayaGit", "two");
        _store.SetInt("asamayaGit", 2);

        Assert.Equal(2, _store.GetInt("asamayaGit"));
        // A key holds one value across all types, so writing the int must also remove the text.
        Assert.Equal("gone", _store.GetString("asamayaGit", "gone"));
    }

    [Fact]
    public void Deleting_removes_one_key_or_all_of_them()
    {
        _store.SetInt("a", 1);
        _store.SetFloat("b", 2f);
        _store.SetString("c", "3");

        _store.DeleteKey("a");
        // Deleting an absent key must pass without an exception and leave the other keys alone.
        _store.DeleteKey("never-there");
        Assert.False(_store.HasKey("a"));
        Assert.Equal(0, _store.GetInt("a"));
        Assert.True(_store.HasKey("b"));

        _store.DeleteAll();
        Assert.False(_store.HasKey("b"));
        Assert.False(_store.HasKey("c"));
        Assert.Equal("", _store.GetString("c"));
    }
}
