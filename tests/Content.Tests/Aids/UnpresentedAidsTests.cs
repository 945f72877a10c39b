/*
 * Backs the stage 2 car for 2.5 seconds with presentation on or off and expects the path's
 * renderer, the distance reading and the beeps to follow that flag.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>Where nothing draws or plays the level (the headless game), the aids that only serve the eyes and ears rest.</summary>
public class UnpresentedAidsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_path_and_the_sensors_work_only_while_the_level_is_presented(bool presented)
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        // Set before play starts, so the aids see it from the first played frame.
        run.Runtime.RenderSettings.Presented = presented;
        run.StartPlaying();
        var sensors = run.Behaviour<ParkingSensors>("park_sensorleri");
        var path = run.Runtime.Find("tahmini_yol")!.GetComponent<MeshRenderer>()!;
        var input = run.Runtime.Input;
        input.SetKey(Key.R, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        input.SetKey(Key.R, false);
        input.SetKey(Key.Up, true);
        run.Seconds(2.5f);
        input.SetKey(Key.Up, false);

        Assert.Equal(presented, path.Enabled);
        // Comparing with the flag checks both ways: unpresented, the same approach must not give a
        // reading under 1.5 m.
        Assert.Equal(presented, sensors.Nearest < 1.5f);
        Assert.Equal(presented, sensors.BeepCount > 0);
    }
}
