/*
 * Checks that the autopilot's demonstration of a stage plays like a real run yet leaves the
 * player's preferences as they were. It is started from a stage's button in the list, with the H
 * key, or from the failure panel. While it runs the store is in scratch mode, where writes can be
 * read back but are dropped at the end. The tests therefore take a Dump before starting, step
 * frames with RunUntil until the demonstration object appears and later goes, and only then
 * compare. What the player sees is read from the draw list through ResultMenuShows.
 */
using TightSpot.Engine;
using TightSpot.Game;
using static TightSpot.Content.Tests.GameScreens;

namespace TightSpot.Content.Tests;

public class ShowMeTests
{
    // Every key a stage, its finish or the menu could write.
    private static readonly string[] Watched =
    [
        "hback_durum", "minibus_durum", "asamayaGit", "nereden", "aids_camera_view",
        "grade_stars_hback_1", "grade_stars_hback_2", "grade_best_hback_1", "grade_best_hback_2",
    ];

    /// <summary>
    /// Records whether each key exists besides its values, so a key newly written with a default
    /// value still shows as a change: False:0 becomes True:0.
    /// </summary>
    private static string Dump(PreferenceStore store) =>
        string.Join("; ", Watched.Select(k => $"{k}={store.HasKey(k)}:{store.GetInt(k)}:{store.GetFloat(k)}:{store.GetString(k)}"));

