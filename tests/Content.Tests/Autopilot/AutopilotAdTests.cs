using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>The autopilot plays on through the ads a stage's end brings, closing them as a player does.</summary>
[Collection(nameof(AdOverlayTests))]
public class AutopilotAdTests
{
    [Theory]
    [InlineData(SimulatedAdNetworks.Watch)]
    [InlineData(SimulatedAdNetworks.Manual)]
    public void The_interstitial_after_a_parked_stage_is_closed_and_next_leads_on_to_the_following_stage(string viewer)
    {
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
        using var run = new LevelRun(stage: 1, autopilot: false);
        var ads = AdKit.Install<SimulatedAdNetworks>(run.Runtime);
        (ads.workerThread, ads.viewer) = (false, viewer);
        // The panel's own wait outlasts the half second before the interstitial comes up.
        var autopilot = Content.Autopilot.Attach(run.Runtime, new AutopilotOptions { PressNext = true });

        Assert.True(run.RunUntil(() => ads.OnScreen is not null, 90f), "no interstitial came up after the stage");
        Assert.True(run.RunUntil(() => autopilot is { Stage: 2, State: AutopilotState.Driving }, 30f), "the autopilot never drove stage 2");

        Assert.Null(ads.OnScreen);
        Assert.Equal(1, ads.interstitialShows);
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
    }
}
