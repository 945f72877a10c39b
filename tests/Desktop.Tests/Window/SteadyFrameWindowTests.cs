using System.Globalization;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// The window's whole frame (the game, the scene and interface drawn, the picture presented)
/// allocates nothing once a level is under way, so the collector never stalls a frame.
/// </summary>
public class SteadyFrameWindowTests
{
    private static double BytesPerFrame(string line) =>
        double.Parse(line["stats.bytesPerFrame.mean = ".Length..], CultureInfo.InvariantCulture);

    /// <summary>
    /// A box rig's stage 3 from before its countdown ends into the drive: the autopilot's first
    /// grip on the wheel, the smoke thickening, the trailer, sensors and hitch gauge at work. The
    /// first 2 seconds go by first: the physics world grows its own lists once in a run, when the
    /// first props fall asleep. Two windows of 600 frames, as the window bench takes them; the
    /// fewer of the two counts, since a collection started by another thread of the game can
    /// count the unused rest of the frame thread's allocation buffer once.
    /// </summary>
    [WindowFact]
    public void A_box_rig_stage_in_the_window_allocates_nothing_a_frame_from_its_countdown_into_the_drive()
    {
        var run = GameProcess.Run("--scene kasalitir --stage 3 --autopilot --mute --ads off --frame-time 0.0166667 --width 640 --height 360", """
            frames 120
            frames 600
            stats
            frames 600
            stats
            get autopilot.AutopilotDriver.State
            """, windowed: true, timeoutSeconds: 120);

        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        var bytes = run.Output.Where(l => l.StartsWith("stats.bytesPerFrame.mean = ", StringComparison.Ordinal)).Select(BytesPerFrame).ToList();
        Assert.Equal(2, bytes.Count);
        Assert.True(bytes.Min() == 0, $"managed bytes a frame: {string.Join(", ", bytes)}");
        Assert.Contains("autopilot.AutopilotDriver.State = Driving", run.Output);
    }
}
