/*
 * Plays the main menu's unlock from button to stored result: dismiss the notice, move on one step,
 * watch the simulated video, then read the preferences and load the menu again. The second load
 * checks that the open state comes from what was stored and not from the scene objects that were
 * there during the video.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

[Collection(nameof(AdOverlayTests))]
public class RewardedUnlockSceneTests
{
    [Fact]
    public void In_the_menu_a_watched_video_opens_the_minibus_for_good()
    {
        // These statics outlive a run, so they are cleared before and after it.
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        var ads = AdKit.Install<SimulatedAdNetworks>(run.Runtime);
        ads.workerThread = false;
        run.Seconds(1.5f);
        // The first start's welcome notice sits over the button's corner until it is dismissed.
        run.Click("uyari_tamam");
        run.Click("sonrakibuton");
        run.Seconds(0.2f);
        // The hit test proves that nothing covers the button's centre before the click relies on
        // it.
        var hit = run.Runtime.Interface.HitTest(run.Runtime.Find("reklam_izleac")!.GetComponent<UiRect>()!.ScreenCenter);
        Assert.Equal("reklam_izleac", hit?.Owner.Name);
        run.Click("reklam_izleac");
        Assert.Equal(AdKind.RewardedVideo, ads.OnScreen?.Kind);
        run.Seconds(15.5f);

        Assert.Equal(3, run.Runtime.Preferences.GetInt("hback_durum"));
        Assert.Equal(0, run.Runtime.Preferences.GetInt("minibus_durum"));
        Assert.False(run.Runtime.FindIncludingInactive("reklam_izleac")!.ActiveSelf);

        // Back in the menu later, the minibus is still open.
        run.Runtime.Scenes.Load(Roster.Scenes.MainMenu);
        run.Seconds(0.2f);
        Assert.False(run.Behaviour<seviyeSecimKameraDongusu>(Roster.Objects.MenuControl).minibus_kilit);
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
    }
}
