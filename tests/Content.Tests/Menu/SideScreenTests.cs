/*
 * Runs the screens beside the main menu, each in a LevelRun that starts in that scene with no
 * autopilot, and checks that they build, react and lead on to the right scene. The tests run a
 * moment of frames before looking at a screen and again after leaving it, because a change of
 * scene is checked only after more frames.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class SideScreenTests
{
    [Theory]
    [InlineData("0-levelSecimi")]
    [InlineData("kasaliKamyonSec")]
    [InlineData("Form")]
    [InlineData("ChallengeOnlineNonAR")]
    public void Each_side_screen_builds_whole_and_escape_or_its_button_goes_back_to_the_menu(string scene)
    {
        // Each way out gets a run of its own, since leaving the scene uses the run up.
        foreach (bool useButton in new[] { false, true })
        {
            using var run = new LevelRun(stage: 0, scene: scene, autopilot: false);
            run.Seconds(0.1f);
            Assert.Equal(scene, run.Runtime.Scenes.ActiveName);
            if (useButton)
                run.Click("btn_geri");
            else
            {
                run.Runtime.Input.SetKey(Key.Escape, true);
                run.Runtime.Frame(LevelRun.FrameSeconds);
                run.Runtime.Input.SetKey(Key.Escape, false);
            }
            run.Seconds(0.1f);
            Assert.Equal(Roster.Scenes.MainMenu, run.Runtime.Scenes.ActiveName);
            // Searches the log of the whole run, so errors from building the screen, leaving it
            // and loading the menu all count.
            Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Contains("error:"));
        }
    }

    [Fact]
    public void The_level_selection_paints_every_stage_and_starts_an_open_one()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.LevelSelection, autopilot: false);
        // Stored before the test runs its first frames; the icons are read only after them.
        run.Runtime.Preferences.SetInt("hback_durum", 3);
        run.Runtime.Preferences.SetInt("minibus_durum", 1);
        run.Runtime.Preferences.SetInt(Roster.Keys.MapStep, 3);
        run.Seconds(0.1f);
        string Icon(string name) => run.Runtime.Find(name)!.GetComponent<UiImage>()!.Sprite;
        // One finished minibus stage gives stage 1 finished, 2 open and 3 locked. Map step 3 gives
        // a green marker at 3, a grey one at 4 and a blank one at 6.
        Assert.Equal([MenuSprites.StageFinished, MenuSprites.StageOpen, MenuSprites.StageLocked], new[] { "ico_minibus_1", "ico_minibus_2", "ico_minibus_3" }.Select(Icon));
        Assert.Equal(MenuSprites.StageLocked, Icon("ico_minikamyon_1"));
        Assert.Equal([MenuSprites.MarkerGreen, MenuSprites.MarkerGrey, MenuSprites.MarkerBlank], new[] { "svy3", "svy4", "svy6" }.Select(Icon));

        // The locked stage is clicked first and must start nothing; the stage number 2 at the end
        // comes from the second click.
        run.Click("ico_minibus_3");
        run.Click("ico_minibus_2");
        Assert.True(run.RunUntil(() => run.Runtime.Scenes.ActiveName == "minibus", 0.5f));
        Assert.Equal(2, run.Runtime.Preferences.GetInt(Roster.Keys.StageNumber));
    }

    [Fact]
    public void The_terms_swap_in_for_the_form_and_accepting_goes_to_the_menu()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.TermsForm, autopilot: false);
        run.Seconds(0.1f);
        // The form and the terms are never to be found together: each lookup that gives null shows
        // that the other one has taken its place.
        Assert.Null(run.Runtime.Find("terms"));
        run.Click("btn_sartlar");
        Assert.Null(run.Runtime.Find("form"));
        run.Click("btn_kapat");
        run.Click("onay");
        run.Seconds(0.05f);
        Assert.Equal(Roster.Scenes.MainMenu, run.Runtime.Scenes.ActiveName);
    }
}
