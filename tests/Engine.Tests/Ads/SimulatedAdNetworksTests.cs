/*
 * Drives the simulated ad networks through a headless runtime: loads that fill or fail after a
 * latency, ads that cover the game, and the events and results they raise. Start builds a runtime
 * with one configured component, and Run then passes time in frames of a sixtieth of a second. An
 * ad must be loaded, and a frame run, before it is shown; while it is up the tests watch the time
 * scale, the keys and OnScreen. Except in the allocation test, the worker thread is off, so plain
 * locals can record the events.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class SimulatedAdNetworksTests
{
    private const float Frame = 1f / 60f;

    private static (Runtime R, SimulatedAdNetworks Ads) Start(int seed = 0, Action<SimulatedAdNetworks>? setUp = null)
    {
        var r = new Runtime(seed: seed);
        var ads = r.CreateObject("AdNetworks").AddComponent<SimulatedAdNetworks>();
        // Switched off before setUp runs, so that a test can switch it on again; setUp in turn
        // comes before the first frame, so the component meets that frame with its settings in
        // place.
        ads.workerThread = false;
        setUp?.Invoke(ads);
        r.Frame(0f);
        return (r, ads);
    }

    /// <summary>
    /// Rounding keeps a quotient just under a whole number from losing a frame: 1.9 seconds are 114
    /// frames and 0.2 seconds are 12.
    /// </summary>
    private static void Run(Runtime r, float seconds) => r.Step((int)MathF.Round(seconds / Frame), Frame);

    [Fact]
    public void The_same_seed_gives_the_same_fills_and_a_load_takes_its_latency_of_real_time_even_when_paused()
    {
        List<bool> Outcomes(int seed)
        {
            var (r, ads) = Start(seed, a => (a.interstitialFill, a.loadSeconds) = (0.5f, 2f));
            // Game time stands still for the whole run, so a load that waited on it would never
            // finish.
            r.Time.Scale = 0f;
            var outcomes = new List<bool>();
            for (int i = 0; i < 40; i++)
            {
                var ad = r.Ads.Display!.CreateInterstitial("unit");
                // Null means that neither event has come yet, which is a different thing from a
                // failed load.
                bool? loaded = null;
                ad.Loaded += () => loaded = true;
                ad.FailedToLoad += _ => loaded = false;
                ad.Load();
                // The latency of 2 seconds is bracketed: no answer after 1.9 seconds, and one by
                // 2.1, or reading the value below throws.
                Run(r, 1.9f);
                Assert.Null(loaded);
                Run(r, 0.2f);
                outcomes.Add(loaded!.Value);
            }
            Assert.Equal(40, ads.interstitialLoads);
            return outcomes;
        }

        var first = Outcomes(7);
        Assert.Equal(first, Outcomes(7));
        // Equal lists alone would also pass if every load filled. At a fill of one half about 20
        // of 40 should succeed, and the seed is fixed, so the count does not vary from run to run.
        Assert.InRange(first.Count(o => o), 10, 30);
    }

    [Fact]
    public void Loads_finishing_again_and_again_raise_their_events_from_the_worker_allocating_nothing_on_the_main_thread()
    {
        var (r, _) = Start(setUp: a => (a.workerThread, a.interstitialFill, a.loadSeconds) = (true, 0.5f, 0.1f));
        var ad = r.Ads.Display!.CreateInterstitial("unit");
        int mainThread = Environment.CurrentManagedThreadId;
        int loads = 0, heard = 0, heardOffMain = 0;
        void Heard()
        {
            // The events come on another thread than the one that reads the counts, hence the
            // interlocked additions here and the volatile read in the wait.
            Interlocked.Increment(ref heard);
            if (Environment.CurrentManagedThreadId != mainThread)
                Interlocked.Increment(ref heardOffMain);
        }
        ad.Loaded += Heard;
        ad.FailedToLoad += _ => Heard();
        void Loads(int count)
        {
            for (int i = 0; i < count; i++, loads++)
            {
                ad.Load();
                // Longer than the 0.1 second latency, so one load's time is up before the next is
                // asked for.
                Run(r, 0.15f);
            }
        }
        // A few loads go first, so that what is allocated only once is not counted against the
        // steady state.
        Loads(3);

        long allocated = AllocationMeter.FewestBytes(() => Loads(20));

        Assert.Equal(0, allocated);
        // The worker may raise its last events after the final frame has returned, so the test
        // waits up to five seconds for the count to catch up before comparing it.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref heard) == loads, TimeSpan.FromSeconds(5)), $"{heard} of {loads} events heard");
        Assert.Equal(loads, heardOffMain);
    }

    [Fact]
    public void An_ad_on_screen_freezes_the_game_and_holds_its_keys_until_the_frame_after_it_closes()
    {
        // With the manual viewer the ad stays up until the test calls CloseAd, and a latency of
        // zero has it loaded after one frame.
        var (r, ads) = Start(setUp: a => (a.loadSeconds, a.viewer) = (0f, SimulatedAdNetworks.Manual));
        var ad = r.Ads.Display!.CreateInterstitial("unit");
        int closed = 0;
        ad.Closed += () => closed++;
        ad.Load();
        r.Frame(Frame);
        ad.Show();
        Assert.Equal(0f, r.Time.Scale);

        // The key goes down while the ad covers the game: only the overlay query sees it, and the
        // game's own queries stay false.
        r.Input.SetKey(Key.Enter, true);
        r.Frame(Frame);
        Assert.False(r.Input.GetKeyDown(Key.Enter));
        Assert.False(r.Input.GetKey(Key.Enter));
        Assert.True(r.Input.OverlayKeyDown(Key.Enter));

        ads.CloseAd();
        Assert.NotNull(ads.OnScreen); // not before the close button works
        Run(r, ads.interstitialCloseAfter);
        ads.CloseAd();
        Assert.Null(ads.OnScreen);
        Assert.Equal(1, closed);
        Assert.Equal(1f, r.Time.Scale);
        // The key is still held, but the game gets it a frame later, so the press that closes an
        // ad does not also act on the game beneath.
        Assert.False(r.Input.GetKey(Key.Enter)); // still this frame
        r.Frame(Frame);
        Assert.True(r.Input.GetKey(Key.Enter));
    }

    [Fact]
    public void A_game_paused_beneath_the_ad_stays_paused_when_it_closes()
    {
        var (r, ads) = Start(setUp: a => a.loadSeconds = 0f);
        var ad = r.Ads.Display!.CreateInterstitial("unit");
        ad.Load();
        r.Frame(Frame);
        r.Time.Scale = 0f;
        ad.Show();
        // The default viewer closes the ad without help; the extra tenth of a second takes the run
        // past its end.
        Run(r, ads.interstitialSeconds + 0.1f);
        Assert.Null(ads.OnScreen);
        Assert.Equal(0f, r.Time.Scale);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)] // a paused stage left under the ad: the new scene runs once the ad is gone
    [InlineData(1f, 0f, 0f)] // a scene whose start pauses it (a tutorial) stays paused
    public void What_the_game_sets_beneath_an_ad_is_the_scale_it_finds_when_the_ad_ends(float before, float setBeneath, float after)
    {
        var (r, ads) = Start(setUp: a => a.loadSeconds = 0f);
        var ad = r.Ads.Display!.CreateInterstitial("unit");
        ad.Load();
        r.Frame(Frame);
        r.Time.Scale = before;
        ad.Show();

        // A write beneath the ad is remembered but not applied: the scale reads 0 until the ad
        // ends, and then the written value wins over the one from before. In the first case 0 is
        // followed by 1, and 1 is found at the end.
        r.Time.Scale = setBeneath;
        Assert.Equal(0f, r.Time.Scale);
        double played = r.Time.TimeSinceStart;
        Run(r, 1f);
        Assert.Equal(played, r.Time.TimeSinceStart);

        // One second has already passed, so this much more is sure to outlast the ad.
        Run(r, ads.interstitialSeconds);
        Assert.Null(ads.OnScreen);
        Assert.Equal(after, r.Time.Scale);
    }

    /// <summary>
    /// Each row holds the viewer, the seconds until the ad closes, and whether a reward is due.
    /// </summary>
    public static TheoryData<string, float, bool> Viewers => new()
    {
        { SimulatedAdNetworks.Watch, 15f, true },
        { SimulatedAdNetworks.Skip, SimulatedAdNetworks.SkipReactionSeconds, false },
    };

    [Theory]
    [MemberData(nameof(Viewers))]
    public void The_viewer_watches_to_the_end_or_skips_early_and_a_reward_comes_before_the_close(string viewer, float closesAfter, bool rewarded)
    {
        var (r, ads) = Start(setUp: a => (a.loadSeconds, a.viewer) = (0f, viewer));
        var video = r.Ads.Display!.RewardedVideo;
        var events = new List<string>();
        video.Opening += () => events.Add("opening");
        video.Started += () => events.Add("started");
        video.Rewarded += () => events.Add("rewarded");
        video.Closed += () => events.Add("closed");
        video.Load("unit");
        r.Frame(Frame);
        Assert.True(video.IsLoaded);
        video.Show();
        Assert.False(video.IsLoaded);
        // The closing time is bracketed by a tenth of a second each way: a watched video is still
        // up at 14.9 seconds and gone at 15.1.
        Run(r, closesAfter - 0.1f);
        Assert.NotNull(ads.OnScreen);
        Run(r, 0.2f);
        Assert.Null(ads.OnScreen);
        Assert.Equal(rewarded ? ["opening", "started", "rewarded", "closed"] : ["opening", "started", "closed"], events);
        Assert.Equal(1, ads.rewardedShows);
    }

    [Fact]
    public void A_show_while_another_ad_is_up_closes_at_once_and_an_unready_placement_fails()
    {
        // The manual viewer keeps the first ad on screen to the end, so every later show meets an
        // occupied screen.
        var (r, ads) = Start(setUp: a => (a.loadSeconds, a.viewer) = (0f, SimulatedAdNetworks.Manual));
        var first = r.Ads.Display!.CreateInterstitial("a");
        var second = r.Ads.Display.CreateInterstitial("b");
        r.Ads.Video!.Initialize("game", testMode: false);
        first.Load();
        second.Load();
        r.Frame(Frame);
        bool secondClosed = false;
        second.Closed += () => secondClosed = true;
        first.Show();
        second.Show();
        Assert.True(secondClosed);
        var results = new List<VideoAdResult>();
        r.Ads.Video.Show("rewardedVideo", results.Add);
        r.Ads.Video.Show("nowhere", results.Add);
        // Both results are in the list without another frame: a refused show reports before it
        // returns.
        Assert.Equal([VideoAdResult.Failed, VideoAdResult.Failed], results);
        // The refused second interstitial is not counted as a show.
        Assert.Equal(1, ads.interstitialShows);
    }
}
