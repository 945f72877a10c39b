/*
 * Backs the stage 2 car toward a hedge until the sensors read under 1.2 m, brakes, and then shifts
 * back to drive. Beeps must sound while reversing and stop counting in drive, although the
 * distance reading stays low.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class ParkingSensorsInLevelTests
{
    [Fact]
    public void Backing_towards_the_hedge_beeps_and_in_drive_the_back_sensors_only_draw()
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        var sensors = run.Behaviour<ParkingSensors>("park_sensorleri");
        var input = run.Runtime.Input;
        input.SetKey(Key.R, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        input.SetKey(Key.R, false);
        input.SetKey(Key.Up, true);
        // NearestAhead is read while backing, so it falls as the rear closes on the hedge.
        Assert.True(run.RunUntil(() => sensors.NearestAhead < 1.2f, 6f), $"the hedge never came near: {sensors.NearestAhead}");
        input.SetKey(Key.Up, false);
        input.SetKey(Key.Down, true);
        run.Seconds(1f);
        input.SetKey(Key.Down, false);
        Assert.True(sensors.BeepCount > 0);
        Assert.False(run.Runtime.Log.Contains("kotusesver"), "the car touched the hedge");

        input.SetKey(Key.R, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        input.SetKey(Key.R, false);
        // Counted only after the shift has had its frame, so two seconds standing in drive must
        // add no beep.
        int beeps = sensors.BeepCount;
        run.Seconds(2f);
        Assert.Equal(beeps, sensors.BeepCount);
        Assert.True(sensors.Nearest < 1.2f, "the back sensors should still see the hedge");
    }
}
