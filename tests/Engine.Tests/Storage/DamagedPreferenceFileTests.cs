/*
 * Checks that a damaged preference file costs the player as little as possible. Each test writes
 * broken content into a temporary folder and opens a PreferenceStore on it, whose constructor does
 * the reading, the setting aside and the logging. The tests then compare the renamed file, the
 * developer's warning, the player's notice and the entries written back by FlushIfChanged. A fixed
 * clock makes the name of the set-aside file predictable, and OnDisk reads the rewritten file as
 * one line of text.
 */
using System.Text;

namespace TightSpot.Engine.Tests;

public sealed class DamagedPreferenceFileTests : IDisposable
{
    /// <summary>
    /// The digits in AsideName are this instant, so the two must be changed together.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private const string AsideName = "preferences.json.damaged-20270102-030405";

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so no case sees
    /// another's files or log lines.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly DeveloperLog _log = new();

    private string FilePath => _folder.File("preferences.json");

    // Each file holds what a player would lose: "hback_durum" 3, "minibus_durum" 3 and the
    // stage "asamayaGit" 2 where they can still be read. "kept" is what the store reads back,
    // "cost" what the player is told.
    public static TheoryData<string, byte[], string, string> DamagedContents() => new()
    {
        { "zero bytes", [], "", "nothing in it could be read" },
        { "only white space", Text("  \n"), "", "nothing in it could be read" },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x9C, 0x13, 0x37, 0x00, 0x00], "", "nothing in it could be read" },
        { "an array", Text("""[1, 2, 3]"""), "", "nothing in it could be read" },
        { "truncated in a later section", Text("""{"format":1,"ints":{"hback_durum":3,"minibus_durum":3},"floa"""),
            "hback_durum=3 minibus_durum=3", "it breaks off after 2 readable entries" },
        { "truncated in the middle of a value", Text("""{"format":1,"ints":{"hback_durum":3,"minibus_durum":3,"asamayaGit":2"""),
            "hback_durum=3 minibus_durum=3", "it breaks off after 2 readable entries" },
        { "garbage after a good start", Text("""{"format":1,"ints":{"hback_durum":3,\u0000\u0001 minibus"""),
            "hback_durum=3", "it breaks off after 1 readable entry" },
        { "text among the ints", Text("""{"format":1,"ints":{"hback_durum":"3","minibus_durum":3},"floats":{},"strings":{}}"""),
            "minibus_durum=3", "1 entry could not be read" },
        { "two wrong types", Text("""{"format":1,"ints":{"hback_durum":2.5,"minibus_durum":3,"asamayaGit":4294967296},"floats":{"volume":"loud"},"strings":{}}"""),
            "minibus_durum=3", "3 entries could not be read" },
        { "a list where a value belongs", Text("""{"format":1,"ints":{"hback_durum":[3],"minibus_durum":3},"floats":{},"strings":{"nereden":{"x":1}}}"""),
            "minibus_durum=3", "2 entries could not be read" },
        { "null among the strings", Text("""{"format":1,"ints":{"minibus_durum":3},"floats":{},"strings":{"nereden":null}}"""),
            "minibus_durum=3", "1 entry could not be read" },
        { "a float beyond a float's range", Text("""{"format":1,"ints":{"minibus_durum":3},"floats":{"volume":1e39,"effects":-3.5e38},"strings":{}}"""),
            "minibus_durum=3", "2 entries could not be read" },
        { "one key in two sections", Text("""{"format":1,"ints":{"hback_durum":3},"floats":{},"strings":{"hback_durum":"1"}}"""),
            "hback_durum=3", "1 entry could not be read" },
        { "one key twice in a section", Text("""{"format":1,"ints":{"hback_durum":3,"hback_durum":1},"floats":{},"strings":{}}"""),
            "hback_durum=3", "1 entry could not be read" },
        { "a section that is a list", Text("""{"format":1,"ints":[],"floats":{},"strings":{"nereden":"hbackdan"}}"""),
            "nereden=hbackdan", "1 entry could not be read" },
        { "an unknown member", Text("""{"format":1,"ints":{"hback_durum":3},"floats":{},"strings":{},"extra":0}"""),
            "hback_durum=3", "1 entry could not be read" },
        { "no format number", Text("""{"ints":{"hback_durum":3},"floats":{},"strings":{}}"""), "hback_durum=3", "1 entry could not be read" },
        { "format 0", Text("""{"format":0,"ints":{"hback_durum":3},"floats":{},"strings":{}}"""), "hback_durum=3", "1 entry could not be read" },
        { "a format that is text", Text("""{"format":"1","ints":{"hback_durum":3},"floats":{},"strings":{}}"""), "hback_durum=3", "1 entry could not be read" },
        // An editor that saved as Latin-1: "ı" became the single byte 0xFD.
        { "a Latin-1 byte in a string", Latin1("""{"format":1,"ints":{"hback_durum":3},"floats":{},"strings":{"nereden":"kasalıkamyondan"}}"""),
            "hback_durum=3", "1 entry could not be read" },
        { "a Latin-1 byte in a key", Latin1("""{"format":1,"ints":{"kasalı_durum":3,"hback_durum":3},"floats":{},"strings":{}}"""),
            "hback_durum=3", "1 entry could not be read" },
        { "a lone surrogate escape in a string", Text("""{"format":1,"ints":{"hback_durum":3},"floats":{},"strings":{"nereden":"\ud800"}}"""),
            "hback_durum=3", "1 entry could not be read" },
        { "a lone surrogate escape in a key", Text("""{"format":1,"ints":{"\udc00":1,"hback_durum":3},"floats":{},"strings":{}}"""),
            "hback_durum=3", "1 entry could not be read" },
    };

    /// <summary>
    /// The cost counts entries, not kinds of damage: 2.5 and 4294967296 are no valid ints and
    /// "loud" is no float, which makes 3. Of a repeated key the first value stays and the second is
    /// counted as lost. A number at the very end of a cut-off file is dropped, because 2 might have
    /// been the start of 25.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_set_aside_and_every_entry_that_can_be_read_is_kept_and_written_at_once(string what, byte[] content, string kept, string cost)
    {
        File.WriteAllBytes(FilePath, content);

        var store = new PreferenceStore(FilePath, _log, () => Now);

        // The damaged file has been moved, not copied, and the constructor has not yet written a
        // new one in its place.
        Assert.Equal([AsideName], _folder.Names());
        // The set-aside file must match byte for byte, so that what the store could not read is
        // still there to be recovered by hand.
        Assert.Equal(content, File.ReadAllBytes(_folder.File(AsideName)));
        var warning = Assert.Single(_log.Lines);
        Assert.StartsWith($"warning: the preference file {FilePath} is damaged: ", warning);
        Assert.Contains(_folder.File(AsideName), warning);
        // The player's notice gives the bare file name, while the developer's warning above holds
        // full paths.
        Assert.Equal($"Your saved progress was damaged: {cost}; the file is kept as {AsideName}", store.Notice);
        Assert.Null(store.SaveProblem);

        // What could be read is on the disk again before anything else changes, and nothing more.
        store.FlushIfChanged();
        // The flush has to write although no value was set after loading. Where nothing could be
        // read the expected text is empty, which a missing file satisfies as well as one without
        // entries.
        Assert.True(kept == OnDisk(), $"{what}: the file now holds \"{OnDisk()}\"");
        // Opening the rewritten file gives no notice and adds no second line to the log, so the
        // damage is reported once and not at each start.
        var again = new PreferenceStore(FilePath, _log, () => Now);
        Assert.Null(again.Notice);
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void The_warning_names_each_dropped_key_and_quotes_a_long_value_short()
    {
        // The placeholder becomes a text of 5000 digits, wrong in type as well as far too long to
        // log in full.
        File.WriteAllText(FilePath, """{"format":1,"ints":{"hback_durum":"LONG","minibus_durum":3.5},"floats":{},"strings":{}}""".Replace("LONG", new string('3', 5000)));

        _ = new PreferenceStore(FilePath, _log, () => Now);

        var warning = Assert.Single(_log.Lines);
        // The opening quote belongs to the value: it was text, and the warning shows it as such,
        // whereas 3.5 below stands bare.
        Assert.Contains("the key \"hback_durum\" holds \"3333", warning);
        Assert.Contains("the key \"minibus_durum\" holds 3.5, not an integer", warning);
        // The limit covers the whole line, with both paths and both keys, so it can hold only if
        // the long value was cut.
        Assert.True(warning.Length < 600, warning);
    }

    /// <summary>Every entry of the preference file, in key order, as "key=value".</summary>
    private string OnDisk()
    {
        // A store with nothing to keep may leave no file behind; that counts as no entries.
        if (!File.Exists(FilePath))
            return "";
        var values = PreferenceJson.Read(File.ReadAllBytes(FilePath)).Values;
        // Sorting by ordinal value makes the text independent of section and storage order, and
        // the invariant culture keeps a decimal comma out of the floats on machines set to another
        // language.
        return string.Join(' ', values.Ints.Select(e => $"{e.Key}={e.Value}")
            .Concat(values.Floats.Select(e => $"{e.Key}={e.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}"))
            .Concat(values.Strings.Select(e => $"{e.Key}={e.Value}"))
            .Order(StringComparer.Ordinal));
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Latin-1 has no "ı" and would write a question mark, so "ý" takes its place: it is encoded as
    /// the single byte 0xFD, which is not valid anywhere in UTF-8.
    /// </summary>
    private static byte[] Latin1(string text) => Encoding.Latin1.GetBytes(text.Replace('ı', 'ý'));

    public void Dispose() => _folder.Dispose();
}
