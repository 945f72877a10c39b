/*
 * Measures the memory allocated by frames of a trailer stage with the driving aids at work, first
 * in the top-down view, then backing in the reversing view with the steering assist on. Both
 * measurements must be zero. The checks beside them show that the expected view, path and assist
 * were active, so a zero cannot come from an aid that was off.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class AidsSteadyStateTests
{
    [Fact]
    public void The_views_the_path_the_sensors_and_the_trailer_aids_allocate_nothing_frame_after_frame()
    {
        using var run = new LevelRun(stage: 1, scene: "kasalitir", autopilot: false);
        DrivingAids.SetView(run.Runtime.Preferences, CameraView.TopDown);
        run.StartPlaying();
        var input = run.Runtime.Input;
        input.SetKey(Key.W, true);
        // Right stays held through both measurements.
        input.SetKey(Key.Right, true);
        var sensors = run.Behaviour<ParkingSensors>("park_sensorleri");
        var path = run.Behaviour<PredictedPath>("tahmini_yol");
        long Measure(int frames)
        {
            run.Seconds(0.5f); // the new picture's first frames may size its buffers
            return AllocationMeter.FewestBytes(() =>
            {
                for (int i = 0; i < frames; i++)
                    run.Runtime.Frame(LevelRun.FrameSeconds);
            });
        }

        Assert.Equal(0, Measure(300));
        Assert.Equal(CameraView.TopDown, run.Behaviour<CameraViews>("gorus_kamerasi").Showing);

        // Backing in the reversing view, the trailer assist steering.
        DrivingAids.SetTrailerSteerOn(run.Runtime.Preferences, true);
        input.SetKey(Key.W, false);
        // One tap of C goes from top-down to reversing, which shows only in reverse gear, hence
        // the tap of R after it. W is let go for the change and held again for the second
        // measurement.
        input.SetKey(Key.C, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        input.SetKey(Key.C, false);
        input.SetKey(Key.R, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        input.SetKey(Key.R, false);
        input.SetKey(Key.W, true);
        Assert.Equal(0, Measure(300));
        Assert.Equal(CameraView.Reversing, run.Behaviour<CameraViews>("gorus_kamerasi").Showing);
        Assert.True(path.Reversing);
        Assert.True(run.Runtime.Find(Roster.Objects.Vehicle)!.GetComponent<TrailerSteerAssist>()!.Assisting);
        Assert.True(sensors.sensors.Length > 10);
    }
}
