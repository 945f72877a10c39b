/*
 * Drives the settings panel with simulated clicks and key taps, then checks the texts it shows,
 * the preference store, and what reaches the display, the ad networks and the game clock. Tests
 * that start at the menu get their runtime from Menu and open the panel with btn_ayarlar. Rows are
 * addressed by index: ayar_N is the row, _onceki and _sonraki step its value back and on, and
 * _deger holds its text, so a new row order in the panel shifts the numbers in all of these tests.
 * The pause test opens the same panel from inside a LevelRun, and the last test needs no panel at
 * all.
 */
using TightSpot.Engine;
using TightSpot.Game;
using static TightSpot.Content.Tests.GameScreens;

namespace TightSpot.Content.Tests;

public class SettingsPanelTests
{
    /// <summary>
    /// Two calls with the same path act as a restart: the second runtime builds a new store over
    /// the file the first one used. The three frames let the menu run before a test clicks on it.
    /// The caller disposes the runtime.
    /// </summary>
    private static Runtime Menu(string? file = null)
    {
        var log = new DeveloperLog();
        var r = new Runtime(LevelScenes.AddTo(new SceneCatalogue()), log, new PreferenceStore(file, log));
        r.Scenes.Load(Roster.Scenes.MainMenu);
        Frames(r, 3);
        return r;
    }

