/*
 * Checks what PreferenceStore puts into preferences.json and what it reads back: exact values, key
 * order, the JSON text itself and input typed by hand. Most tests fill one store, flush it and
 * open a second on the same path, because the second can know only what the file holds. Where a
 * test ends by finding the shared log empty, the stores had nothing to report. xUnit builds a new
 * instance for each test case, so folder and log are not shared between them.
 */
using System.Text;
using System.Text.Json;

namespace TightSpot.Engine.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DeveloperLog _log = new();

    private string FilePath => _folder.File("preferences.json");

    /// <summary>
    /// Values that a careless text format loses: -0f differs from 0f only in its sign bit,
    /// 16777217f is already rounded to 16777216 by the compiler, and NaN and the infinities have no
    /// JSON number form.
    /// </summary>
    public static TheoryData<float> AwkwardFloats() => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 1e-7f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void A_float_comes_back_from_the_file_with_the_same_bits(float value)
    {
        var store = new PreferenceStore(FilePath, _log);
        store.SetFloat("f", value);
        store.Flush();

        // The fallback 42 is not among the tested values, so a key that got lost shows up as a
        // mismatch.
        var read = new PreferenceStore(FilePath, _log).GetFloat("f", 42f);

        // Compared as bits because -0f and 0f count as equal when compared as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Keys_are_written_in_ordinal_order_so_the_same_values_always_make_the_same_bytes()
    {
        string[] keys = ["b", "a", "B", "ä", "a2", "A"];
        var first = Written(keys);
        // The same keys set in the opposite order, so equal bytes show that insertion order leaves
        // no trace.
        var second = Written(keys.Reverse());

        Assert.Equal(first, second);
        var ints = JsonDocument.Parse(first).RootElement.GetProperty("ints").EnumerateObject().Select(p => p.Name);
        // Ordinal order goes by character code: A is 65, B 66, a 97, b 98, ä 228. A culture's
        // order would put a and A side by side.
        Assert.Equal(["A", "B", "a", "a2", "b", "ä"], ints);
        var strings = JsonDocument.Parse(first).RootElement.GetProperty("strings").EnumerateObject().Select(p => p.Name);
        // The whole key is sorted, suffix included: '2' (50) comes before '_' (95), so "a2_"
        // precedes "a_", although "a" precedes "a2" among the ints.
        Assert.Equal(["A_", "B_", "a2_", "a_", "b_", "ä_"], strings);
    }

    private byte[] Written(IEnumerable<string> keys)
    {
        // Without the delete, the second call would load the first call's values and the
        // comparison would prove little.
        File.Delete(FilePath);
        var store = new PreferenceStore(FilePath, _log);
        foreach (string key in keys)
        {
            store.SetInt(key, key.Length);
            // The suffixes give each type a key of its own. The float is the first character's
            // code, so "a#" holds 97.
            store.SetFloat(key + "#", key[0]);
            store.SetString(key + "_", key);
        }
        store.Flush();
        return File.ReadAllBytes(FilePath);
    }

    [Fact]
    public void Every_type_and_awkward_text_survive_a_round_trip_through_the_file()
    {
        var store = new PreferenceStore(FilePath, _log);
        store.SetInt("asamayaGit", 3);
        store.SetInt("min", int.MinValue);
        store.SetFloat("volume", 0.8f);
        store.SetString("nereden", "kasalıkamyondan");
        // Covers characters JSON must escape, ones an HTML-minded encoder would escape, and an
        // emoji that takes two UTF-16 units.
        store.SetString("awkward", "quote \" backslash \\ newline \n tab \t <b>&amp; 🚚");
        store.SetString("", "empty key");
        store.Flush();

        var read = new PreferenceStore(FilePath, _log);

        Assert.Equal(3, read.GetInt("asamayaGit"));
        Assert.Equal(int.MinValue, read.GetInt("min"));
        Assert.Equal(0.8f, read.GetFloat("volume"));
        Assert.Equal("kasalıkamyondan", read.GetString("nereden"));
        Assert.Equal("quote \" backslash \\ newline \n tab \t <b>&amp; 🚚", read.GetString("awkward"));
        Assert.Equal("empty key", read.GetString(""));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_file_is_readable_json_with_a_format_number_and_one_section_a_type()
    {
        var store = new PreferenceStore(FilePath, _log);
        store.SetString("nereden", "sedandan");
        store.SetInt("sedan_durum", 2);
        store.SetInt("asamayaGit", 1);
        store.SetFloat("volume", 0.1f);
        store.Flush();

        var text = File.ReadAllText(FilePath);

        // Pins the text to the byte: two-space indent, keys sorted although sedan_durum was set
        // first, and 0.1 rather than the 0.10000000149011612 that widening to double would give.
        // The blank last line of the literal is the file's final newline, and ReplaceLineEndings
        // keeps the source file's own line endings out of the comparison.
        Assert.Equal("""
            {
              "format": 1,
              "ints": {
                "asamayaGit": 1,
                "sedan_durum": 2
              },
              "floats": {
                "volume": 0.1
              },
              "strings": {
                "nereden": "sedandan"
              }
            }

            """.ReplaceLineEndings("\n"), text);
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_and_no_trailing_newline_is_read()
    {
        var json = """{"format":1,"ints":{"dilsecimi":2},"floats":{"volume":5e-1},"strings":{"nereden":"pickupdan"}}""";
        // GetBytes does not emit a byte order mark, so it is put in front by hand.
        File.WriteAllBytes(FilePath, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(json)]);

        var store = new PreferenceStore(FilePath, _log);

        Assert.Equal(2, store.GetInt("dilsecimi"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Equal("pickupdan", store.GetString("nereden"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Deleting_everything_writes_an_empty_store_rather_than_keeping_the_old_file()
    {
        var store = new PreferenceStore(FilePath, _log);
        store.SetInt("a", 1);
        // Puts "a" on disk first; otherwise the check below would pass even if the deletion were
        // never written.
        store.FlushIfChanged();

        store.DeleteAll();
        store.FlushIfChanged();

        Assert.False(new PreferenceStore(FilePath, _log).HasKey("a"));
        using var json = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        // The section itself stays, as an empty object: GetProperty throws if "ints" is missing.
        Assert.Empty(json.RootElement.GetProperty("ints").EnumerateObject());
    }

    public void Dispose() => _folder.Dispose();
}
