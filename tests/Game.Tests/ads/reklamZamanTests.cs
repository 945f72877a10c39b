/*
 * Plays out the offer to continue a lost stage by watching a rewarded video. Start loads a test
 * level with the button on its result menu, TimeOut loses the stage, and PressWatchVideo presses
 * the button through the input system; the tests then let the simulated video finish, be skipped,
 * be absent or outlive the level. They read the timer, time scale, panels, vehicle pose and log to
 * see whether the stage resumed.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

[Collection(nameof(AdFacade))]
public class reklamZamanTests
{
    /// <summary>The test level with its result menu as "0_Canvas_basari", a real watch-video button on it, and the ads.</summary>
    private static (Runtime R, SimulatedAdNetworks Ads) Start(string viewer, float rewardedFill = 1f)
    {
        SimulatedAdNetworks? ads = null;
        var r = TestLevel.Start("minibus", extra: s =>
        {
            var menu = s.Object("menu");
            menu.Name = Roster.Objects.ResultMenuCanvas;
            menu.AddComponent<Canvas>();
            var button = s.Object("btn_reklamizle");
            button.AddComponent<UiImage>();
            button.AddComponent<UiButton>();
            // The other ad kinds get a fill of 0, so no interstitial or plain video can appear on
            // losing the stage and take the rewarded video's place.
            button.AddComponent<reklamZaman>().pedallar = s.Object(Roster.Objects.PedalPanel);
        }, beforeLoad: s => ads = AdRig.Install(s, setUp: a => (a.viewer, a.interstitialFill, a.videoFill, a.rewardedFill) = (viewer, 0f, 0f, rewardedFill)));
        r.Run(1.5f);
        return (r, ads!);
    }

    private static void TimeOut(Runtime r)
    {
        // Leaves 0.01 seconds on the clock so that two physics steps use it up, after which the
        // menu is up and the game stands still at time scale 0.
        r.Timer().totalTime = 0.01f;
        r.RunPhysicsSteps(2);
        Assert.True(r.Controller().menuaktifmi);
        Assert.Equal(0f, r.Time.Scale);
    }

    private static void PressWatchVideo(Runtime r)
    {
        // Pressing at the button's screen centre goes through real hit testing, so the button must
        // be visible and reachable for the video to start.
        r.Press(r.Get<UiRect>("btn_reklamizle").ScreenCenter);
        r.Lift();
    }

    [Fact]
    public void A_finished_video_resumes_the_lost_stage_with_45_seconds_upright_on_its_heading_and_the_pause_button_back()
    {
        var (r, ads) = Start(SimulatedAdNetworks.Watch);
        var vehicle = r.Object(Roster.Objects.Vehicle);
        TimeOut(r);
        // Pitch 12 and roll -7 must be gone after the video while the heading of 30 stays, which
        // shows that only two of the angles are cleared.
        vehicle.Transform.LocalEulerAngles = new Vector3(12f, 30f, -7f);
        Assert.False(r.Shown(Roster.Objects.PauseCanvas));

        PressWatchVideo(r);
        Assert.Equal(AdKind.RewardedVideo, ads.OnScreen?.Kind);
        r.Run(15.05f);

        var level = r.Controller();
        // Time stood still during the video and the clock restarts only when it ends. Of the 15.05
        // seconds run, at most 0.1 may have been taken off the 45.
        Assert.InRange(r.Timer().totalTime, 44.9f, 45f);
        Assert.Equal(1f, r.Time.Scale);
        Assert.False(r.Shown(Roster.Objects.ResultMenuCanvas));
        Assert.False(level.menuaktifmi);
        Assert.True(r.Shown(Roster.Objects.PedalPanel));
        Assert.True(r.Shown(Roster.Objects.PauseCanvas));
        Assert.Equal(TestLevel.NormalBackdrop, r.BackdropSprite());
        var angles = vehicle.Transform.LocalEulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(30f, angles.Y, 3);
        Assert.Equal(0f, angles.Z, 3);
        Assert.Equal(0f, vehicle.GetComponent<RigidBody>()!.angularDrag);
        Assert.True(r.Log.Contains("Video completed - Offer a reward to the player"));

        r.Run(1f);
        // One more second takes the timer from about 45 to about 44, so the clock really runs
        // again and at normal speed.
        Assert.InRange(r.Timer().totalTime, 43.9f, 44f);

        // A second time-out offers the button again, and a second video pays again.
        TimeOut(r);
        r.Object(Roster.Objects.ResultMenuCanvas).SetActive(true);
        r.Run(11f);
        PressWatchVideo(r);
        r.Run(15.05f);
        Assert.InRange(r.Timer().totalTime, 44.9f, 45f);
        Assert.Equal(1f, r.Time.Scale);
    }

    [Fact]
    public void A_skipped_video_leaves_the_failure_panel_as_it_was()
    {
        var (r, ads) = Start(SimulatedAdNetworks.Skip);
        TimeOut(r);
        PressWatchVideo(r);
        r.Run(3f);
        Assert.Null(ads.OnScreen);
        // The timer must stay at exactly 0: a skipped video gives no time and restarts nothing.
        Assert.Equal(0f, r.Timer().totalTime);
        Assert.Equal(0f, r.Time.Scale);
        Assert.True(r.Shown(Roster.Objects.ResultMenuCanvas));
        Assert.True(r.Controller().menuaktifmi);
        Assert.False(r.Log.Contains("Video completed"));
    }

    [Fact]
    public void Pressing_again_while_the_video_is_pending_does_not_pay_twice()
    {
        var (r, ads) = Start(SimulatedAdNetworks.Watch);
        TimeOut(r);
        PressWatchVideo(r);
        // The second press comes before any time has passed, while the first request is still
        // open, so it must neither start another show nor add to the 45 seconds.
        PressWatchVideo(r);
        r.Run(15f);
        Assert.Equal(1, ads.rewardedShows);
        Assert.InRange(r.Timer().totalTime, 44.9f, 45f);
    }

    [Fact]
    public void With_no_video_the_toast_shows_and_the_panel_stays()
    {
        var (r, ads) = Start(SimulatedAdNetworks.Watch, rewardedFill: 0f);
        TimeOut(r);
        PressWatchVideo(r);
        // The refusal arrives at once, without a frame being run, and uses the same text notice as
        // other ads that are not ready.
        Assert.Equal(AdmobScript.NotReadyText, r.Toast());
        Assert.Equal(0, ads.rewardedShows);
        Assert.True(r.Shown(Roster.Objects.ResultMenuCanvas));
    }

    [Fact]
    public void A_video_that_ends_after_the_level_was_left_does_nothing()
    {
        // The Manual viewer keeps the video open until CloseAd, which lets the level be unloaded
        // first. The result then arrives for a button that no longer exists, and it must neither
        // pay nor log an error.
        var (r, ads) = Start(SimulatedAdNetworks.Manual);
        TimeOut(r);
        PressWatchVideo(r);
        r.Scenes.Load(Roster.Scenes.MainMenu);
        r.Run(16f);
        ads.CloseAd();
        r.Run(0.5f);
        Assert.Equal(Roster.Scenes.MainMenu, r.Scenes.ActiveName);
        Assert.False(r.Log.Contains("Video completed"));
        Assert.DoesNotContain(r.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}
