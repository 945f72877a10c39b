/*
 * Exercises the ZevVideoAds wrapper through the sample that uses it, with simulated ad networks
 * behind. The sample's buttons ask the wrapper for a video; the immediate answer and, for rewarded
 * videos, the later result both end up in one label, which the tests read. Start resets the shared
 * ad state and lets a test set the viewer's behaviour or the fill rates before the scene runs.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

[Collection(nameof(AdFacade))]
public class ZevVideoAdsTests
{
    /// <summary>The simulated networks and the sample driving a wrapper of its own; no facade.</summary>
    private static (Runtime R, SimulatedAdNetworks Ads, videoAds_sample Sample) Start(bool worker, Action<SimulatedAdNetworks>? setUp = null)
    {
        AdRig.Reset();
        SimulatedAdNetworks? ads = null;
        videoAds_sample? sample = null;
        var r = Scenes.Start(s =>
        {
            ads = s.CreateObject("AdNetworks").AddComponent<SimulatedAdNetworks>();
            ads.workerThread = worker;
            setUp?.Invoke(ads);
            var wrapper = s.CreateObject("videoads").AddComponent<ZevVideoAds>();
            sample = s.CreateObject("sample").AddComponent<videoAds_sample>();
            sample.m_ZevVideoAds = wrapper;
            sample.m_Text = s.CreateObject("label").AddComponent<UiText>();
        });
        return (r, ads!, sample!);
    }

    /// <summary>
    /// Both endings are run with the networks reporting from the main thread and from a worker
    /// thread, and the label must come out the same either way.
    /// </summary>
    public static TheoryData<bool, string, string> Endings => new()
    {
        { false, SimulatedAdNetworks.Watch, "Show video ok" },
        { false, SimulatedAdNetworks.Skip, "msg: Skipped" },
        { true, SimulatedAdNetworks.Watch, "Show video ok" },
        { true, SimulatedAdNetworks.Skip, "msg: Skipped" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_sample_reports_the_rewarded_result_once_on_the_main_thread(bool worker, string viewer, string label)
    {
        var (r, ads, sample) = Start(worker, a => a.viewer = viewer);
        r.Run(1.5f);
        sample.OnRewardVideo();
        // "OK" is only the answer to the request; the callback replaces it when the video ends.
        Assert.Equal("OK", sample.m_Text!.Text);
        r.RunSettled(16f);
        Assert.Equal(label, sample.m_Text.Text);
        Assert.Equal(1, ads.videoShows);
    }

    [Fact]
    public void Nothing_ready_means_false_at_once_and_no_callback()
    {
        var (r, ads, sample) = Start(worker: false, a => a.videoFill = 0f);
        r.Run(1.5f);
        sample.OnVideo();
        Assert.Equal("VIDEO NOT READY!", sample.m_Text!.Text);
        sample.OnRewardVideo();
        Assert.Equal("REWARD VIDEO NOT READY!", sample.m_Text.Text);
        // Twenty seconds is longer than a rewarded video takes elsewhere here, so a stray callback
        // would have had time to overwrite the label.
        r.Run(20f);
        Assert.Equal("REWARD VIDEO NOT READY!", sample.m_Text.Text);
        Assert.Null(ads.OnScreen);
    }

    [Fact]
    public void A_plain_video_shows_the_video_placement_and_a_rewarded_show_needs_no_callback()
    {
        var (r, ads, sample) = Start(worker: false);
        r.Run(1.5f);
        sample.OnVideo();
        Assert.Equal(AdKind.Video, ads.OnScreen?.Kind);
        // The first video has to be over by now, or the rewarded show below could not take the
        // screen.
        r.Run(9f);
        // With a null callback the video must still play and close by itself, since there is no
        // one to tell about the result.
        Assert.True(sample.m_ZevVideoAds!.ShowRewardVideo(null));
        Assert.Equal(AdKind.RewardedVideo, ads.OnScreen?.Kind);
        r.Run(16f);
        Assert.Null(ads.OnScreen);
        // The counter covers both kinds: one plain video and one rewarded.
        Assert.Equal(2, ads.videoShows);
    }

    [Fact]
    public void Without_a_video_network_nothing_is_ever_ready()
    {
        AdRig.Reset();
        var r = Scenes.Start(s => s.CreateObject("videoads").AddComponent<ZevVideoAds>());
        var wrapper = r.Get<ZevVideoAds>("videoads");
        r.Run(2f);
        Assert.False(wrapper.IsVideoAdReady());
        Assert.False(wrapper.IsRewardVideoReady());
        Assert.False(wrapper.ShowVideoAd());
        // The callback throws, so a wrapper that called it on failure would break the test instead
        // of passing quietly.
        Assert.False(wrapper.ShowRewardVideo((_, _) => throw new InvalidOperationException("never called")));
    }
}
