using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>Every four-wheeled vehicle in its own level, on the straight at the start of stage 1, driven with the keys.</summary>
public class VehicleHandlingTests
{
    public static TheoryData<string> Vehicles => [.. VehicleSetups.IdsInChainOrder().Where(id => Roster.ById(id)!.WheelCount == 4)];

    private static LevelRun OnStage1(string vehicle)
    {
        var run = new LevelRun(stage: 1, scene: vehicle, autopilot: false);
        run.StartPlaying();
        return run;
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void It_rests_on_its_springs_at_the_start_height_and_stays_put_when_nothing_is_pressed(string vehicle)
    {
        using var run = OnStage1(vehicle);
        var body = run.Runtime.Find("ARAC")!.Transform;
        var start = body.Position;
        run.Seconds(5f);
        Assert.True(Vector3.Distance(start, body.Position) < 0.01f, $"moved from {start} to {body.Position}");
        float height = StageTable.VehiclePoses(vehicle)![0].Position.Y;
        Assert.InRange(body.Position.Y, height - 0.03f, height + 0.03f);
    }

    /// <summary>
    /// The fixed torques on every wheel over the wheel radius and the mass: the set-up's mass is
    /// what makes a bus gather speed slowly and a small car briskly, so the pull-away follows it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vehicles))]
    public void It_pulls_away_as_its_mass_and_wheels_say_and_the_brake_holds_it_within_a_few_metres(string vehicle)
    {
        var setup = VehicleSetups.ById(vehicle)!;
        // Four wheels at 90 N·m each, the four-wheel controller's throttle.
        float expected = 4f * 90f / setup.Wheel.Radius / setup.Mass;
        using var run = OnStage1(vehicle);
        var rigidBody = run.Behaviour<RigidBody>("ARAC");
        run.Runtime.Input.SetKey(Key.Up, true);
        run.Seconds(2f);
        float acceleration = rigidBody.velocity.Length() / 2f;
        Assert.InRange(acceleration, expected * 0.75f, expected * 1.05f);

        run.Runtime.Input.SetKey(Key.Up, false);
        run.Runtime.Input.SetKey(Key.Down, true);
        var braking = rigidBody.Transform.Position;
        run.Seconds(3f);
        Assert.True(rigidBody.velocity.Length() < 0.02f, $"still rolling at {rigidBody.velocity.Length():0.00} m/s");
        Assert.InRange(Vector3.Distance(braking, rigidBody.Transform.Position), 0.1f, 2.5f);
    }

    /// <summary>The car's engine law in the car scenes, the truck's (deeper at rest, rising faster) for the mini truck and the midibus.</summary>
    public static TheoryData<string, float, float> EngineLaws => new()
    {
        { "hback", 0.15f, 1.15f }, { "minibus", 0.15f, 1.15f }, { "minikamyon", 0.3f, 0.5f }, { "pickup", 0.15f, 1.15f },
        { "sedan", 0.15f, 1.15f }, { "klasik", 0.15f, 1.15f }, { "midibus", 0.3f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(EngineLaws))]
    public void Its_engine_is_heard_higher_and_louder_as_it_speeds_up_by_the_law_of_its_scene(string vehicle, float perMetre, float atRest)
    {
        using var run = OnStage1(vehicle);
        var engine = run.Behaviour<AudioSource>("ARAC");
        var rigidBody = run.Behaviour<RigidBody>("ARAC");
        // Switched on behind no panel, and looping (the clip itself comes from the desktop's sound generator).
        Assert.True(engine.Enabled && engine.Loop, "the engine is switched off");
        run.Runtime.Input.SetKey(Key.Up, true);
        run.Seconds(2f);
        float v = rigidBody.velocity.Length();
        Assert.True(v > 0.5f);
        // Written in the frame just gone, at that frame's speed: within a frame's gain of speed.
        Assert.Equal(perMetre * v + atRest, engine.Pitch, 0.02f);
        Assert.Equal(0.06f * v + 0.2f, engine.Volume, 0.01f);
    }

    public static TheoryData<string, int> AntiRollBars => new()
    {
        { "hback", 0 }, { "minibus", 2 }, { "minikamyon", 2 }, { "pickup", 0 }, { "sedan", 0 }, { "klasik", 0 }, { "midibus", 2 },
    };

    [Theory]
    [MemberData(nameof(AntiRollBars))]
    public void The_tall_ones_carry_an_anti_roll_bar_on_each_axle_and_every_wheel_model_follows_its_wheel(string vehicle, int bars)
    {
        using var run = new LevelRun(stage: 1, scene: vehicle, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var car = run.Runtime.Find("ARAC")!;
        var drive = car.GetComponent<aracKontrol_4teker>()!;
        var found = new List<AntiRollBar>();
        car.GetComponents(found);
        Assert.Equal(bars, found.Count);
        if (bars == 2)
        {
            Assert.Equal((drive.wcOnSol, drive.wcOnSag), (found[0].wheelL, found[0].wheelR));
            Assert.Equal((drive.wcArka1, drive.wcArka2), (found[1].wheelL, found[1].wheelR));
        }
        var aligned = new List<WheelAlignScript>();
        run.Runtime.FindComponents(aligned);
        Assert.Equal(
            new[] { drive.wcOnSol, drive.wcOnSag, drive.wcArka1, drive.wcArka2 }.ToHashSet(),
            aligned.Where(a => a.Transform.Parent == car.Transform).Select(a => a.CorrespondingCollider).ToHashSet());
    }
}
