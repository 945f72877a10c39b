/*
 * Checks how a level is wired together by loading it headless and working it through its buttons,
 * pointer and keys, mostly without the autopilot's help. Tests of the initial setup step a single
 * frame, because the level is built on the first one; tests of play call StartPlaying, which also
 * waits out the countdown. Expected poses and limits come from StageTable and bays from
 * CourseStages, while object names are written out here because behaviours are looked up by them.
 * Most single-level tests use the hatchback, and those over EveryStage cover all vehicles.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>The hatchback level as the template sets it up: names, bindings, panels, camera and clocks.</summary>
public class LevelTemplateTests
{
    /// <summary>
    /// A name appears several times when its object needs several components. A Transform entry
    /// asks only that the object exists.
    /// </summary>
    public static TheoryData<string, Type> SharedObjects => new()
    {
        { "ARAC", typeof(bilesenler) }, { "ARAC", typeof(aracKontrol_4teker) }, { "ARAC", typeof(RigidBody) }, { "ARAC", typeof(AudioSource) },
        { "0_KONTROL", typeof(mainKontrol3) }, { "0_KONTROL", typeof(AudioSource) },
        { "0_pedallar", typeof(pedalKontrolleri) }, { "direksiyonKontrol", typeof(SteeringWheel) }, { "direksiyon", typeof(PointerEvents) },
        { "Gaz", typeof(UiButton) }, { "Fren", typeof(UiButton) }, { "Geri", typeof(UiButton) },
        { "0_Canvas_zaman", typeof(zaman) }, { "Canvas_zaman", typeof(zaman) }, { "gerisayim_zemin", typeof(UiImage) },
        { "Canvas_pause", typeof(Canvas) }, { "0_Canvas_basari", typeof(Canvas) }, { "arabaKam", typeof(DriftCamera_normal) },
        { "checkpoint_1", typeof(Transform) }, { "checkpoint_2", typeof(Transform) }, { "checkpoint_3", typeof(Transform) },
        { "basari_kontrol_1", typeof(basardi3) }, { "basari_kontrol_2", typeof(basardi3) }, { "efekt1", typeof(ParticleSystem) },
        { "engel1a", typeof(carpismalar) }, { "engel1b", typeof(carpismalar) }, { "engel2a", typeof(carpismalar) }, { "engel2b", typeof(carpismalar) },
    };

    [Theory]
    [MemberData(nameof(SharedObjects))]
    public void The_level_has_each_shared_object_with_the_behaviour_that_is_looked_up_on_it(string name, Type component)
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        // Inactive objects count too, as panels and some of the barriers are switched off when a
        // stage starts.
        var found = run.Runtime.FindIncludingInactive(name);
        Assert.NotNull(found);
        Assert.True(component == typeof(Transform) || found.GetComponent(component) is not null, $"\"{name}\" has no {component.Name}");
    }

    public static TheoryData<string, int> EveryStage => CourseStages.AllStages();

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void The_success_trigger_of_each_bay_finishes_its_own_stage(string vehicle, int stage)
    {
        using var run = new LevelRun(stage, scene: vehicle, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var bay = CourseStages.Of(vehicle).Bay(stage);
        var triggers = new List<basardi3>();
        run.Runtime.FindComponents(triggers);
        // Single throws when no trigger or more than one lies in the bay, so this also proves that
        // the bays do not share triggers. Bays are flat, so height is dropped and the position is
        // taken as X and Z.
        var trigger = triggers.Single(t => bay.Contains(new Vector2(t.Transform.Position.X, t.Transform.Position.Z)));
        Assert.Equal(stage, trigger.asamaNo);
    }

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void At_the_first_frame_the_vehicle_stands_at_the_stages_pose_and_the_clock_shows_its_time_limit(string vehicle, int stage)
    {
        using var run = new LevelRun(stage, scene: vehicle, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        // Stages count from 1, the pose list from 0.
        var pose = StageTable.VehiclePoses(vehicle)![stage - 1];
        var car = run.Runtime.Find("ARAC")!.Transform;
        Assert.True(Vector3.Distance(pose.Position, car.Position) < 0.01f, $"{vehicle} stage {stage} starts at {car.Position}");
        // The yaw as written, also past ±360: the same heading on the ground.
        var heading = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, pose.Yaw, 0f));
        // A dot product above 0.9999 allows about 0.8° between the headings. Comparing directions
        // makes a yaw of 370 equal to one of 10.
        Assert.True(Vector3.Dot(heading, car.Forward) > 0.9999f, $"{vehicle} stage {stage} faces {car.Forward}, not yaw {pose.Yaw}");
        // Here the number itself must match, without wrapping, so the level has to carry the yaw
        // just as the table writes it. The switch picks the field of the stage being played.
        Assert.Equal(pose.Yaw, run.Behaviour<mainKontrol3>("0_KONTROL") switch
        {
            var level when stage == 1 => level.aracYon_1.Y,
            var level when stage == 2 => level.aracYon_2.Y,
            var level => level.aracYon_3.Y,
        });
        float limit = StageTable.TimeLimit(vehicle, stage)!.Value;
        // The frame already stepped may have taken its sixtieth of a second off the clock, hence
        // the small margin.
        Assert.InRange(run.Behaviour<zaman>("0_Canvas_zaman").totalTime, limit - 0.1f, limit);
        var level2 = run.Behaviour<mainKontrol3>("0_KONTROL");
        // The barriers form two pairs, with one of each pair standing. Stage 1 shows 1b and 2b,
        // stage 2 shows 1a and 2b, stage 3 shows 1b and 2a.
        Assert.Equal((stage == 2, stage != 2, stage == 3, stage != 3),
            (level2.engel1a!.ActiveSelf, level2.engel1b!.ActiveSelf, level2.engel2a!.ActiveSelf, level2.engel2b!.ActiveSelf));
    }

    [Theory]
    [InlineData("Gaz", "gazdurum")]
    [InlineData("Fren", "frendurum")]
    [InlineData("Geri", "geridurum")]
    public void A_pedal_button_holds_its_pedal_while_pressed(string pedal, string flag)
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        var drive = run.Behaviour<aracKontrol_4teker>("ARAC");
        // Reads the flag by its name through reflection, which finds public fields only. Renaming
        // a field still compiles, but GetField then returns null and the test throws.
        bool Held() => (bool)typeof(aracKontrol_4teker).GetField(flag)!.GetValue(drive)!;

        run.Press(pedal);
        Assert.True(Held());
        // About thirty more frames with the button down show that the pedal is held, not just
        // pressed for a single frame.
        run.Seconds(0.5f);
        Assert.True(Held());
        run.Release();
        Assert.False(Held());
    }

    [Fact]
    public void Dragging_the_wheel_picture_turns_the_wheel_and_letting_go_springs_it_back()
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        var wheel = run.Behaviour<SteeringWheel>("direksiyonKontrol");
        var centre = run.Runtime.Find("direksiyon")!.GetComponent<UiRect>()!.ScreenPosition;
        var input = run.Runtime.Input;
        input.SetPointerPosition(centre + new Vector2(0f, 80f));
        input.SetPointerButton(0, true);
        // The grab gets a frame of its own above the centre, so the turn that follows starts from
        // a known point.
        run.Runtime.Frame(LevelRun.FrameSeconds);
        // A quarter turn clockwise round the centre, in small steps as a hand moves.
        for (int degrees = 5; degrees <= 90; degrees += 5)
        {
            float radians = degrees * MathF.PI / 180f;
            // Sine goes to X and cosine to Y, so 0° is straight above the centre and growing
            // angles run clockwise: 5° lies at about (7, 79.7) and 90° at (80, 0).
            input.SetPointerPosition(centre + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 80f);
            run.Runtime.Frame(LevelRun.FrameSeconds);
        }
        // The wheel may lag the hand by up to 5°, but must not overshoot the quarter turn.
        Assert.InRange(wheel.GetAngle(), 85, 90);
        Assert.True(run.Behaviour<aracKontrol_4teker>("ARAC").wcOnSol!.steerAngle > 6f);

        run.Release();
        run.Seconds(0.2f);
        Assert.Equal(0, wheel.GetAngle());
    }

    [Fact]
    public void Pause_and_continue_buttons_freeze_and_resume_the_level()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        run.Click("durdur_dugmesi");
        var level = run.Behaviour<mainKontrol3>("0_KONTROL");
        // Frames still run at time scale 0, so the continue button can be clicked while the game
        // stands still.
        Assert.Equal(0f, run.Runtime.Time.Scale);
        Assert.True(level.cnv_menu!.ActiveInHierarchy && level.btn_devam!.ActiveSelf);
        Assert.Equal("PAUSED", run.Runtime.Find("baslik")!.GetComponent<UiText>()!.Text);

        run.Click("btn_devam");
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.False(level.cnv_menu.ActiveInHierarchy);
        Assert.True(level.pedallar!.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void Retry_from_the_pause_panel_reloads_the_stage_being_played(string vehicle, int stage)
    {
        using var run = new LevelRun(stage, scene: vehicle, autopilot: false);
        run.StartPlaying();
        // Something else wrote the stored stage meanwhile: the barriers tell the stage, not the store.
        run.Runtime.Preferences.SetInt("asamayaGit", stage % 3 + 1);
        int loads = run.Runtime.Scenes.LoadCount;
        run.Click("durdur_dugmesi");
        run.Click("btn_yeniden");
        // Click ends with the frame of the release; one more frame lets the requested load take
        // place before the counts are compared.
        run.Runtime.Frame(LevelRun.FrameSeconds);

        Assert.Equal(loads + 1, run.Runtime.Scenes.LoadCount);
        // The store was set to stage % 3 + 1, which turns 1, 2, 3 into 2, 3, 1 and so differs from
        // the stage played. This holds only if the retry wrote the right stage back.
        Assert.Equal(stage, run.Runtime.Preferences.GetInt("asamayaGit"));
        var start = StageTable.VehiclePoses(vehicle)![stage - 1].Position;
        Assert.True(Vector3.Distance(start, run.Runtime.Find("ARAC")!.Transform.Position) < 0.01f);
    }

    [Fact]
    public void The_main_menu_button_lands_in_the_menu_with_the_return_marker()
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        run.Click("durdur_dugmesi");
        run.Click("btn_anamenu");
        run.Runtime.Frame(LevelRun.FrameSeconds);

        Assert.Equal("anamenu", run.Runtime.Scenes.ActiveName);
        Assert.Equal("hbackdan", run.Runtime.Preferences.GetString("nereden"));
        // The pause had set the scale to 0; left there, the menu would start with a stopped clock.
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Contains("error:"));
    }

    [Fact]
    public void The_camera_creeps_toward_the_car_during_the_countdown_and_closes_in_at_go()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        // The tutorial is closed by hand because StartPlaying would run through the countdown,
        // which is what has to be measured here.
        run.Click("tutorial_tamam");
        var camera = run.Runtime.Find("arabaKam")!;
        var follow = camera.GetComponent<DriftCamera_normal>()!;
        // Distance from the camera to the point it follows, measured afresh on each call.
        float Gap() => Vector3.Distance(camera.Transform.Position, follow.konumNesne!.Position);
        float opening = Gap();

        run.Seconds(2f);
        Assert.Equal(0.1f, follow.smoothing);
        float duringCount = Gap();
        // The camera must have moved, but only a little: from an opening gap of 20 m, between 14
        // and 19 m may remain after two seconds.
        Assert.InRange(duringCount, opening * 0.7f, opening * 0.95f);

        // Brings the time since the tutorial closed to a little over five seconds, past GO, where
        // the faster smoothing applies.
        run.Seconds(3.2f);
        Assert.Equal(1.5f, follow.smoothing);
        run.Seconds(3f);
        Assert.True(Gap() < opening * 0.1f, $"still {Gap():0.0} m off after GO (from {opening:0.0} m)");
    }

    [Fact]
    public void Only_the_level_timer_can_run_out_and_Canvas_zaman_is_no_second_clock()
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        var face = run.Runtime.Find("Canvas_zaman")!.GetComponent<zaman>()!;
        // The second clock's flag is on, so the test does not pass merely because that component
        // was switched off.
        Assert.True(face.zamanaktifmi);
        // Past the 120 seconds a second timer would start with, inside stage 2's 180.
        run.Seconds(125f);
        Assert.False(run.Behaviour<mainKontrol3>("0_KONTROL").menuaktifmi);
        // 180 less 125 leaves 55 seconds; the range reaches down to 40 to allow for time counted
        // before GO.
        Assert.InRange(run.Behaviour<zaman>("0_Canvas_zaman").totalTime, 40f, 60f);
    }

    [Fact]
    public void A_time_out_opens_the_failure_panel_and_Enter_retries_the_stage()
    {
        using var run = new LevelRun(stage: 3, autopilot: false);
        run.StartPlaying();
        // Shortens the wait by leaving one second on the clock; the 1.5 seconds that follow run
        // past zero.
        run.Behaviour<zaman>("0_Canvas_zaman").totalTime = 1f;
        run.Seconds(1.5f);
        var level = run.Behaviour<mainKontrol3>("0_KONTROL");
        Assert.True(level.cnv_menu!.ActiveInHierarchy && level.btn_reklamizle!.ActiveSelf);
        Assert.Equal("TIME'S UP", run.Runtime.Find("baslik")!.GetComponent<UiText>()!.Text);
        Assert.Equal(GameSprites.ClockRed, level.zemin!.GetComponent<UiImage>()!.Sprite);

        int loads = run.Runtime.Scenes.LoadCount;
        // Enter is held for one frame and released for another, which gives the retry time to load
        // before the count is checked.
        run.Runtime.Input.SetKey(Key.Enter, true);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Runtime.Input.SetKey(Key.Enter, false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.Equal(loads + 1, run.Runtime.Scenes.LoadCount);
        Assert.Equal(3, run.Runtime.Preferences.GetInt("asamayaGit"));
    }

    [Theory]
    [InlineData(1, "checkpoint_1")]
    [InlineData(2, "checkpoint_2")]
    [InlineData(3, "checkpoint_3")]
    public void Only_the_stage_being_played_shows_its_bay_marker(int stage, string shown)
    {
        using var run = new LevelRun(stage, autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        // Two of the three markers are inactive, so the search has to include inactive objects.
        foreach (var marker in new[] { "checkpoint_1", "checkpoint_2", "checkpoint_3" })
            Assert.Equal(marker == shown, run.Runtime.FindIncludingInactive(marker)!.ActiveSelf);
    }
}
