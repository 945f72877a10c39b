/*
 * Tests the ad facade against simulated networks: scheduling and retrying interstitials, rewarded
 * videos and their callbacks, and what stands in when a network has nothing. AdRig.Start gives
 * each test a runtime and the simulation, whose fill rates, durations and viewer the test sets.
 * Requests go through the static methods of AdmobScript; frames are then run to let loads, delays
 * and closes happen. Results are read from the simulation's counters and OnScreen, from the
 * callbacks and, for the schedule and the failure count, from private fields.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// The facade is reached through static members, so tests running side by side would share it.
/// xUnit runs the classes of one collection one after another.
/// </summary>
[Collection(nameof(AdFacade))]
public class AdmobScriptTests
{
    /// <summary>
    /// Reads whether an interstitial is waiting and when it is due, in seconds of
    /// RealTimeSinceStart. It needs a live Instance and the exact names of the two private fields.
    /// </summary>
    private static (bool Pending, double Due) Schedule() =>
        (PrivateFields.Read<bool>(AdmobScript.Instance!, "bShowInterstitial"), PrivateFields.Read<double>(AdmobScript.Instance!, "fShowInterstitial"));

    [Fact]
    public void The_first_facade_stays_across_loads_with_its_loaded_ads_and_its_pending_interstitial()
    {
        var (r, ads) = AdRig.Start();
        // A load takes one second here, so after 1.5 s the first ads are in.
        r.Run(1.5f);
        var first = AdmobScript.Instance!;
        // Five seconds is well beyond the frames run below, so the request is still waiting when
        // it is checked.
        AdmobScript.s_ShowInterstitial(5f);
        int loads = ads.interstitialLoads;

        r.Scenes.Load(Roster.Scenes.MainMenu);
        r.Frame(0f);
        // A second facade, as a reloaded menu would bring. It has to remove its own object and
        // leave the load count alone.
        var copy = r.CreateObject("reklam").AddComponent<AdmobScript>();
        r.Run(0.1f);

        Assert.Same(first, AdmobScript.Instance);
        Assert.False(first.Owner.IsRemoved);
        Assert.True(copy.Owner.IsRemoved);
        Assert.Equal(loads, ads.interstitialLoads);
        Assert.True(AdmobScript.s_IsVideoReady());
        Assert.True(Schedule().Pending);
    }

    [Fact]
    public void A_run_that_keeps_nothing_asks_for_no_interstitial()
    {
        var (r, _) = AdRig.Start();
        r.Run(1.5f);
        // Between BeginScratch and EndScratch the request is dropped, not put off: the schedule
        // stays empty until the same request is made again afterwards.
        r.Preferences.BeginScratch();
        AdmobScript.s_ShowInterstitial(0.5f);
        Assert.False(Schedule().Pending);

        r.Preferences.EndScratch();
        AdmobScript.s_ShowInterstitial(0.5f);
        Assert.True(Schedule().Pending);
    }

    [Fact]
    public void An_interstitial_asked_for_on_a_paused_stage_shows_half_a_second_of_real_time_after_the_later_request()
    {
        var (r, ads) = AdRig.Start();
        r.Run(1.5f);
        // A scale of 0 stops game time, so the ad can only come due if the delay is counted in
        // real time.
        r.Time.Scale = 0f;
        AdmobScript.s_ShowInterstitial(0.5f);
        r.Run(0.3f);
        AdmobScript.s_ShowInterstitial(0.5f);
        // The later request moves the due time instead of keeping the first: 0.3 s have passed, so
        // it is now 0.8 s after the first request, not 0.5 s.
        double due = r.Time.RealTimeSinceStart + 0.5;
        Assert.Equal(due, Schedule().Due, 6);

        // 0.45 s falls just short of the due time and the next 0.1 s carries the clock just past
        // it.
        r.Run(0.45f);
        Assert.Null(ads.OnScreen);
        r.Run(0.1f);
        Assert.Equal(AdKind.Interstitial, ads.OnScreen?.Kind);
        Assert.Equal(1, ads.interstitialShows);
        Assert.False(Schedule().Pending);
    }

    [Fact]
    public void Failed_interstitial_loads_are_retried_every_30_seconds_until_the_eleventh_failure_and_a_success_resets_the_count()
    {
        var (r, ads) = AdRig.Start(setUp: a => a.interstitialFill = 0f);
        var loadTimes = new List<double>();
        int seen = ads.interstitialLoads;
        // The first load was asked for while the rig started, so it is entered by hand and the
        // loop records only the later ones.
        loadTimes.Add(0);
        for (int frame = 0; frame < 60 * 400; frame++)
        {
            r.Frame(Scenes.Frame);
            if (ads.interstitialLoads != seen)
            {
                seen = ads.interstitialLoads;
                loadTimes.Add(r.Time.RealTimeSinceStart);
            }
        }
        // Eleven loads are the first and ten retries. At 31 s apart they end after about 310 s, so
        // the 400 s run leaves ample room for a twelfth that must not come.
        Assert.Equal(11, ads.interstitialLoads);
        for (int i = 1; i < loadTimes.Count; i++)
            Assert.InRange(loadTimes[i] - loadTimes[i - 1], 30.9, 31.1); // one second to fail, thirty to wait
        Assert.Equal(11, PrivateFields.Read<int>(AdmobScript.Instance!, "spotFailedCount"));

        // The next show attempt still asks for a new one, and its success clears the count.
        ads.interstitialFill = 1f;
        AdmobScript.s_ShowInterstitial(0f);
        // Covers the one second of loading. The ad that arrives is kept for a later request, so
        // nothing is on screen at the end.
        r.Run(1.2f);
        Assert.Equal(12, ads.interstitialLoads);
        Assert.Equal(0, PrivateFields.Read<int>(AdmobScript.Instance!, "spotFailedCount"));
        Assert.Null(ads.OnScreen);
    }

    [Fact]
    public void About_86_of_100_interstitials_asked_for_are_shown_and_one_that_loses_the_draw_is_not_replaced_by_a_video()
    {
        // With no load time, no display time and no wait before closing, each request is over
        // within the three frames the loop gives it.
        var (r, ads) = AdRig.Start(setUp: a => { a.loadSeconds = 0f; a.interstitialSeconds = 0f; a.interstitialCloseAfter = 0f; });
        r.Run(0.1f);
        const int Requests = 3000;
        for (int i = 0; i < Requests; i++)
        {
            AdmobScript.s_ShowInterstitial(0f);
            r.Step(3, Scenes.Frame);
        }
        // The draw is random, so a band is checked: 0.83 to 0.89 of 3000 is 2490 to 2670 shows.
        Assert.InRange(ads.interstitialShows / (double)Requests, 0.83, 0.89);
        Assert.Equal(0, ads.videoShows);
        Assert.Equal(0, ads.bannerRequests);
    }

    [Fact]
    public void Without_a_display_interstitial_the_plain_video_of_the_video_network_stands_in()
    {
        var (r, ads) = AdRig.Start(setUp: a => a.interstitialFill = 0f);
        r.Run(1.5f);
        int shown = 0;
        for (int i = 0; i < 20; i++)
        {
            AdmobScript.s_ShowInterstitial(0f);
            r.Run(0.1f);
            // A request can also lose its draw and show nothing, which is why the count may end
            // anywhere from 12 to 20.
            if (ads.OnScreen is { Kind: AdKind.Video })
                shown++;
            // Clears the screen for the next request, whether or not this one showed a video.
            ads.CloseAd();
            r.Run(9f);
        }
        Assert.Equal(0, ads.interstitialShows);
        Assert.InRange(shown, 12, 20);
        Assert.Equal(shown, ads.videoShows);
    }

    public static TheoryData<string, bool> Viewers => new() { { SimulatedAdNetworks.Watch, true }, { SimulatedAdNetworks.Skip, false } };

    [Theory]
    [MemberData(nameof(Viewers))]
    public void A_rewarded_video_reports_once_whether_it_was_watched_to_the_end(string viewer, bool rewarded)
    {
        var (r, ads) = AdRig.Start(setUp: a => a.viewer = viewer);
        r.Run(1.5f);
        var heard = new List<bool>();
        AdmobScript.s_ShowRewardVideo(heard.Add);
        // No frame has run since the request: the video is put on screen within the call itself.
        Assert.Equal(AdKind.RewardedVideo, ads.OnScreen?.Kind);
        r.Run(20f);

        Assert.Equal([rewarded], heard);
        Assert.Null(ads.OnScreen);
        Assert.Equal(1, ads.rewardedShows);
    }

    [Fact]
    public void Each_request_has_its_own_reward_flag_and_a_new_video_is_loaded_ten_seconds_after_a_close()
    {
        // A manual viewer leaves the video open until the test calls CloseAd, so the test decides
        // how much of it was watched.
        var (r, ads) = AdRig.Start(setUp: a => a.viewer = SimulatedAdNetworks.Manual);
        r.Run(1.5f);
        var first = new List<bool>();
        AdmobScript.s_ShowRewardVideo(first.Add);
        // Sixteen seconds are enough to earn the reward; the two seconds given to the second video
        // are not.
        r.Run(16f);
        ads.CloseAd();
        r.Run(0.1f);
        int loads = ads.rewardedLoads;
        // With the 0.1 s above this makes 9.8 s since the close, just too early for a load. The
        // next 0.4 s bring it to 10.2 s, and the load has been asked for.
        r.Run(9.7f);
        Assert.Equal(loads, ads.rewardedLoads);
        r.Run(0.4f);
        Assert.Equal(loads + 1, ads.rewardedLoads);
        r.Run(1.5f);

        var second = new List<bool>();
        AdmobScript.s_ShowRewardVideo(second.Add);
        r.Run(2f);
        ads.CloseAd();
        r.Run(0.1f);
        Assert.Equal([true], first);
        Assert.Equal([false], second);
    }

    [Fact]
    public void With_nothing_ready_the_toast_says_so_and_the_callback_is_never_called()
    {
        // Both networks have to be empty, as either one could serve the request.
        var (r, ads) = AdRig.Start(setUp: a => { a.rewardedFill = 0f; a.videoFill = 0f; });
        r.Run(1.5f);
        bool called = false;
        AdmobScript.s_ShowRewardVideo(_ => called = true);
        Assert.Equal(AdmobScript.NotReadyText, r.Toast());
        r.Run(60f);
        Assert.False(called);
        Assert.Null(ads.OnScreen);
        Assert.False(AdmobScript.s_IsVideoReady());
    }

    [Fact]
    public void The_video_network_stands_in_for_a_missing_display_video_and_reports_its_result()
    {
        var (r, ads) = AdRig.Start(setUp: a => a.rewardedFill = 0f);
        r.Run(1.5f);
        // The ready check counts the video network too, so it is true although no rewarded video
        // could be loaded.
        Assert.True(AdmobScript.s_IsVideoReady());
        var heard = new List<bool>();
        AdmobScript.s_ShowRewardVideo(heard.Add);
        Assert.Equal("video", ads.OnScreen?.Network);
        r.Run(16f);
        Assert.Equal([true], heard);
        Assert.Equal(0, ads.rewardedShows);
        Assert.Equal(1, ads.videoShows);
    }

    [Fact]
    public void A_second_rewarded_request_while_one_is_on_screen_is_refused()
    {
        var (r, ads) = AdRig.Start(setUp: a => a.viewer = SimulatedAdNetworks.Manual);
        r.Run(1.5f);
        var first = new List<bool>();
        var second = new List<bool>();
        AdmobScript.s_ShowRewardVideo(first.Add);
        // The refused request must not replace the first one's callback, and its own is dropped
        // without a call. The sum of shows at the end also rules out a detour through the other
        // network.
        AdmobScript.s_ShowRewardVideo(second.Add);
        r.Run(16f);
        ads.CloseAd();
        r.Run(0.1f);
        Assert.Equal([true], first);
        Assert.Empty(second);
        Assert.Equal(1, ads.rewardedShows + ads.videoShows);
    }

    [Fact]
    public void A_rewarded_video_that_never_reports_its_end_counts_as_skipped_after_the_timeout_and_blocks_nothing_after()
    {
        var (r, ads) = AdRig.Start(setUp: a => a.viewer = SimulatedAdNetworks.Manual);
        r.Run(1.5f);
        var heard = new List<bool>();
        AdmobScript.s_ShowRewardVideo(heard.Add);
        // Due after half a second, but held back while the video counts as showing; it is still
        // pending a second before the timeout.
        AdmobScript.s_ShowInterstitial(0.5f);

        r.Run(AdmobScript.ShownVideoTimeoutSeconds - 1f);
        Assert.Empty(heard);
        Assert.True(AdmobScript.s_IsShowingRewardVideo());
        Assert.True(Schedule().Pending);

        // Goes from one second before the timeout to half a second after it, which is when the
        // facade gives up on the video and reports false.
        r.Run(1.5f);
        Assert.Equal([false], heard);
        Assert.False(AdmobScript.s_IsShowingRewardVideo());
        Assert.True(r.Log.Contains("never reported its end; it counts as skipped"));

        // The close that comes at last pays nothing; the next video plays and reports as usual.
        ads.CloseAd();
        // Long enough for the ten second wait and a one second load, so the next request has a
        // video.
        r.Run(11f);
        Assert.Equal([false], heard);
        ads.viewer = SimulatedAdNetworks.Watch;
        var next = new List<bool>();
        AdmobScript.s_ShowRewardVideo(next.Add);
        r.Run(16f);
        Assert.Equal([true], next);
        Assert.Equal([false], heard);
    }

    [Fact]
    public void A_due_interstitial_waits_until_the_rewarded_video_has_closed()
    {
        var (r, ads) = AdRig.Start(setUp: a => a.viewer = SimulatedAdNetworks.Manual);
        r.Run(1.5f);
        // A request without a callback is allowed; the video plays and closes all the same.
        AdmobScript.s_ShowRewardVideo(null);
        AdmobScript.s_ShowInterstitial(0.5f);
        r.Run(3f);
        Assert.Equal(AdKind.RewardedVideo, ads.OnScreen?.Kind);
        Assert.True(Schedule().Pending);

        ads.CloseAd();
        r.Run(0.1f);
        // The interstitial has been due for 2.5 s by now, so it follows the close without a new
        // delay.
        Assert.False(Schedule().Pending);
        Assert.Equal(AdKind.Interstitial, ads.OnScreen?.Kind); // this seed's draw passes
    }

    [Fact]
    public void A_show_that_fails_after_the_ready_check_toasts_and_leaves_no_hooks()
    {
        // Without a rewarded video the request goes on to the video network, which is the one
        // replaced below.
        var (r, ads) = AdRig.Start(setUp: a => a.rewardedFill = 0f);
        r.Run(1.5f);
        r.Ads.Install(r.Ads.Display!, new VanishingVideo(), r.Ads.FullScreen!);
        // The wrapper initialised against the simulation; point it at the vanishing network too.
        var wrapper = AdmobScript.Instance!.Owner.GetComponent<ZevVideoAds>()!;
        typeof(ZevVideoAds).GetField("_network", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(wrapper, r.Ads.Video);

        bool called = false;
        AdmobScript.s_ShowRewardVideo(_ => called = true);
        Assert.Equal(AdmobScript.NotReadyText, r.Toast());
        // Hooks left behind would belong to a video that was never shown, and a later close could
        // call them. The facade must also not count as showing, or it would refuse the next
        // request.
        Assert.Null(AdmobScript.Instance!.onCloseFunc);
        Assert.Null(AdmobScript.Instance.onRewardFunc);
        Assert.Null(PrivateFields.Read<AdmobScript.OnCloseAdCallback?>(AdmobScript.Instance, "m_OnCloseAdCallback"));
        Assert.False(AdmobScript.s_IsShowingRewardVideo());
        r.Run(1f);
        Assert.False(called);
    }

    [Fact]
    public void Interstitial_or_video_plays_a_rewarded_video_at_once_52_times_in_100_and_otherwise_schedules_an_interstitial()
    {
        // All times are zero, so a video that is chosen ends and reports within the frames run for
        // its round.
        var (r, ads) = AdRig.Start(setUp: a => (a.loadSeconds, a.rewardedSeconds, a.interstitialSeconds, a.interstitialCloseAfter) = (0f, 0f, 0f, 0f));
        r.Run(0.1f);
        const int Requests = 1500;
        int videos = 0, scheduled = 0, called = 0;
        for (int i = 0; i < Requests; i++)
        {
            int before = ads.rewardedShows;
            AdmobScript.s_ShowInterstitialOrVideo(5f, _ => called++);
            // The counter has to rise during the call itself, which tells a video played at once
            // from a scheduled interstitial.
            if (ads.rewardedShows > before)
                videos++;
            else if (Schedule().Pending)
                scheduled++;
            // Let the video end and a new one load (ten seconds after a close), without the interstitial coming due.
            AdmobScript.Instance!.GetType().GetField("bShowInterstitial", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .SetValue(AdmobScript.Instance, false);
            r.Run(10.2f);
        }
        // Each request did one of the two things; one that did neither would leave the sum short.
        Assert.Equal(Requests, videos + scheduled);
        // The band allows for chance: 720 to 840 videos in 1500 requests.
        Assert.InRange(videos / (double)Requests, 0.48, 0.56);
        // The callback belongs to the video only: one call for each video and none for a scheduled
        // interstitial.
        Assert.Equal(videos, called);
    }

    [Fact]
    public void Nothing_is_shown_or_called_without_a_live_facade()
    {
        // With the facade gone, the static methods must return quietly. The check below has no
        // result to test; it passes by not throwing.
        AdRig.Reset();
        bool called = false;
        AdmobScript.s_ShowInterstitial(0f);
        AdmobScript.s_ShowRewardVideo(_ => called = true);
        AdmobScript.s_ShowInterstitialOrVideo(0f, _ => called = true);
        AdmobScript.s_CheckVideoReady(0);
        Assert.False(AdmobScript.s_IsVideoReady());
        Assert.False(called);
    }

    /// <summary>Ready when asked first, gone when the wrapper asks again just before showing.</summary>
    private sealed class VanishingVideo : IVideoAdNetwork
    {
        private int _asked;

        public bool IsSupported => true;
        public void Initialize(string gameId, bool testMode) { }
        public bool IsReady() => false;
        /// <summary>
        /// The counter moves only for the rewarded placement, because &amp;&amp; stops at the first
        /// false. The first question finds 0 and gets true, the second finds 1 and gets false.
        /// </summary>
        public bool IsReady(string placement) => placement == ZevVideoAds.RewardedPlacement && _asked++ == 0;
        public void Show(string placement) => throw new InvalidOperationException("nothing is ready to show");
        public void Show(string placement, Action<VideoAdResult> onResult) => throw new InvalidOperationException("nothing is ready to show");
    }
}
