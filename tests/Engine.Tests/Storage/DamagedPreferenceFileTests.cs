using System.Text;

namespace TightSpot.Engine.Tests;

public sealed class DamagedPreferenceFileTests : IDisposable
{
    private static readonly DateTime Now = new(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private const string AsideName = "preferences.json.damaged-20270102-030405";

    private readonly TempFolder _folder = new();
    private readonly DeveloperLog _log = new();

    private string FilePath => _folder.File("preferences.json");

    public static TheoryData<string, byte[]> DamagedContents() => new()
    {
        { "zero bytes", [] },
        { "only white space", Text("  \n") },
        { "truncated json", Text("""{"format":1,"ints":{"asamayaGit":2},"floa""") },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x9C, 0x13, 0x37, 0x00, 0x00] },
        { "an array", Text("""[1, 2, 3]""") },
        { "an empty object", Text("""{}""") },
        { "no format number", Text("""{"ints":{},"floats":{},"strings":{}}""") },
        { "format 0", Text("""{"format":0,"ints":{},"floats":{},"strings":{}}""") },
        { "a missing section", Text("""{"format":1,"ints":{},"floats":{}}""") },
        { "a section that is a list", Text("""{"format":1,"ints":[],"floats":{},"strings":{}}""") },
        { "an unknown member", Text("""{"format":1,"ints":{},"floats":{},"strings":{},"extra":0}""") },
        { "text among the ints", Text("""{"format":1,"ints":{"asamayaGit":"2"},"floats":{},"strings":{}}""") },
        { "a fraction among the ints", Text("""{"format":1,"ints":{"asamayaGit":2.5},"floats":{},"strings":{}}""") },
        { "an int too big", Text("""{"format":1,"ints":{"asamayaGit":4294967296},"floats":{},"strings":{}}""") },
        { "a word among the floats", Text("""{"format":1,"ints":{},"floats":{"volume":"loud"},"strings":{}}""") },
        { "a number among the strings", Text("""{"format":1,"ints":{},"floats":{},"strings":{"nereden":5}}""") },
        { "null among the strings", Text("""{"format":1,"ints":{},"floats":{},"strings":{"nereden":null}}""") },
        { "one key in two sections", Text("""{"format":1,"ints":{"k":1},"floats":{},"strings":{"k":"1"}}""") },
        { "one key twice in a section", Text("""{"format":1,"ints":{"k":1,"k":2},"floats":{},"strings":{}}""") },
        { "a float beyond a float's range", Text("""{"format":1,"ints":{},"floats":{"volume":1e39},"strings":{}}""") },
        { "a float beyond it the other way", Text("""{"format":1,"ints":{},"floats":{"volume":-3.5e38},"strings":{}}""") },
        // An editor that saved as Latin-1: "ı" became the single byte 0xFD.
        { "a Latin-1 byte in a string", Latin1("""{"format":1,"ints":{},"floats":{},"strings":{"nereden":"kasalıkamyondan"}}""") },
        { "a Latin-1 byte in a key", Latin1("""{"format":1,"ints":{"kasalı_durum":3},"floats":{},"strings":{}}""") },
        { "a lone surrogate escape in a string", Text("""{"format":1,"ints":{},"floats":{},"strings":{"nereden":"\ud800"}}""") },
        { "a lone surrogate escape in a key", Text("""{"format":1,"ints":{"\udc00":1},"floats":{},"strings":{}}""") },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_moved_aside_with_one_warning_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = new PreferenceStore(FilePath, _log, () => Now);

        Assert.Equal([AsideName], _folder.Names());
        Assert.Equal(content, File.ReadAllBytes(_folder.File(AsideName)));
        var warning = Assert.Single(_log.Lines);
        Assert.StartsWith("warning: ", warning);
        Assert.Contains(FilePath, warning);
        Assert.Contains(_folder.File(AsideName), warning);
        Assert.False(store.HasKey("asamayaGit"), what);
        Assert.False(store.HasKey("k"), what);

        store.SetInt("asamayaGit", 3);
        store.FlushIfChanged();
        Assert.Equal(3, new PreferenceStore(FilePath, _log, () => Now).GetInt("asamayaGit"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_a_counter_instead_of_replacing_the_first()
    {
        File.WriteAllText(FilePath, "first");
        _ = new PreferenceStore(FilePath, _log, () => Now);
        File.WriteAllText(FilePath, "second");
        _ = new PreferenceStore(FilePath, _log, () => Now);
        File.WriteAllText(FilePath, "third");
        _ = new PreferenceStore(FilePath, _log, () => Now);

        Assert.Equal("first", File.ReadAllText(_folder.File(AsideName)));
        Assert.Equal("second", File.ReadAllText(_folder.File(AsideName + "-2")));
        Assert.Equal("third", File.ReadAllText(_folder.File(AsideName + "-3")));
        Assert.Equal(3, _log.Lines.Count);
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Latin1(string text) => Encoding.Latin1.GetBytes(text.Replace('ı', 'ý'));

    public void Dispose() => _folder.Dispose();
}
