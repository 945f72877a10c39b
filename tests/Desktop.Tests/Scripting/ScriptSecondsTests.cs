using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

public class ScriptSecondsTests
{
    /// <summary>
    /// A host whose frames take 20 ms of wall time, the first of them reporting the length of a
    /// slow frame before it, as a window does right after a screenshot or a wait for the next line.
    /// </summary>
    private sealed class LaggingHost(Runtime runtime, bool measured) : GameHost(runtime)
    {
        public int Frames;

        public override bool HasWindow => false;

        public override bool FramesFollowTheWallClock => measured;

        protected override float BeginFrame()
        {
            Frames++;
            Thread.Sleep(20);
            return Frames == 1 ? 2f : 0.25f;
        }
    }

    [Fact]
    public void With_measured_frames_seconds_counts_the_wall_clock_from_the_commands_start()
    {
        using var host = new LaggingHost(new Runtime(), measured: true);
        var started = System.Diagnostics.Stopwatch.StartNew();
        int code = new ScriptRunner(host, TextWriter.Null).Run(new StringReader("seconds 0.3\nquit\n"));

        Assert.Equal(0, code);
        Assert.InRange(started.Elapsed.TotalSeconds, 0.3, 2.0);
        Assert.InRange(host.Frames, 3, 30); // the old count stopped after the first frame
    }

    [Fact]
    public void With_fixed_frames_seconds_counts_the_frames_lengths()
    {
        using var host = new LaggingHost(new Runtime(), measured: false);
        new ScriptRunner(host, TextWriter.Null).Run(new StringReader("seconds 2.5\nquit\n"));
        Assert.Equal(3, host.Frames); // 2 s, then two of 0.25 s
    }
}
