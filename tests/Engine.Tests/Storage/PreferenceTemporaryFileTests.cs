namespace TightSpot.Engine.Tests;

/// <summary>
/// What a start does with the temporary files that kills during a write leave beside the
/// preference file: ours that no running instance can be writing go, everything else stays.
/// </summary>
public sealed class PreferenceTemporaryFileTests : IDisposable
{
    private static readonly int Us = Environment.ProcessId;

    private readonly TempFolder _folder = new();

    public static TheoryData<string, string, int, bool> Leftovers() => new()
    {
        // What, file name, minutes since it was last written, whether the start removes it.
        { "a dead process's", $"preferences.json.{int.MaxValue}-0123abcd.tmp", 0, true },
        { "an old one whose process number is in use again", $"preferences.json.{Us}-0123abcd.tmp", 5, true },
        { "one a running instance is writing", $"preferences.json.{Us}-89abcdef.tmp", 0, false },
        { "another file's", $"settings.json.{int.MaxValue}-0123abcd.tmp", 5, false },
        { "not one of our names", "preferences.json.backup.tmp", 5, false },
        { "a damaged file set aside", "preferences.json.damaged-20270102-030405", 5, false },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_start_clears_only_our_own_leftovers(string what, string name, int minutesOld, bool removed)
    {
        var leftover = _folder.File(name);
        File.WriteAllText(leftover, "half a preference file");
        File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddMinutes(-minutesOld));

        _ = new PreferenceStore(_folder.File("preferences.json"), new DeveloperLog());

        Assert.True(File.Exists(leftover) != removed, $"{what}: {(removed ? "kept" : "removed")}");
    }

    public void Dispose() => _folder.Dispose();
}