    /// <summary>
    /// Takes the element itself because the btn_gosteri wanted is the one under a given stage's
    /// icon. Press and release each get a frame of their own, so the interface sees the button go
    /// down and then up.
    /// </summary>
    private static void Click(Runtime r, SceneObject element)
    {
        r.Input.SetPointerPosition(element.GetComponent<UiRect>()!.ScreenCenter);
        r.Input.SetPointerButton(0, true);
        r.Frame(Frame);
        r.Input.SetPointerButton(0, false);
        r.Frame(Frame);
    }

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so it runs no frame if
    /// the condition already holds. The limit is simulated time, the sum of the frame steps, not
    /// time on the wall clock. False means the time ran out.
    /// </summary>
    private static bool RunUntil(Runtime r, Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            if (done())
                return true;
            r.Frame(Frame);
        }
        return done();
    }

    /// <summary>
    /// Flushes the store before handing it to the runtime, so the file is already on disk for a
    /// test to read. The caller disposes the runtime and deletes the folder.
    /// </summary>
    private static (Runtime Runtime, string Folder, string File) FileBacked(Action<PreferenceStore> fill)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tightspot-showme-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "preferences.json");
        var log = new DeveloperLog();
        var store = new PreferenceStore(file, log);
        fill(store);
        store.Flush();
        return (new Runtime(LevelScenes.AddTo(new SceneCatalogue()), log, store), folder, file);
    }

    [Fact]
    public void A_demonstration_from_the_stage_list_parks_under_its_banner_and_comes_back_to_the_list_with_every_key_as_it_was()
    {
        var (r, folder, file) = FileBacked(store =>
        {
            // One finished stage leaves stage 2 open for the demonstration. The other values are
            // set so that an overwrite or a removal shows in the dump.
            store.SetInt("hback_durum", 1);
            store.SetInt("asamayaGit", 2);
            store.SetString("nereden", "hbackdan");
            StageGrades.Record(store, "hback", 1, 2, 50f);
        });
        using (r)
        {
            try
            {
                // The whole file is compared, which also covers keys that Watched does not name.
                byte[] bytes = File.ReadAllBytes(file);
                r.Scenes.Load(Roster.Scenes.MainMenu);
                r.Frame(Frame);
                r.Find(Roster.Objects.MenuControl)!.GetComponent<sahneleriac>()!.seviyeGoster();
                r.Frame(Frame);
                // Taken once the list is open, so anything the menu writes on its way there
                // belongs to the starting state.
                string before = Dump(r.Preferences);

                Click(r, r.Find("ico_hback_2")!.Transform.Find("btn_gosteri")!.Owner);
                Assert.True(RunUntil(r, () => r.Scenes.ActiveName == "hback" && r.Find(DemonstrationRun.BannerCanvas) is not null, 2f));
                Assert.True(r.Preferences.InScratch);
                var driver = r.Find(DemonstrationRun.ObjectName)!.GetComponent<AutopilotDriver>()!;
                // Parking is awaited for up to 180 simulated seconds; the message gives the
                // driver's state if it ended another way.
                Assert.True(RunUntil(r, () => driver.State == AutopilotState.Parked, 180f), $"the autopilot ended {driver.State}");
                Assert.Equal(2, driver.Stage);
                // The panel says whose finish it was, with none of the player's own result.
                Assert.True(RunUntil(r, () => r.Find("sonuc_sure") is not null, 1f));
                AssertDemonstrationCard(r, stage: 2);
                // The finish is made as in play, only not kept.
                Assert.Equal(2, r.Preferences.GetInt("hback_durum"));

                // Waits for the menu scene and for the demonstration object to be gone, because
                // the checks after it hold only when both have happened.
                Assert.True(RunUntil(r, () => r.Scenes.ActiveName == Roster.Scenes.MainMenu && r.Find(DemonstrationRun.ObjectName) is null, 10f));
                Assert.False(r.Preferences.InScratch);
                Assert.Equal(before, Dump(r.Preferences));
                Assert.Equal(bytes, File.ReadAllBytes(file));
                Assert.True(r.Find(Roster.Objects.MenuControl)!.GetComponent<sahneleriac>()!.ShowsStageList);
                Assert.Equal(1, r.Find(Roster.Objects.MenuControl)!.GetComponent<seviyeSecimKameraDongusu>()!.durum);
                // One more frame, then the file again, to catch a write that comes only after the
                // return.
                r.Frame(Frame);
                Assert.Equal(bytes, File.ReadAllBytes(file));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>The texts and pictures the result menu draws this frame.</summary>
    private static List<string> ResultMenuShows(Runtime r)
    {
        // Text items add their string and other items the name of their element, so the list mixes
        // the two: NEXT is a text, sonuc_yildizlar an element name.
        var shown = new List<string>();
        foreach (var item in r.Interface.BuildDrawList())
            if (item.Canvas.Owner.Name == Roster.Objects.ResultMenuCanvas)
                shown.Add(item.Kind == UiDrawKind.Text ? item.Text : item.Element.Owner.Name);
        return shown;
    }

    /// <summary>
    /// Runs a frame first so the draw list is current. The stage sentence is sought as a part of
    /// the joined text because the time follows it, while the second sentence must match a whole
    /// entry. The absent words are matched by case, so "best" and "NEW BEST" are separate checks.
    /// </summary>
    private static void AssertDemonstrationCard(Runtime r, int stage)
    {
        r.Frame(Frame);
        var shown = ResultMenuShows(r);
        string all = string.Join(" | ", shown);
        Assert.Contains($"The autopilot parked stage {stage} in", all);
        Assert.Contains("Nothing of it is kept: your turn in a moment", shown);
        // No stars, no best, no unlock, no buttons to press: the player comes back in a moment.
        foreach (var absent in new[] { "sonuc_yildizlar", "best", "NEW BEST", "UNLOCKED", "NEXT", "RETRY", "MENU", "REPLAY" })
            Assert.False(shown.Exists(s => s.Contains(absent, StringComparison.Ordinal)), $"the demonstration's card shows {absent}: {all}");
    }

    [Fact]
    public void A_demonstration_of_a_last_stage_unlocks_nothing_on_its_card_where_the_players_own_finish_does()
    {
        // The player's own finish comes first: it proves these words do appear on an ordinary
        // card, so their absence from the demonstration's card means something.
        using (var own = new LevelRun(stage: 3))
        {
            own.StartPlaying();
            Assert.True(own.RunUntil(() => own.Autopilot.State == AutopilotState.Parked, 180f), $"the autopilot ended {own.Autopilot.State}");
            own.Seconds(2f);
            string all = string.Join(" | ", ResultMenuShows(own.Runtime));
            Assert.Contains("NEW VEHICLE UNLOCKED", all);
            Assert.Contains("NEXT", all);
            Assert.Contains("sonuc_yildizlar", all);
        }

        using var r = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        // Two finished stages open stage 3, the last one.
        r.Preferences.SetInt("hback_durum", 2);
        r.Scenes.Load(Roster.Scenes.MainMenu);
        r.Frame(Frame);
        r.Find(Roster.Objects.MenuControl)!.GetComponent<sahneleriac>()!.seviyeGoster();
        r.Frame(Frame);
        Click(r, r.Find("ico_hback_3")!.Transform.Find("btn_gosteri")!.Owner);
        Assert.True(RunUntil(r, () => r.Scenes.ActiveName == "hback" && r.Find(DemonstrationRun.ObjectName) is not null, 2f));
        var driver = r.Find(DemonstrationRun.ObjectName)!.GetComponent<AutopilotDriver>()!;
        Assert.True(RunUntil(r, () => driver.State == AutopilotState.Parked, 180f), $"the autopilot ended {driver.State}");
        // The condition is never true, so this simply runs two seconds, as long as the player's
        // own card was given above.
        RunUntil(r, () => false, 2f);
        AssertDemonstrationCard(r, stage: 3);
    }

    [Fact]
    public void H_in_the_stage_list_has_the_autopilot_show_the_furthest_open_stage()
    {
        using var r = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        // With stage 1 finished the furthest open stage is 2, the one expected below.
        r.Preferences.SetInt("hback_durum", 1);
        r.Scenes.Load(Roster.Scenes.MainMenu);
        r.Frame(Frame);
        r.Find(Roster.Objects.MenuControl)!.GetComponent<sahneleriac>()!.seviyeGoster();
        r.Frame(Frame);

        Tap(r, Key.H);

        // The null-conditional call lets a missing demonstration fail at the NotNull assertion
        // instead of with a null reference exception.
        var demonstration = r.Find(DemonstrationRun.ObjectName)?.GetComponent<DemonstrationRun>();
        Assert.NotNull(demonstration);
        Assert.Equal(("hback", 2), (demonstration.Vehicle, demonstration.Stage));
        Assert.True(r.Preferences.InScratch);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void H_on_the_failure_panel_has_the_autopilot_show_the_stage_and_does_nothing_while_driving(bool failed)
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        if (failed)
        {
            // Leaves a hundredth of a second on the clock, so it runs out within the 0.2 seconds
            // that follow and the failure panel comes up.
            run.Behaviour<zaman>("0_Canvas_zaman").totalTime = 0.01f;
            run.Seconds(0.2f);
        }

        Tap(run.Runtime, Key.H);

        // The one flag decides both the setup and the result: after a failure H starts a
        // demonstration in scratch mode, while driving it does neither.
        Assert.Equal(failed, run.Runtime.Find(DemonstrationRun.ObjectName) is not null);
        Assert.Equal(failed, run.Runtime.Preferences.InScratch);
    }

    [Fact]
    public void A_demonstration_that_runs_out_of_time_says_it_was_the_autopilot_s_and_offers_nothing_to_press()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        run.Behaviour<zaman>("0_Canvas_zaman").totalTime = 0.01f;
        run.Seconds(0.2f);
        run.Click("btn_gosteri");
        // The banner shows that the demonstration's stage is up. The clock is looked up again
        // after this, since the one found before belongs to the player's failed attempt.
        Assert.True(RunUntil(run.Runtime, () => run.Runtime.Find(DemonstrationRun.BannerCanvas) is not null, 2f));
        run.Behaviour<zaman>("0_Canvas_zaman").totalTime = 0.01f;
        // This button marks the failure panel in the demonstration, but the checks below require
        // that its label is not drawn.
        Assert.True(RunUntil(run.Runtime, () => run.Runtime.Find("btn_reklamizle") is not null, 2f), "the demonstration's clock never ran out");
        run.Runtime.Frame(Frame);

        var shown = ResultMenuShows(run.Runtime);
        string all = string.Join(" | ", shown);
        Assert.Contains("The autopilot ran out of time on this one.", shown);
        Assert.Contains("Nothing of it is kept: your turn in a moment", shown);
        foreach (var absent in new[] { "WATCH VIDEO", "RETRY", "MENU", "REPLAY", "SHOW ME" })
            Assert.False(shown.Exists(s => s.Contains(absent, StringComparison.Ordinal)), $"the demonstration's failure shows {absent}: {all}");
    }

    [Fact]
    public void Show_me_on_the_failure_panel_demonstrates_the_stage_and_comes_back_to_it_ready_to_try_again()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        run.Behaviour<zaman>("0_Canvas_zaman").totalTime = 0.01f;
        run.Seconds(0.2f);
        // Taken after the failure, so whatever the failed attempt wrote is part of the state to
        // come back to.
        string before = Dump(run.Runtime.Preferences);

        run.Click("btn_gosteri");
        Assert.True(RunUntil(run.Runtime, () => run.Runtime.Find(DemonstrationRun.BannerCanvas) is not null, 2f));
        Assert.Null(run.Runtime.Find("btn_gosteri"));
        // The object goes when the demonstration is over, so its absence is the signal that the
        // player is back.
        Assert.True(RunUntil(run.Runtime, () => run.Runtime.Find(DemonstrationRun.ObjectName) is null, 180f));

        Assert.Equal("hback", run.Runtime.Scenes.ActiveName);
        Assert.Null(run.Runtime.Find(DemonstrationRun.BannerCanvas));
        // Stage 1 starts with 135 seconds. Rounding to whole seconds allows for the frames that
        // may already have run.
        Assert.Equal(135f, run.Behaviour<zaman>("0_Canvas_zaman").totalTime, 0);
        Assert.Equal(before, Dump(run.Runtime.Preferences));
        Assert.False(run.Runtime.Preferences.InScratch);
    }
}
