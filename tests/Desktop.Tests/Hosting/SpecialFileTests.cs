/*
 * Puts unsuitable files where the game expects its own, starts it as a separate process, and
 * checks the exit code and the one line it prints. Make creates the bad file and returns the
 * reason the game should give, which the tests fit into the expected message. Files the game can
 * do without lead to a warning and exit code 0; a course or a script it was told to run ends it
 * with an error. Further tests cover the developer log's size limit and an endless script.
 */
using System.Diagnostics;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// Every file the game reads, replaced by what hung or aborted it once: a pipe nobody writes, a
/// device that never ends, a folder, a file of gigabytes. Each run ends within seconds with a
/// known exit code and one line that names the file and says what is wrong with it.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    /// <summary>
    /// A copy of the game, so that its level and settings files can be replaced without harm to
    /// other tests. The test framework creates the class anew for each case, so each has its own
    /// copy.
    /// </summary>
    private readonly GameCopy _game = new();

    private const string TwoFrames = "frames 2\nquit\n";

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Four readers by four kinds: 16 cases.
        foreach (var reader in new[] { "preferences", "course", "services", "script" })
            foreach (var kind in new[] { "pipe", "zero", "folder", "huge" })
                cases.Add(reader, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_the_game_reads_that_is_no_fitting_file_is_refused_in_one_line(string reader, string kind)
    {
        // In each line {0} is the path and {1} the reason from Make. Exit code 4 means the scene
        // could not be built, 2 a bad command line. A null script leaves the run without one on
        // standard input: the course case must fail before it needs any, and the script case names
        // its file in the arguments.
        var (path, arguments, script, exitCode, line) = reader switch
        {
            "preferences" => (Data("preferences.json"), "--scene test --script -", TwoFrames, 0, "warning: progress will not be saved: {0} {1}"),
            "course" => (_game.File("levels/hback.json"), "--scene hback", null, 4, "error: scene \"hback\" could not be built: {0}: (document): cannot be read: it {1}"),
            "services" => (_game.File("services.json"), "--scene test --script -", TwoFrames, 0, "warning: service settings not loaded, the store links are off: {0} {1}"),
            _ => (Data("test.script"), "--scene test --script " + Data("test.script"), null, 2, "error: --script: cannot read {0}: it {1}"),
        };
        // The path must be free first, as mkfifo and the symbolic link both fail on an existing
        // name. Deleting a file that is not there does nothing.
        File.Delete(path);
        string reason = Make(path, kind);

        var watch = Stopwatch.StartNew();
        var run = _game.Run(arguments, script);

        // Guards against a hang or an endless read, which the exit code alone would not tell apart
        // from a slow refusal.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), $"{reader} as a {kind}: {watch.Elapsed}");
        Assert.True(exitCode == run.ExitCode, $"{reader} as a {kind}: exit {run.ExitCode}, {run.Errors}");
        var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, line, path, reason);
        var said = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start is compared, because the reason for a huge file stops at "at most",
        // before the limit.
        Assert.StartsWith(expected, said);
    }

    [Theory]
    [InlineData("pipe", "is a pipe or a socket, not a file")]
    [InlineData("folder", "is a folder, not a file")]
    public void A_developer_log_that_is_a_pipe_or_a_folder_is_not_opened_and_the_game_plays_on(string kind, string reason)
    {
        var log = Data("developer.log");
        Make(log, kind);

        var run = _game.Run("--scene test --script -", "frames 2\nlog\nquit\n");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"warning: the log file {log} {reason}; the developer log is kept in memory", run.Errors.Trim());
    }

    [Fact]
    public void A_developer_log_grown_past_its_size_is_kept_as_the_old_one_and_a_new_one_begun()
    {
        // One byte over the limit is the smallest size that must cause the change.
        var log = Data("developer.log");
        using (var file = File.Create(log))
            file.SetLength(TightSpot.Engine.DeveloperLog.MaxFileBytes + 1);

        var run = _game.Run("--scene test --script -", TwoFrames);

        Assert.Equal(0, run.ExitCode);
        // The old file keeps its exact length, so nothing was cut off or added before it was set
        // aside. The new one has something in it but stays small.
        Assert.Equal(TightSpot.Engine.DeveloperLog.MaxFileBytes + 1, new FileInfo(log + ".old").Length);
        Assert.InRange(new FileInfo(log).Length, 1, 64 * 1024);
    }

    [Fact]
    public void A_script_on_standard_input_that_never_ends_a_line_ends_the_run_with_an_excerpt()
    {
        // Zero bytes never contain a line break, so only the limit of 1048576 characters (2 to the
        // power of 20) can end the reading.
        var run = _game.Run("--scene test --script -", input: "/dev/zero");

        Assert.Equal(ScriptRunner.ExitErrors, run.ExitCode);
        var line = Assert.Single(run.Output);
        Assert.StartsWith("error: line 1: the line runs on past 1048576 characters (it begins \"\\u0000\\u0000", line);
        // The message quotes a short excerpt, not the million characters read.
        Assert.True(line.Length < 400, line);
    }

    private string Data(string name) => Path.Combine(_game.DataFolder, name);

    /// <returns>What the game should say of it.</returns>
    private static string Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                return "is not a regular file (a pipe or a device)";
            case "zero":
                // The link leads to a character device, so the game must judge what the link
                // points to, and the reason is the same as for a pipe.
                File.CreateSymbolicLink(path, "/dev/zero");
                return "is not a regular file (a pipe or a device)";
            case "folder":
                Directory.CreateDirectory(path);
                return "is a folder, not a file";
            default:
                // Sparse: no disk is spent on it.
                using (var file = File.Create(path))
                    file.SetLength(2L << 30);
                // 2L << 30 is 2147483648 bytes, or 2048 MB. The L matters: as an int the shift
                // would overflow to a negative length.
                return "is too large (2048 MB; at most";
        }
    }

    public void Dispose() => _game.Dispose();
}
