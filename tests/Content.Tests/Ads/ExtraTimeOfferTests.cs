/*
 * Plays stage 1 without the autopilot until its clock runs out, then compares the offer button and
 * the note with the adsOff flag. The run with ads off goes on to turn filling back on and looks
 * again one frame later.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class ExtraTimeOfferTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_watch_video_button_is_greyed_and_says_ads_are_off_exactly_while_no_network_can_fill(bool adsOff)
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        var networks = GameScenes.InstallAds<SimulatedAdNetworks>(run.Runtime, adsOff);
        run.StartPlaying();
        run.Behaviour<zaman>(Roster.Objects.LevelTimerCanvas).totalTime = 0.05f;
        run.Seconds(0.3f);
        var button = run.Behaviour<UiButton>("btn_reklamizle");
        Assert.Equal(!adsOff, button.IsInteractableNow);
        // With ads on, a missing note makes the pattern false, which is what adsOff holds.
        Assert.Equal(adsOff, run.Runtime.Find("btn_reklamizle_not") is { } note && note.GetComponent<UiText>()!.Text == "Ads are off");

        if (adsOff)
        {
            // Switched on again, the offer comes back with the next frame.
            networks.FillsNothing = false;
            run.Runtime.Frame(LevelRun.FrameSeconds);
            Assert.True(button.IsInteractableNow);
            Assert.Null(run.Runtime.Find("btn_reklamizle_not"));
        }
    }
}
