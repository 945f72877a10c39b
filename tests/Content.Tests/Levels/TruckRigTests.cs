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

        // Wired as its kind: the steering wheel puts the camera anchor at the truck's own "straight ahead".
        var anchors = id switch
        {
            "kamyon" => CameraAnchorTable.Kamyon,
            "tir" => CameraAnchorTable.Tir,
            "kasalitir" => CameraAnchorTable.KasaliTir,
            _ => CameraAnchorTable.KasaliKamyon,
        };
        Assert.Equal(anchors.normal, run.Runtime.Find("konum")!.Transform.LocalPosition);
        Assert.Equal(Roster.ById(id)!.KindName, run.Behaviour<SteeringWheel>(Roster.Objects.SteeringWheel).aracne);

        // The engine sound follows the trucks' pitch law: at rest, pitch 0.5 and volume 0.2.
        var engine = vehicle.GetComponent<AudioSource>()!;
        Assert.NotNull(vehicle.GetComponent<aracSes>());
        Assert.InRange(engine.Pitch, 0.49f, 0.52f);
        Assert.InRange(engine.Volume, 0.19f, 0.21f);

        // Smoke rises from the stack, its behaviour having found the truck's controller two levels up.
        var smoke = run.Runtime.Find("duman")!;
        Assert.Same(vehicle, smoke.Transform.Parent!.Parent!.Owner);
        Assert.True(smoke.GetComponent<gazla>()!.Enabled, "the smoke switched itself off");
        Assert.True(smoke.GetComponent<ParticleSystem>()!.IsPlaying);

        // The chassis aid has put the lone tractor's and the box trailer's centres where their set-ups have them.
        Assert.Equal(setup.CentreOfMass, vehicle.GetComponent<RigidBody>()!.centerOfMass);
        Assert.Equal(id == "tir", vehicle.GetComponent<merkezayarla>() is not null);
        if (trailer is not null)
        {
            Assert.Equal(setup.Trailer!.CentreOfMass, trailer.GetComponent<RigidBody>()!.centerOfMass);
            Assert.Equal(id == "kasalitir", trailer.GetComponent<merkezayarla>() is not null);
        }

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
        var cone = run.Runtime.Find(CourseStages.FirstCone(id))!;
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

    public static TheoryData<int> BoxTruckStages => [1, 2, 3];

    /// <summary>
    /// The box truck's level carries the reduced truck controller beside the full one; the stage
    /// comes out the same when it starts before the full controller as when it starts after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoxTruckStages))]
    public void The_box_truck_stage_is_the_same_whichever_level_controller_starts_first(int stage)
    {
        const string id = "kasalikamyon";
        var setup = VehicleSetups.ById(id)!;
        var course = CourseStages.Of(id);
        string Outcome(bool truckControllerFirst)
        {
            var catalogue = new SceneCatalogue();
            catalogue.Add(id, runtime =>
            {
                mainKontrol18? early = truckControllerFirst ? runtime.CreateObject("erken_18").AddComponent<mainKontrol18>() : null;
                LevelTemplate.Build(runtime, setup, course);
                if (early is not null)
                {
                    var full = runtime.Find(Roster.Objects.LevelControl)!.GetComponent<mainKontrol3>()!;
                    (early.engel1a, early.engel1b, early.engel2a, early.engel2b) = (full.engel1a, full.engel1b, full.engel2a, full.engel2b);
                    // Only one of them after the full controller: the one the template puts there goes.
                    runtime.Find("0_KONTROL_18")!.SetActive(false);
                }
            });
            using var runtime = new Runtime(catalogue);
            runtime.Preferences.SetInt(Roster.Keys.StageNumber, stage);
            runtime.Scenes.Load(id);
            runtime.Frame(LevelRun.FrameSeconds);
            var level = runtime.Find(Roster.Objects.LevelControl)!.GetComponent<mainKontrol3>()!;
            string Pose(string name) => runtime.Find(name)!.Transform is var t ? $"{t.Position.X:0.000},{t.Position.Z:0.000},{RigOutline.Yaw(t.Owner):0.00}" : "";
            return string.Join(" ", Pose(Roster.Objects.Vehicle), Pose(Roster.Objects.TruckTrailer),
                level.engel1a!.ActiveSelf, level.engel1b!.ActiveSelf, level.engel2a!.ActiveSelf, level.engel2b!.ActiveSelf,
                runtime.FindIncludingInactive(Roster.Objects.SuccessTrigger1)!.ActiveSelf, runtime.FindIncludingInactive(Roster.Objects.SuccessTrigger2)!.ActiveSelf);
        }

        string after = Outcome(truckControllerFirst: false);
        Assert.Equal(after, Outcome(truckControllerFirst: true));
        var pose = StageTable.VehiclePoses(id)![stage - 1];
        Assert.StartsWith($"{pose.Position.X:0.000},{pose.Position.Z:0.000}", after);
    }

    [Fact]
    public void Only_the_box_truck_level_carries_the_reduced_truck_controller()
    {
        foreach (string vehicleId in VehicleSetups.IdsInChainOrder())
        {
            using var run = new LevelRun(1, scene: vehicleId, autopilot: false);
            run.Runtime.Frame(LevelRun.FrameSeconds);
            var found = new List<mainKontrol18>();
            run.Runtime.FindComponents(found);
            Assert.Equal(vehicleId == KasaliKamyon.Id ? 1 : 0, found.Count);
        }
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
