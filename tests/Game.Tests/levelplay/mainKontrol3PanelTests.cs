/*
 * Starts a level with TestLevel, calls the panel operations of mainKontrol3 and checks what they
 * leave on screen, in the time scale, in the stored preferences and in the loaded scene. The
 * panels themselves are checked straight after the call. Where an operation should change or
 * reload the scene, the test checks time scale and stored values first, then runs r.Frame(0f) and
 * looks at the active scene or the load count. Two inputs decide the stage and the route onward:
 * the stored stage number and progress, and basardino, which the tests set to the stage just
 * finished.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class mainKontrol3PanelTests
{
    /// <summary>What a panel operation leaves on screen.</summary>
    public sealed record PanelState(float TimeScale, bool EngineSound, bool Pedals, bool Pause, bool Menu, bool Continue,
        bool Video, bool Next, string Picture, bool Backdrop, bool Black, bool MenuUp);

    // Elements an operation does not touch keep their state: in the test scene everything starts
    // shown except the menu, which the start hides; continue is tested after a pause.
    public static TheoryData<string, PanelState> Panels => new()
    {
        { "durdur", new(0f, false, false, false, true, true, false, false, TestLevel.NormalBackdrop, false, true, true) },
        { "basardi", new(0f, false, false, false, true, false, false, true, TestLevel.NormalBackdrop, false, true, true) },
        // The level timer, not the failure operation, shows the menu and marks it up.
        { "fail", new(0f, false, false, false, false, false, true, false, TestLevel.RedBackdrop, true, true, false) },
        { "devamet", new(1f, true, true, true, false, true, false, false, TestLevel.NormalBackdrop, true, false, false) },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_operation_leaves_the_interface_in_its_state(string operation, PanelState expected)
    {
        var r = TestLevel.Start("minibus");
        var level = r.Controller();
        // Without the pause there would be little to undo: the start already leaves the time scale
        // at 1 with pedals and pause button shown, so a devamet that did nothing could pass those
        // checks.
        if (operation == "devamet")
            level.durdur();
        // The operation is found by its name as text, and GetMethod sees only public methods.
        // Renaming one without changing the test data compiles and then fails here on a null
        // method.
        typeof(mainKontrol3).GetMethod(operation)!.Invoke(level, null);

        // The arguments must follow the order of the record's parameters. Most are bools, so two
        // swapped ones still compile and would compare the wrong elements.
        var actual = new PanelState(r.Time.Scale, r.Get<AudioSource>(Roster.Objects.Vehicle).Enabled,
            r.Shown(Roster.Objects.PedalPanel), r.Shown(Roster.Objects.PauseCanvas), r.Shown("menu"), r.Shown("btn_devam"),
            r.Shown("btn_reklamizle"), r.Shown("btn_sonraki"), r.BackdropSprite(), r.Shown("zemin"), r.Shown("siyahzemin"), level.menuaktifmi);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_failure_sound_plays_at_a_higher_pitch_through_the_level_control()
    {
        var r = TestLevel.Start("minibus");
        r.Controller().fail();
        var sound = r.Get<AudioSource>(Roster.Objects.LevelControl);
        Assert.Equal(1.5f, sound.Pitch);
        Assert.Equal(Roster.Clips.Failure, sound.Clip!.Name);
        Assert.Equal(1, sound.PlaySerial);
    }

    [Theory]
    [InlineData(false, true, true, true, 0, 1)]  // engel1a, engel1b, engel2a, engel2b shown; stored; retried
    [InlineData(true, false, true, true, 0, 2)]
    [InlineData(false, true, true, false, 1, 3)] // rule 1 matches, rule 3 overrides it
    [InlineData(true, true, true, true, 2, 2)]   // no rule matches: the stored stage stays
    public void Retry_works_out_the_stage_from_the_barriers_and_reloads(bool engel1a, bool engel1b, bool engel2a, bool engel2b, int stored, int retried)
    {
        // Stage 0 switches no barrier at the start, so the four flags set below are what retry
        // sees. In the second row engel2a is shown although stage 2 hides it when it starts, so
        // retry gives 2 without needing that barrier hidden.
        var r = TestLevel.Start("minibus", stage: 0);
        var level = r.Controller();
        level.engel1a!.SetActive(engel1a);
        level.engel1b!.SetActive(engel1b);
        level.engel2a!.SetActive(engel2a);
        level.engel2b!.SetActive(engel2b);
        // Written after the start, so the stored number cannot place the vehicle or switch
        // barriers; it matters only as the value retry keeps when no rule matches.
        r.Preferences.SetInt(Roster.Keys.StageNumber, stored);
        // Pausing sets the time scale to 0, so the check for 1 further down proves that yeniden
        // unfreezes the game.
        level.durdur();
        int loads = r.Scenes.LoadCount;

        level.yeniden();
        Assert.Equal(1f, r.Time.Scale);
        Assert.Equal(retried, r.Preferences.GetInt(Roster.Keys.StageNumber));
        r.Frame(0f);
        Assert.Equal(loads + 1, r.Scenes.LoadCount);
        Assert.Equal("minibus", r.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 3, 3)] // after the last stage the next-stage reload keeps the stage number
    public void The_next_stage_reload_follows_the_stage_just_finished(int finished, int stored, int next)
    {
        var r = TestLevel.Start("minibus", stored);
        var level = r.Controller();
        level.basardino = finished;
        level.yeniden1();
        Assert.Equal(next, r.Preferences.GetInt(Roster.Keys.StageNumber));
        Assert.Equal(1f, r.Time.Scale);
        r.Frame(0f);
        // The start of the level is the first load and the reload is the second.
        Assert.Equal(2, r.Scenes.LoadCount);
    }

    /// <summary>
    /// Progress picks the route. From 1 to 2 the same vehicle reloads, from 3 upward the main menu
    /// opens with a marker naming the next vehicle, and 0 loads nothing. For example hback with
    /// progress 3 returns with "minibusdan", while minibus with 0 stays in its running scene.
    /// </summary>
    [Theory]
    [InlineData("hback", 1, 1, "hback", 2, "")]
    [InlineData("sedan", 2, 2, "sedan", 3, "")]
    [InlineData("hback", 3, 1, "anamenu", 2, "minibusdan")]         // finished before: the menu opens on the next vehicle
    [InlineData("kasalitir", 3, 3, "anamenu", 3, "kasalikamyondan")]
    [InlineData("kasalikamyon", 3, 3, "anamenu", 3, "kasalikamyondan")] // the last vehicle shows itself again
    [InlineData("minibus", 0, 1, "minibus", 2, "")]                   // no progress: play goes on behind the closed panel
    [InlineData("hback", 7, 1, "anamenu", 2, "minibusdan")]          // a stored value above 3 reads as finished, not as a trap
    [InlineData("sedan", 4, 3, "anamenu", 3, "klasikdan")]
    public void Next_reloads_for_the_next_stage_or_returns_to_the_menu(string vehicle, int progress, int finished, string scene, int stage, string marker)
    {
        // Progress is stored before the scene loads, so code that reads it during the start
        // already finds it.
        var r = TestLevel.Start(vehicle, finished, beforeLoad: p => p.Preferences.SetInt(Roster.ProgressKeyOf(vehicle), progress));
        var level = r.Controller();
        // The hback level opens frozen behind its tutorial, which has to be closed before the
        // stage can be finished.
        if (vehicle == "hback")
            level.tutorialKaybet();
        level.basardino = finished;
        // Gives the stage to play next, capped at the last one: finished 1 stores 2, finished 3
        // stores 3. The stage column holds this same number in each row, so sonraki must not move
        // it on again.
        r.Preferences.SetInt(Roster.Keys.StageNumber, Math.Min(finished + 1, 3));
        level.basardi();
        int loads = r.Scenes.LoadCount;

        level.sonraki();
        Assert.Equal(1f, r.Time.Scale);
        Assert.Equal(marker, r.Preferences.GetString(Roster.Keys.ReturnMarker));
        Assert.Equal(stage, r.Preferences.GetInt(Roster.Keys.StageNumber));
        r.Frame(0f);
        Assert.Equal(scene, r.Scenes.ActiveName);
        // The && binds before the ?:, so the count stays the same only for the minibus row, where
        // scene equals vehicle and progress is 0.
        Assert.Equal(scene == vehicle && progress == 0 ? loads : loads + 1, r.Scenes.LoadCount);
        if (progress == 0)
        {
            Assert.False(r.Shown("menu"));
            Assert.True(r.Shown(Roster.Objects.PedalPanel));
            Assert.True(r.Shown(Roster.Objects.PauseCanvas));
        }
    }

    [Fact]
    public void Main_menu_writes_the_return_marker_and_unfreezes()
    {
        var r = TestLevel.Start("pickup");
        r.Controller().durdur();
        r.Controller().anaMenuyeGit();
        Assert.Equal(1f, r.Time.Scale);
        // Leaving by this button marks the vehicle being played, whereas sonraki marks the one
        // that follows it.
        Assert.Equal("pickupdan", r.Preferences.GetString(Roster.Keys.ReturnMarker));
        r.Frame(0f);
        Assert.Equal(Roster.Scenes.MainMenu, r.Scenes.ActiveName);
    }

    [Fact]
    public void The_failure_panel_dims_the_level_also_after_a_pause_and_continue()
    {
        var r = TestLevel.Start("minibus");
        // The dark layer starts out shown, so fail alone would prove nothing. Pause and continue
        // hide it first, and then only fail can bring it back.
        r.Controller().durdur();
        r.Controller().devamet();
        Assert.False(r.Shown("siyahzemin"));
        r.Controller().fail();
        Assert.True(r.Shown("siyahzemin"));
    }

    [Theory]
    [InlineData("durdur")]
    [InlineData("basardi")]
    [InlineData("fail")]
    [InlineData("tutorialGoster")]
    public void Opening_a_panel_lets_go_of_every_pedal(string operation)
    {
        // The pedals need a real car to act on, so the vehicle gets its controller and four named
        // wheel colliders before the level starts.
        var r = TestLevel.Start("minibus", extra: s =>
        {
            var car = s.Object(Roster.Objects.Vehicle);
            car.AddComponent<aracKontrol_4teker>();
            foreach (var wheel in new[] { "wcOnSol", "wcOnSag", "wcArka1", "wcArka2" })
                s.CreateObject(wheel, car).AddComponent<WheelCollider>();
        });
        var car = r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle);
        var pedals = r.Get<pedalKontrolleri>(Roster.Objects.PedalPanel);
        (pedals.tekerSayisi, pedals.kontrolEdilen) = (4, car.Owner);
        pedals.gazaktif();
        pedals.frenaktif();
        pedals.geriaktif();

        typeof(mainKontrol3).GetMethod(operation)!.Invoke(r.Controller(), null);

        // Reverse lets go of the gas when pressed, so the three flags need not all be up
        // beforehand. What counts is that none is left set once the panel is open.
        Assert.False(car.gazdurum || car.frendurum || car.geridurum);
    }
}
