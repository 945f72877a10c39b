using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// The trucks stand where every stage puts them: hitched and straight on the first frame, with the
/// stage's barriers and triggers, and still there after ten seconds on the brake. A trailer that
/// touches an obstacle costs the time a tractor's touch does.
/// </summary>
public class TruckRigTests
{
    public static TheoryData<string, int> Stages()
    {
        var stages = new TheoryData<string, int>();
        foreach (var id in new[] { "kamyon", "tir", "kasalitir", "kasalikamyon" })
            for (int stage = 1; stage <= 3; stage++)
                stages.Add(id, stage);
        return stages;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_first_frame_has_the_rig_hitched_at_the_stage_pose_and_ten_seconds_on_the_brake_leave_it_there(string id, int stage)
    {
        using var run = new LevelRun(stage, scene: id, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var setup = VehicleSetups.ById(id)!;
        var vehicle = run.Runtime.Find(Roster.Objects.Vehicle)!;
        var pose = StageTable.VehiclePoses(id)![stage - 1];
        AssertAt(vehicle, pose);
        var trailer = Roster.ById(id)!.Trailer is { } trailerName ? run.Runtime.Find(trailerName) : null;
        if (setup.Trailer is { } trailerSetup)
        {
            AssertAt(trailer!, StageTable.TrailerPoses(id)![stage - 1]);
            // The kingpin stands in the tractor's coupling as the set-up has it, not where the joint happened to find it.
            var kingpin = trailer!.Transform.TransformPoint(trailerSetup.Kingpin);
            var coupling = vehicle.Transform.TransformPoint(trailerSetup.Coupling);
            Assert.True(Vector3.Distance(kingpin, coupling) < 0.01f, $"the kingpin is {Vector3.Distance(kingpin, coupling) * 100f:0.0} cm from the coupling");
            Assert.InRange(MathF.Abs(RigOutline.Articulation(vehicle, trailer)), 0f, 0.5f);
        }
        else
            Assert.Null(trailer);

        var level = run.Behaviour<mainKontrol3>(Roster.Objects.LevelControl);
        (bool a1, bool b1, bool a2, bool b2) = stage switch { 1 => (false, true, false, true), 2 => (true, false, false, true), _ => (false, true, true, false) };
        Assert.Equal((a1, b1, a2, b2), (level.engel1a!.ActiveSelf, level.engel1b!.ActiveSelf, level.engel2a!.ActiveSelf, level.engel2b!.ActiveSelf));
        Assert.Equal(stage != 2, run.Runtime.FindIncludingInactive(Roster.Objects.SuccessTrigger1)!.ActiveSelf);
        Assert.Equal(stage != 3, run.Runtime.FindIncludingInactive(Roster.Objects.SuccessTrigger2)!.ActiveSelf);
        Assert.Equal(StageTable.TimeLimit(id, stage), level.sure);

        // The player holds the brake pedal through the countdown and beyond.
        run.Press(Roster.Objects.BrakePedal);
        float worstGap = 0f;
        var hitch = trailer?.GetComponent<HitchJoint>();
        run.RunUntil(() =>
        {
            worstGap = MathF.Max(worstGap, hitch?.Gap ?? 0f);
            return false;
        }, 10f);
        Assert.True(run.Behaviour<DriveController>(Roster.Objects.Vehicle).frendurum, "the brake pedal is held");
        AssertAt(vehicle, pose, tolerance: 0.02f);
        if (trailer is not null)
            AssertAt(trailer, StageTable.TrailerPoses(id)![stage - 1], tolerance: 0.02f);
        Assert.InRange(worstGap, 0f, 0.01f);
    }

    [Theory]
    [InlineData("kasalitir")]
    [InlineData("kasalikamyon")]
    public void A_trailer_touching_an_obstacle_costs_fifteen_seconds_and_untags_the_rig_for_the_grace_period(string id)
    {
        using var run = new LevelRun(1, scene: id, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        // Rolling gently, as a rig is when its trailer swings into something.
        run.Press(Roster.Objects.ThrottlePedal);
        run.Seconds(2.5f);
        run.Release();
        var trailer = run.Runtime.Find(Roster.ById(id)!.Trailer!)!;
        var vehicle = run.Runtime.Find(Roster.Objects.Vehicle)!;
        Assert.Equal(Roster.Tags.ParkingVehicle, trailer.Tag);
        var timer = run.Behaviour<zaman>(Roster.Objects.LevelTimerCanvas);
        float before = timer.totalTime;

        // One of the course's cones, knocked against the box's side well behind the tractor and
        // at the height of the box, where the tractor cannot reach it.
        var side = trailer.Transform.TransformPoint(new Vector3(1.3f, 0f, 6f));
        var cone = run.Runtime.Find(ConeOf(id))!;
        cone.Transform.Position = side with { Y = 1.9f };
        run.Seconds(0.2f);

        Assert.InRange(before - timer.totalTime, 15f, 15.3f);
        Assert.Equal(Roster.Tags.Untagged, trailer.Tag);
        Assert.Equal(Roster.Tags.Untagged, vehicle.Tag);
        Assert.True(run.Runtime.Log.Contains("kotusesver"));
        run.Seconds(2f);
        Assert.Equal(Roster.Tags.ParkingVehicle, trailer.Tag);
        Assert.Equal(Roster.Tags.ParkingVehicle, vehicle.Tag);
        // One touch, one penalty, however long the cone stays against the trailer.
        Assert.InRange(before - timer.totalTime, 15f, 17.5f);
    }

    /// <summary>The object name of the first cone of a course, as the course builder names its obstacles.</summary>
    private static string ConeOf(string id)
    {
        var obstacles = CourseStages.Of(id).Obstacles;
        for (int i = 0; i < obstacles.Count; i++)
            if (obstacles[i].Kind == ObstacleKind.Cone)
                return $"engel_{i}";
        throw new InvalidOperationException($"the {id} course has no cone");
    }

    private static void AssertAt(SceneObject thing, StageTable.Pose pose, float tolerance = 0.001f)
    {
        float distance = Vector3.Distance(thing.Transform.Position with { Y = 0f }, pose.Position with { Y = 0f });
        Assert.True(distance < tolerance, $"\"{thing.Name}\" stands {distance * 100f:0.00} cm from its start");
        Assert.InRange(MathF.Abs(thing.Transform.Position.Y - pose.Position.Y), 0f, MathF.Max(tolerance, 0.01f));
        float yaw = RigOutline.Yaw(thing) - pose.Yaw;
        Assert.InRange(MathF.Abs(yaw - 360f * MathF.Round(yaw / 360f)), 0f, 0.1f);
    }
}
