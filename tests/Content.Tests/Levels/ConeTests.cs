using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>A course's cones are light: a car that meets one knocks it over, pays for the touch once and drives on.</summary>
public class ConeTests
{
    /// <summary>
    /// A car's nose, a truck's low front bumper, which reaches under the cab to a cone's tip, and
    /// backing, the rear bar and the side guards under a trailer.
    /// </summary>
    [Theory]
    [InlineData("hback", false)]
    [InlineData("kamyon", false)]
    [InlineData("kasalitir", false)]
    [InlineData("kasalitir", true)]
    [InlineData("kasalikamyon", true)]
    public void A_cone_met_at_walking_pace_tips_over_costs_fifteen_seconds_once_and_barely_slows_the_vehicle(string vehicle, bool backing)
    {
        using var ground = new OpenGround(vehicle);
        var runtime = ground.Runtime;
        var cone = runtime.Find(CourseStages.FirstCone(vehicle))!;
        var coneBody = cone.GetComponent<RigidBody>()!;
        // Stood on the open ground a few metres from the end that leads, in the line of the
        // outermost left tyres: what meets it is the body, not a tyre rolling over it.
        var setup = ground.Setup;
        Vector3 spot;
        if (!backing)
        {
            float nose = setup.BodyBoxes.Max(box => box.Centre.Z + box.Size.Z / 2f);
            spot = ground.Vehicle.Transform.TransformPoint(setup.WheelPositions[0] with { Z = nose + 4f });
        }
        else if (setup.Trailer is { } trailer)
        {
            // The trailer's frame runs back along +z.
            float tail = trailer.BodyBoxes.Max(box => box.Centre.Z + box.Size.Z / 2f);
            spot = ground.Trailer!.Transform.TransformPoint(trailer.WheelPositions[1] with { Z = tail + 5f });
        }
        else
        {
            float tail = setup.BodyBoxes.Min(box => box.Centre.Z - box.Size.Z / 2f);
            spot = ground.Vehicle.Transform.TransformPoint(setup.WheelPositions[2] with { Z = tail - 5f });
        }
        cone.Transform.Position = spot with { Y = 0f };
        coneBody.velocity = Vector3.Zero;
        ground.Seconds(0.5f);
        Assert.InRange(cone.Transform.Up.Y, 0.99f, 1f);
        if (backing)
            ground.ToggleGear();
        float Speed() => backing ? -ground.ForwardSpeed : ground.ForwardSpeed;

        var timer = runtime.Find(Roster.Objects.LevelTimerCanvas)!.GetComponent<zaman>()!;
        float walkingPace = backing ? 1f : 1.4f;
        Assert.True(ground.RunUntil(() =>
        {
            ground.Key(Key.Up, true);
            return Speed() >= walkingPace;
        }, 10f), "never reached walking pace");
        float before = timer.totalTime;
        var recorder = runtime.Find(Roster.Objects.LevelControl)!.GetComponent<ReplayRecorder>()!;
        float recordedBefore = recorder.Clock;
        double since = runtime.Time.TimeSinceStart;
        float slowest = float.MaxValue;
        bool touched = false;
        // Held at walking pace through the cone and on for a few seconds.
        ground.RunUntil(() =>
        {
            ground.Key(Key.Up, Speed() < walkingPace);
            touched |= runtime.Log.Contains("kotusesver");
            if (touched)
                slowest = MathF.Min(slowest, Speed());
            return false;
        }, 6f);
        ground.Key(Key.Up, false);

        Assert.True(touched, "the vehicle never met the cone");
        // The recording keeps it as it went over, for the replay: upright before the touch, down after.
        int kept = recorder.Tracked.ToList().IndexOf(cone.Transform);
        Assert.True(kept >= 0, "the replay does not keep the cone");
        float Lean(float time) => MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, recorder.PoseAt(kept, time).Rotation).Y, -1f, 1f)) * Rotations.RadiansToDegrees;
        Assert.InRange(Lean(recordedBefore), 0f, 5f);
        Assert.True(Lean(recorder.EndTime) > 45f, $"the recording has the cone leaning {Lean(recorder.EndTime):0} degrees at the end");
        float penalty = before - timer.totalTime - (float)(runtime.Time.TimeSinceStart - since);
        Assert.InRange(penalty, 14.9f, 15.1f);
        Assert.True(slowest > walkingPace * 0.55f, $"the cone slowed the vehicle to {slowest:0.00} m/s");
        float tilt = MathF.Acos(Math.Clamp(cone.Transform.Up.Y, -1f, 1f)) * Rotations.RadiansToDegrees;
        Assert.True(tilt > 45f, $"the cone only leans {tilt:0} degrees");

        // It lies where it fell while the vehicle stands.
        ground.BrakeToStop();
        // A cone on its side may roll round its tip a little before it settles.
        ground.Seconds(4f);
        var fallen = cone.Transform.Position;
        ground.Seconds(3f);
        Assert.InRange(Vector3.Distance(fallen, cone.Transform.Position), 0f, 0.02f);
        Assert.InRange(before - timer.totalTime - (float)(runtime.Time.TimeSinceStart - since), 14.9f, 15.1f);
    }

    [Fact]
    public void A_car_that_nudges_a_cone_over_from_a_standstill_is_not_held_by_it()
    {
        using var ground = new OpenGround(Hatchback.Id);
        var cone = ground.Runtime.Find(CourseStages.FirstCone(Hatchback.Id))!;
        // A hand's breadth in front of the middle of the nose: a player creeping up to it.
        float nose = ground.Setup.BodyBoxes.Max(box => box.Centre.Z + box.Size.Z / 2f);
        cone.Transform.Position = ground.Vehicle.Transform.TransformPoint(new Vector3(0f, 0f, nose + 0.25f)) with { Y = 0f };
        cone.GetComponent<RigidBody>()!.velocity = Vector3.Zero;
        ground.Seconds(0.5f);
        var start = ground.Vehicle.Transform.Position;

        ground.Key(Key.Up, true);
        ground.Seconds(4f);

        float tilt = MathF.Acos(Math.Clamp(cone.Transform.Up.Y, -1f, 1f)) * Rotations.RadiansToDegrees;
        Assert.True(tilt > 45f, $"the cone only leans {tilt:0} degrees");
        float moved = Vector3.Distance(start with { Y = 0f }, ground.Vehicle.Transform.Position with { Y = 0f });
        Assert.True(moved > 4f && ground.ForwardSpeed > 1f, $"with the gas held the car went {moved:0.00} m and stands at {ground.ForwardSpeed:0.00} m/s");
    }

    [Fact]
    public void Walls_kerbs_barriers_and_parked_cars_stay_where_the_course_puts_them()
    {
        using var run = new LevelRun(stage: 1, scene: Hatchback.Id, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var obstacles = CourseStages.Of(Hatchback.Id).Obstacles;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var thing = run.Runtime.Find($"engel_{i}")!;
            bool moves = thing.GetComponent<RigidBody>() is not null;
            Assert.Equal(obstacles[i].Kind == ObstacleKind.Cone, moves);
        }
    }
}
