using System.Diagnostics;
using System.Text;

namespace TightSpot.Engine.Tests;

/// <summary>
/// Whatever sits where a file the game reads belongs, the read ends within seconds: a pipe nobody
/// writes (which would block the open for ever), a device that never ends, a folder, a file far
/// larger than its kind; each refused in one line naming the path.
/// </summary>
public sealed class LimitedFileTests : IDisposable
{
    private const long Limit = 64 * 1024;

    private readonly TempFolder _folder = new();

    private string FilePath => _folder.File("settings.json");

    public static TheoryData<string, Action<string>, string> Unfit() => new()
    {
        { "a pipe", path => Run("mkfifo", path), "is not a regular file (a pipe or a device)" },
        { "a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero"), "is not a regular file (a pipe or a device)" },
        { "a folder", path => Directory.CreateDirectory(path), "is a folder, not a file" },
        // Sparse: a large file costs the test no disk.
        { "a file past the limit", path => { using var f = File.Create(path); f.SetLength(Limit + 1); }, "is too large (64 KB; at most 64 KB)" },
        { "a file of gigabytes", path => { using var f = File.Create(path); f.SetLength(5L << 30); }, "is too large (5120 MB; at most 64 KB)" },
    };

    [Theory]
    [MemberData(nameof(Unfit))]
    public async Task What_is_no_regular_file_of_a_fitting_size_is_refused_at_once_naming_the_path(string what, Action<string> make, string reason)
    {
        make(FilePath);

        var read = Task.Run(() => LimitedFile.ReadText(FilePath, Limit));
        var error = await Assert.ThrowsAsync<UnfitFileException>(() => read.WaitAsync(TimeSpan.FromSeconds(10)));

        Assert.True(error.Message == $"{FilePath} {reason}", $"{what}: {error.Message}");
        Assert.Equal(reason, error.Reason);
        Assert.IsAssignableFrom<IOException>(error);
    }

    [Fact]
    public void A_file_at_the_limit_reads_whole_without_its_byte_order_mark_and_a_missing_one_is_not_found()
    {
        var text = "{\"ı\": \"" + new string('x', (int)Limit - 13) + "\"}";
        File.WriteAllBytes(FilePath, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]);
        Assert.Equal(Limit, new FileInfo(FilePath).Length);

        Assert.Equal(text, LimitedFile.ReadText(FilePath, Limit));
        Assert.Throws<FileNotFoundException>(() => LimitedFile.ReadText(_folder.File("absent.json"), Limit));
    }

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    public void Dispose() => _folder.Dispose();
}
