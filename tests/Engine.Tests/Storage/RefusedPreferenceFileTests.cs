using System.Diagnostics;

namespace TightSpot.Engine.Tests;

/// <summary>
/// A preference path that holds something the store must neither read as damage nor write over:
/// a folder, a pipe, a device, a file that fails to read, a file a newer version wrote. The game starts on empty preferences
/// in memory, says why in one line, and leaves the thing where it is.
/// </summary>
public sealed class RefusedPreferenceFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DeveloperLog _log = new();

    private string FilePath => _folder.File("preferences.json");

    public static TheoryData<string, Action<string>, string> Refused() => new()
    {
        { "a folder", path => { Directory.CreateDirectory(path); File.WriteAllText(Path.Combine(path, "keep.txt"), "keep"); }, "is a folder, not a file" },
        // A pipe nobody writes: reading it would wait for ever.
        { "a pipe", path => Run("mkfifo", path), "is not a regular file" },
        // A device that never ends: reading it would fill the memory.
        { "a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero"), "is not a regular file" },
        // The kernel answers every read of this file with an input/output error, as a failing disk
        // would; permissions cannot stand in here, since the tests may run as root.
        { "a file that fails to read", path => File.CreateSymbolicLink(path, "/proc/self/mem"), "cannot be read (Input/output error" },
        // Its progress is the player's, for when they go back to that version; a member this build
        // does not know is no damage in it either.
        { "a file a newer version wrote", path => File.WriteAllText(path, """{"format":2,"ints":{"hback_durum":3},"floats":{},"strings":{},"later":{}}"""),
            "was written by a newer version of the game (format 2; this build reads format 1)" },
        // The format is a number, compared as one: neither is damage.
        { "a file of format 2.0", path => File.WriteAllText(path, """{"format":2.0,"ints":{"hback_durum":3},"floats":{},"strings":{}}"""),
            "was written by a newer version of the game (format 2;" },
        { "a file of format 4294967296", path => File.WriteAllText(path, """{"format":4294967296,"ints":{"hback_durum":3},"floats":{},"strings":{}}"""),
            "was written by a newer version of the game (format 4294967296;" },
        // Nothing the game writes comes near; reading 60 MB took seconds and a gigabyte.
        { "a file of 2 MB", path => File.WriteAllBytes(path, new byte[2 * 1024 * 1024]), "is too large (2 MB; at most 1 MB)" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_path_that_is_no_readable_file_is_left_alone_and_the_game_runs_on_memory(string what, Action<string> make, string reason)
    {
        make(FilePath);
        var before = Snapshot();

        var open = Task.Run(() => new PreferenceStore(FilePath, _log));
        var store = await open.WaitAsync(TimeSpan.FromSeconds(10));
        store.SetInt("hback_durum", 2);
        store.FlushIfChanged();
        store.Flush();

        Assert.Equal(2, store.GetInt("hback_durum"));
        Assert.Equal(before, Snapshot());
        var warning = Assert.Single(_log.Lines);
        Assert.True(warning.StartsWith("warning: the preference file " + FilePath + " " + reason, StringComparison.Ordinal), $"{what}: {warning}");
        Assert.Contains("kept in memory only", warning);
        Assert.StartsWith(FilePath + " " + reason, store.SaveProblem);
    }

    [Fact]
    public void A_linked_preference_file_is_read_and_written_through_to_its_target_and_the_link_stays()
    {
        var targetFolder = _folder.File("synced");
        Directory.CreateDirectory(targetFolder);
        var target = Path.Combine(targetFolder, "prefs.json");
        var first = new PreferenceStore(target, _log);
        first.SetInt("hback_durum", 1);
        first.Flush();
        File.CreateSymbolicLink(FilePath, Path.Combine("synced", "prefs.json"));

        var store = new PreferenceStore(FilePath, _log);
        Assert.Equal(1, store.GetInt("hback_durum"));
        store.SetInt("hback_durum", 3);
        store.FlushIfChanged();

        Assert.Equal(Path.Combine("synced", "prefs.json"), new FileInfo(FilePath).LinkTarget);
        Assert.Equal(3, new PreferenceStore(target, _log).GetInt("hback_durum"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(targetFolder).Select(Path.GetFileName));
        Assert.Empty(_log.Lines);
        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_known_at_start_and_the_problem_clears_once_a_write_lands()
    {
        var data = _folder.File("data");
        // A file where the data folder should be: nothing can be created in it, even by root.
        File.WriteAllText(data, "in the way");
        var path = Path.Combine(data, "preferences.json");

        var store = new PreferenceStore(path, _log);

        Assert.StartsWith(path + " cannot be written", store.SaveProblem);
        Assert.Single(_log.Lines);
        File.Delete(data);
        Directory.CreateDirectory(data);
        store.SetInt("hback_durum", 1);
        store.FlushIfChanged();
        Assert.Null(store.SaveProblem);
        Assert.Equal(1, new PreferenceStore(path, _log).GetInt("hback_durum"));
    }

    /// <summary>Every entry under the test folder with its link target and, for a plain file, its text.</summary>
    private string[] Snapshot() =>
        Directory.EnumerateFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories)
            .Select(p => new FileInfo(p))
            .Select(f => $"{Path.GetRelativePath(_folder.Path, f.FullName)} -> {f.LinkTarget} {(f.LinkTarget is null && f.Exists && f.Length > 0 ? File.ReadAllText(f.FullName) : "")}")
            .Order(StringComparer.Ordinal).ToArray();

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    public void Dispose() => _folder.Dispose();
}
