/*
 * Drives the hatchback through its stage 2 level with key presses and checks its motion against
 * ranges. Each test starts its own run with the autopilot off, holds or releases keys, and lets
 * simulated time pass before it reads the car's transform, speed or wheel models. A key stays down
 * until it is released, so each test must let go of the gas before it brakes.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>The hatchback in its own level, driven with the keys: does it feel like a small car at parking speeds?</summary>
public class HatchbackTests
{
    private static LevelRun OnStage2Straight()
    {
        var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        return run;
    }

    /// <summary>
    /// This is the length of the whole velocity, so it has no sign and also counts sideways or
    /// vertical movement; direction has to be checked from positions.
    /// </summary>
    private static float Speed(LevelRun run) => run.Behaviour<RigidBody>("ARAC").velocity.Length();

    [Fact]
    public void It_stands_still_at_its_start_height_when_nothing_is_pressed()
    {
        using var run = OnStage2Straight();
        var car = run.Runtime.Find("ARAC")!.Transform;
        var start = car.Position;
        run.Seconds(5f);
        Assert.True(Vector3.Distance(start, car.Position) < 0.01f, $"moved from {start} to {car.Position}");
        float clearance = Hatchback.Setup.GroundClearance;
        // The height of the car's origin equals its ground clearance when the tyres rest on a road
        // at height zero, so this catches a car that sinks or floats without drifting.
        Assert.InRange(car.Position.Y, clearance - 0.03f, clearance + 0.03f);
    }

    [Fact]
    public void It_pulls_away_at_about_a_metre_a_second_squared_and_the_brake_stops_it_within_a_metre()
    {
        using var run = OnStage2Straight();
        run.Runtime.Input.SetKey(Key.Up, true);
        run.Seconds(2f);
        float pulledAway = Speed(run);
        // From rest over two seconds, 1.9 to 2.8 m/s means an average of 0.95 to 1.4 m/s².
        Assert.InRange(pulledAway, 1.9f, 2.8f);

        run.Runtime.Input.SetKey(Key.Up, false);
        run.Runtime.Input.SetKey(Key.Down, true);
        var car = run.Runtime.Find("ARAC")!.Transform;
        var braking = car.Position;
        run.Seconds(2f);
        Assert.True(Speed(run) < 0.02f);
        // The lower bound rejects a stop that is too abrupt: from 2.4 m/s, stopping in 0.4 m would
        // take about 7 m/s², and in 1.2 m about 2.4 m/s².
        Assert.InRange(Vector3.Distance(braking, car.Position), 0.4f, 1.2f);
    }

    [Fact]
    public void In_reverse_gear_the_gas_key_backs_it_up_slower_than_forward_and_the_brake_key_stops_it()
    {
        using var run = OnStage2Straight();
        var car = run.Runtime.Find("ARAC")!.Transform;
        var start = car.Position;
        // R is tapped for a single frame to change gear. The gas key then drives backwards, and
        // the brake key keeps its meaning.
        run.Runtime.Input.SetKey(Key.R, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Input.SetKey(Key.R, false);
        run.Seconds(1f);
        Assert.True(Vector3.Distance(start, car.Position) < 0.02f); // the gear alone does not move it

        run.Runtime.Input.SetKey(Key.Up, true);
        run.Seconds(2f);
        // Projecting the movement on the car's forward axis gives it a sign, so backing 1.2 m
        // reads as −1.2.
        float backwards = Vector3.Dot(car.Position - start, car.Forward);
        Assert.InRange(backwards, -1.6f, -0.8f);

        run.Runtime.Input.SetKey(Key.Up, false);
        run.Runtime.Input.SetKey(Key.Down, true);
        run.Seconds(1.5f);
        Assert.True(Speed(run) < 0.02f);
    }

    [Fact]
    public void The_front_wheel_models_turn_with_the_steering_and_every_wheel_model_rolls()
    {
        using var run = OnStage2Straight();
        var car = run.Runtime.Find("ARAC")!.Transform;
        var frontLeft = run.Runtime.Find("wcOnSol_model")!.Transform;
        var rearRight = run.Runtime.Find("wcArka2_model")!.Transform;
        run.Runtime.Input.SetKey(Key.Right, true);
        run.Seconds(0.5f);
        run.Runtime.Input.SetKey(Key.Right, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);

        float steer = run.Behaviour<aracKontrol_4teker>("ARAC").wcOnSol!.steerAngle;
        Assert.True(steer > 5f, $"steer {steer}");
        // The yaw is read while the car still stands, because a rolling wheel's forward axis
        // pitches round with it and would no longer show the steering.
        Assert.InRange(Yaw(frontLeft.Forward, car) , steer - 3f, steer + 3f);
        Assert.InRange(Yaw(rearRight.Forward, car), -1f, 1f);

        // The wheel's up axis turns with it as it rolls; a shift of 0.1 in this unit vector is
        // about 6° of roll.
        var spokeBefore = rearRight.Up;
        run.Runtime.Input.SetKey(Key.Up, true);
        run.Seconds(1f);
        Assert.True(Vector3.Distance(spokeBefore, rearRight.Up) > 0.1f, "the rear wheel did not roll");
    }

    /// <summary>A wheel's heading relative to the car's, in degrees, positive to the right.</summary>
    private static float Yaw(Vector3 wheelForward, Transform car)
    {
        var local = car.InverseTransformDirection(wheelForward);
        // With X to the right and Z ahead, a local direction of (0.5, 0, 0.87) gives about +30°,
        // and straight ahead gives 0.
        return MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
    }
}
