/*
 * Runs script lines through a ScriptRunner and checks two sides of each: what is written to the
 * output and what became of the live objects. Start builds a scene in which Box carries a Gauge
 * and has Lid as its child. Refused lines must give one error line and leave the scene as it was;
 * permitted ones must write nothing and take effect. The screenshot test runs the game as a
 * process with a window instead, and reads its output lines and exit code.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// Script lines that once took the game down (a stack overflow, a null where the game never puts
/// one, an infinity past the parser): each is now an error line, and the game runs on.
/// </summary>
public class ScriptFaultTests
{
    /// <summary>
    /// Its members differ in how a script may write them: a private field, a reference that may be
    /// null, a float, a string that may not be null, a readonly field, a property without a setter
    /// and one with a private setter. Ticks counts frames, which shows that the game still runs
    /// after an error.
    /// </summary>
    private sealed class Gauge : Behaviour
    {
#pragma warning disable CS0414, CS0649 // read and written by the script runner through reflection
        private float needle = 0.25f;
        public SceneObject? target;
#pragma warning restore CS0414, CS0649
        public float level = 1f;
        public string title = "speed";
        public readonly int serial = 7;
        public List<string> Labels { get; } = ["low", "high"];
        public int Ticks { get; private set; }

        protected override void OnFrame() => Ticks++;
    }

    /// <summary>
    /// Lid must start as Box's child: the descendant cases and the reparenting test below depend on
    /// it.
    /// </summary>
    private static (ScriptRunner Runner, StringWriter Output, Runtime Runtime) Start() =>
        ScriptedRuntime.Start(new SceneCatalogue().Add("one", r =>
        {
            var box = r.CreateObject("Box");
            box.AddComponent<Gauge>();
            r.CreateObject("Lid", box);
        }));

    [Theory]
    [InlineData("set Box.Transform.Parent Box", "\"Box\" cannot become a child of its own descendant \"Box\"")]
    [InlineData("set Box.Transform.Parent Lid", "cannot become a child of its own descendant \"Lid\"")]
    [InlineData("set Box.Transform._children null", "_children is not public")]
    [InlineData("set Box.Gauge.needle 1", "needle is not public")]
    [InlineData("set Box.Gauge.Labels null", "Labels is read-only")]
    [InlineData("set Box.Gauge.Ticks 3", "Ticks has no public setter")]
    [InlineData("set Box.Gauge.serial 3", "serial is read-only")]
    [InlineData("set Box.Gauge.title null", "title cannot be null")]
    [InlineData("set Box.Gauge.level 1e39", "\"1e39\" is beyond the range of a float")]
    [InlineData("set Box.Transform.Position (1e39, 0, 0)", "\"1e39\" is beyond the range of a float")]
    [InlineData("set Box.Gauge.level -1e39", "\"-1e39\" is beyond the range of a float")]
    [InlineData("bo\u001bgus", "unknown command \"bo\\u001bgus\"")]
    [InlineData("get Box.Gauge.no\u0007such", "Gauge has no member \"no\\u0007such\"")]
    public void A_line_that_would_break_the_game_is_an_error_line_and_the_game_runs_on(string command, string reason)
    {
        var (runner, output, runtime) = Start();
        var gauge = runtime.Find("Box")!.GetComponent<Gauge>()!;

        runner.Execute(command);
        runner.Execute("frames 2");

        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: line 0: ", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain(line, char.IsControl);
        // One frame from Start and two from "frames 2".
        Assert.Equal(3, gauge.Ticks);
        // The refused line must not have written anything: these are the values Gauge was built
        // with.
        Assert.Equal((1f, "speed", 2), (gauge.level, gauge.title, gauge.Labels.Count));
        Assert.Null(runtime.Find("Box")!.Transform.Parent);
        // 1e39 is above the largest float, about 3.4028e38, so a plain conversion would give
        // infinity.
        Assert.True(float.IsFinite(runtime.Find("Box")!.Transform.Position.X));
    }

    [Fact]
    public void An_error_quoting_a_long_word_keeps_its_start_and_its_end_and_stays_short()
    {
        var (runner, output, _) = Start();

        // The word is 2003 characters long, so the limit of 330 below holds only if its middle is
        // left out.
        runner.Execute("get Box.Gauge." + new string('a', 2000) + "END");

        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: line 0: Gauge has no member \"aaaa", line);
        Assert.Contains(" ... ", line);
        Assert.EndsWith("aaaEND\"", line);
        Assert.InRange(line.Length, 100, 330);
    }

    [Fact]
    public void What_the_game_s_code_could_write_a_script_writes_too()
    {
        var (runner, output, runtime) = Start();

        runner.Execute("set Box.Gauge.target Lid");
        runner.Execute("set Box.Gauge.target null");
        // Lid has to be detached first: while it is still Box's child, the next line would be
        // refused as a loop.
        runner.Execute("set Lid.Transform.Parent null");
        runner.Execute("set Box.Transform.Parent Lid");
        // Just inside the range of a float, the counterpart of the refused 1e39.
        runner.Execute("set Box.Gauge.level 3.4e38");

        Assert.Empty(output.ToString());
        var box = runtime.Find("Box")!;
        Assert.Null(box.GetComponent<Gauge>()!.target);
        Assert.Same(runtime.Find("Lid")!.Transform, box.Transform.Parent);
        Assert.Equal(3.4e38f, box.GetComponent<Gauge>()!.level);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_an_error_line_and_the_next_one_is_taken()
    {
        var folder = Directory.CreateTempSubdirectory("tightspot-shots-").FullName;
        var blocker = Path.Combine(folder, "a file");
        // A plain file, so a path that treats it as a folder cannot be created.
        File.WriteAllText(blocker, "not a folder");
        var good = Path.Combine(folder, "good.png");
        // Three targets fail in different ways: an existing folder, a path beneath a plain file,
        // and a name of over 300 characters, more than common file systems allow. The good one
        // comes after them to show that a failure does not stop later shots.
        var run = GameProcess.Run("--scene test", $"""
            frames 2
            screenshot {folder}
            screenshot "{Path.Combine(blocker, "shot.png")}"
            screenshot {Path.Combine(folder, new string('n', 300) + ".png")}
            screenshot {good}
            scene
            """, windowed: true);

        var errors = run.Output.Where(l => l.StartsWith("error: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, run.ExitCode);
        Assert.Equal(3, errors.Count);
        Assert.StartsWith($"error: line 2: screenshot: {folder} is a folder", errors[0]);
        Assert.StartsWith("error: line 3: screenshot: cannot write ", errors[1]);
        Assert.StartsWith("error: line 4: screenshot: cannot write ", errors[2]);
        Assert.Contains($"screenshot = {good}", run.Output);
        Assert.True(new FileInfo(good).Length > 1000);
        Assert.Contains("scene = test", run.Output);
        Directory.Delete(folder, recursive: true);
    }
}