    /// <summary>
    /// Reads the text on screen, not the stored value, so the tests can compare the two. It works
    /// only while the panel is open; a missing row ends in a null reference exception.
    /// </summary>
    private static string Value(Runtime r, int row) => r.Find($"ayar_{row}_deger")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void Every_setting_changed_in_the_panel_is_there_after_a_restart()
    {
        // The fresh GUID keeps test runs that share the temp folder out of each other's files.
        string folder = Path.Combine(Path.GetTempPath(), "tightspot-settings-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "preferences.json");
        Directory.CreateDirectory(folder);
        try
        {
            // Declared outside both using blocks so the texts of the two runs can be compared once
            // both runtimes are gone.
            string[] before, after;
            // This runtime is disposed before the second one is made, so the settings can only
            // reach the second through the file.
            using (var r = Menu(file))
            {
                Click(r, "btn_ayarlar");
                for (int press = 0; press < 3; press++)
                    Click(r, "ayar_0_onceki");      // music 100 -> 70 %
                Click(r, "ayar_1_onceki");          // effects 100 -> 90 %
                Click(r, "ayar_2_sonraki");         // fullscreen on
                Click(r, "ayar_3_onceki");          // instructions: computer's -> Türkçe
                Click(r, "ayar_4_sonraki");         // path off
                Click(r, "ayar_5_sonraki");         // sensors off
                Click(r, "ayar_6_onceki");          // automatic -> 100 %
                Click(r, "ayar_6_onceki");          // -> 87.5 %
                Click(r, "ayar_7_sonraki");         // ads off
                Click(r, "ayar_8_sonraki");         // hold to reverse
                Click(r, "ayar_9_sonraki");         // trailer assist on
                Click(r, "ayar_10_onceki");         // graphics: automatic -> high
                // Read before the panel is closed, because Value looks the elements up by name.
                // The range covers rows 0 to 10.
                before = [.. Enumerable.Range(0, 11).Select(i => Value(r, i))];
                Click(r, SettingsPanel.CloseButton);
            }

            using (var again = Menu(file))
            {
                var store = again.Preferences;
                // Compared to three decimals because the volumes are floats reached in steps of a
                // tenth: three presses take 1.0 to 0.7.
                Assert.Equal(0.7f, GameSettings.MusicVolume(store), 3);
                Assert.Equal(0.9f, GameSettings.EffectsVolume(store), 3);
                Assert.True(GameSettings.Fullscreen(store));
                // The row runs computer's, 1, 2 and round again, so one step back from the
                // computer's language lands on 2, Türkçe.
                Assert.Equal(2, store.GetInt("dilsecimi"));
                Assert.False(DrivingAids.PathShown(store));
                Assert.False(DrivingAids.SensorsOn(store));
                // 0.875 is seven eighths, which a float holds exactly, so no tolerance is needed.
                Assert.Equal(0.875f, GameSettings.RenderScale(store));
                Assert.True(GameSettings.AdsOff(store));
                Assert.Equal(ControlScheme.HeldReverse, GameSettings.Controls(store));
                Assert.Equal(1, store.GetInt(DrivingAids.TrailerSteerKey));
                Assert.Equal(GraphicsQuality.High, GameSettings.Graphics(store));
                // The progress keys stay as they were: nothing was finished.
                Assert.False(store.HasKey("hback_durum"));

                Click(again, "btn_ayarlar");
                after = [.. Enumerable.Range(0, 11).Select(i => Value(again, i))];
            }
            // Checking the literal texts as well matters: comparing only before with after would
            // also pass if no click had changed anything.
            Assert.Equal(["70 %", "90 %", "On", "Türkçe", "Off", "Off", "87.5 %", "Off", "Hold to reverse", "On", "High"], before);
            Assert.Equal(before, after);
        }
        finally
        {
            // Both using blocks end inside the try, so the runtimes are disposed before their
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Volumes_stop_at_silent_and_full_and_the_language_can_go_back_to_the_computer_s()
    {
        using var r = Menu();
        Click(r, "btn_ayarlar");
        // Music starts at 100 %, so a step up has to leave it there.
        Click(r, "ayar_0_sonraki");
        Assert.Equal("100 %", Value(r, 0));
        // Ten presses of ten points take the effects from 100 to 0 %; the other two push against
        // the lower stop.
        for (int press = 0; press < 12; press++)
            Click(r, "ayar_1_onceki");
        Assert.Equal("0 %", Value(r, 1));
        // An exact comparison: the stop has to give a true zero, not a small remainder of the
        // float steps.
        Assert.Equal(0f, GameSettings.EffectsVolume(r.Preferences));

        Click(r, "ayar_3_sonraki");
        Assert.Equal(1, r.Preferences.GetInt("dilsecimi"));
        Click(r, "ayar_3_onceki");
        Assert.Equal("Computer's", Value(r, 3));
        // Going back to the computer's language removes the key instead of storing a number for
        // it.
        Assert.False(r.Preferences.HasKey("dilsecimi"));
    }

    [Fact]
    public void The_graphics_preset_reaches_the_host_at_once_and_a_bad_stored_value_is_automatic()
    {
        using var r = Menu();
        // The display assertions below compare the host's own value with the panel's text, and the
        // mirror is installed before any setting changes.
        SettingsMirror.Install(r);
        Click(r, "btn_ayarlar");
        Assert.Equal("Automatic", Value(r, 10));
        Click(r, "ayar_10_sonraki");
        Assert.Equal(("Low", GraphicsQuality.Low), (Value(r, 10), r.Display.Graphics));
        Click(r, "ayar_10_sonraki");
        Assert.Equal(("High", GraphicsQuality.High), (Value(r, 10), r.Display.Graphics));
        Click(r, "ayar_10_sonraki");
        Assert.Equal(("Automatic", GraphicsQuality.Automatic), (Value(r, 10), r.Display.Graphics));

        // Writes 7 straight to the store, past the panel, whose three choices were walked through
        // above. The frame after it gives the host time to take up the change.
        r.Preferences.SetInt(GameSettings.GraphicsKey, 7);
        Frames(r, 1);
        Assert.Equal(GraphicsQuality.Automatic, r.Display.Graphics);
    }

    [Fact]
    public void In_the_menu_the_keys_work_the_panel_and_leave_the_carousel_where_it_was()
    {
        using var r = Menu();
        var carousel = r.Find(Roster.Objects.MenuControl)!.GetComponent<seviyeSecimKameraDongusu>()!;
        int shown = carousel.durum;
        Click(r, "btn_ayarlar");
        // The keys start on row 0, so two steps down reach row 2, fullscreen, and Right switches
        // it on.
        Tap(r, Key.Down);
        Tap(r, Key.Down);
        Tap(r, Key.Right);
        Assert.Equal(shown, carousel.durum);
        Assert.True(GameSettings.Fullscreen(r.Preferences));

        Tap(r, Key.Escape);
        Assert.Null(r.Find(Roster.Objects.SettingsPanel));
        Assert.Equal(shown, carousel.durum);
        // The same key moves the carousel once the panel is closed, which shows that the panel
        // held it back before.
        Tap(r, Key.Right);
        Assert.NotEqual(shown, carousel.durum);
    }

    [Fact]
    public void The_lit_row_is_the_one_the_keys_are_on_and_none_is_lit_while_they_are_on_a_button()
    {
        using var r = Menu();
        Click(r, "btn_ayarlar");
        // Walks the rows from 0 until a name is not found, so it needs no row count but does need
        // numbering without gaps. A row counts as lit when its colour equals ChosenRow exactly.
        string[] Lit()
        {
            var lit = new List<string>();
            for (int row = 0; r.Find($"ayar_{row}") is { } back; row++)
                if (back.GetComponent<UiImage>()!.Color == SettingsMenu.ChosenRow)
                    lit.Add(back.Name);
            return lit.ToArray();
        }
        Assert.Equal(["ayar_0"], Lit());
        Tap(r, Key.Down);
        Assert.Equal(["ayar_1"], Lit());

        // The keys are on row 1 here: the first Shift+Tab goes to row 0 and the second wraps round
        // to CLOSE.
        Tap(r, Key.Tab, shift: true); // back round from the first row to the last button, CLOSE
        Tap(r, Key.Tab, shift: true);
        Assert.Equal(SettingsPanel.CloseButton, r.Interface.Focused?.Owner.Name);
        Assert.Empty(Lit());
        Tap(r, Key.Tab); // and on round to the first row
        Assert.Equal(["ayar_0"], Lit());
    }

    [Fact]
    public void Escape_closes_the_settings_over_the_pause_panel_and_the_game_stays_paused_until_the_next_escape()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        run.Click("durdur_dugmesi");
        run.Click("btn_ayarlar");
        Assert.NotNull(run.Runtime.Find(Roster.Objects.SettingsPanel));

        // One Escape may close only the top panel: the resume button is still active and the time
        // scale still 0.
        Tap(run.Runtime, Key.Escape);
        Assert.Null(run.Runtime.Find(Roster.Objects.SettingsPanel));
        Assert.True(run.Runtime.Find("btn_devam")!.ActiveSelf);
        Assert.Equal(0f, run.Runtime.Time.Scale);

        Tap(run.Runtime, Key.Escape);
        Assert.Equal(1f, run.Runtime.Time.Scale);
    }

    [Fact]
    public void Ads_off_empties_every_fill_at_once_and_on_gives_back_what_the_run_had()
    {
        using var r = Menu();
        var networks = GameScenes.InstallAds<SimulatedAdNetworks>(r, adsOff: false);
        // Half differs from the 1 of the other two fills, so giving back a fixed full value would
        // be noticed.
        networks.interstitialFill = 0.5f;
        Frames(r, 1);
        Click(r, "btn_ayarlar");

        Click(r, "ayar_7_sonraki");
        Assert.Equal((0f, 0f, 0f), (networks.interstitialFill, networks.rewardedFill, networks.videoFill));
        Click(r, "ayar_7_sonraki");
        Assert.Equal((0.5f, 1f, 1f), (networks.interstitialFill, networks.rewardedFill, networks.videoFill));
        Assert.False(GameSettings.AdsOff(r.Preferences));
    }

    [Fact]
    public void A_run_started_with_the_ads_setting_off_has_nothing_to_fill()
    {
        using var r = new Runtime();
        // Stored before the networks are installed. The argument below says the ads are on, so the
        // zeros can only come from the setting, and no frame has to run first.
        GameSettings.SetAdsOff(r.Preferences, true);
        var networks = GameScenes.InstallAds<SimulatedAdNetworks>(r, adsOff: false);
        Assert.Equal((0f, 0f, 0f), (networks.interstitialFill, networks.rewardedFill, networks.videoFill));
    }
}
