/*
 * Checks the ad facade while the simulated networks work on a thread of their own: callbacks must
 * arrive on the main thread, once, with the right outcome, and retries must keep their distance.
 * Each round starts a fresh rig with short load and video times, asks through the static methods
 * of AdmobScript and lets frames and worker run on together. The lists filled by the callbacks are
 * compared whole, so a missing, doubled or wrong call fails the round.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// The networks raise their events from a worker thread, as real ones do. Each case runs many
/// times, so a race between that thread and the frame has many chances to show.
/// </summary>
[Collection(nameof(AdFacade))]
public class AdThreadingTests
{
    private const int Rounds = 40;

    /// <summary>
    /// The fill of 0 leaves the rewarded network empty, so the other video network has to stand in;
    /// both routes must give the same outcome for the same viewer.
    /// </summary>
    public static TheoryData<float, string, bool> Outcomes => new()
    {
        { 1f, SimulatedAdNetworks.Watch, true },
        { 1f, SimulatedAdNetworks.Skip, false },
        { 0f, SimulatedAdNetworks.Watch, true },
        { 0f, SimulatedAdNetworks.Skip, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_close_callback_runs_once_on_the_main_thread_with_the_outcome(float rewardedFill, string viewer, bool rewarded)
    {
        int mainThread = Environment.CurrentManagedThreadId;
        for (int round = 0; round < Rounds; round++)
        {
            var (r, ads) = AdRig.Start(worker: true, setUp: a =>
            {
                (a.rewardedFill, a.viewer, a.loadSeconds, a.rewardedSeconds) = (rewardedFill, viewer, 0.1f, 1.5f);
            });
            // Longer than the 0.1 s load, so a video is ready when it is asked for.
            r.RunSettled(0.3f);
            var heard = new List<(bool Reward, int Thread)>();
            AdmobScript.s_ShowRewardVideo(b => heard.Add((b, Environment.CurrentManagedThreadId)));
            r.RunSettled(2.2f);

            // One comparison covers the outcome, the thread and the count, as a second call would
            // make the list longer.
            Assert.Equal([(rewarded, mainThread)], heard);
            Assert.Null(ads.OnScreen);
        }
    }

    [Fact]
    public void Failed_loads_raised_from_the_worker_are_retried_thirty_seconds_after_the_failure_never_sooner()
    {
        // Ten rounds instead of forty, as each one plays 6000 frames, or 100 s.
        for (int round = 0; round < Rounds / 4; round++)
        {
            var (r, ads) = AdRig.Start(worker: true, setUp: a => (a.interstitialFill, a.loadSeconds) = (0f, 0.5f));
            var loads = new List<double> { r.Time.RealTimeSinceStart };
            int seen = ads.interstitialLoads;
            for (int frame = 0; frame < 60 * 100; frame++)
            {
                r.Frame(Scenes.Frame);
                // Let the worker run now and then, not every frame: events land at odd moments.
                if (frame % 7 == round % 7)
                    r.Settle();
                if (ads.interstitialLoads != seen)
                {
                    seen = ads.interstitialLoads;
                    loads.Add(r.Time.RealTimeSinceStart);
                }
            }
            Assert.True(loads.Count >= 3, $"only {loads.Count} loads in 100 s");
            // Half a second for the load to fail and thirty to wait make 30.5 s the shortest gap.
            // Late handling can only lengthen it, so there is no upper bound.
            for (int i = 1; i < loads.Count; i++)
                Assert.True(loads[i] - loads[i - 1] >= 30.5, $"a retry came {loads[i] - loads[i - 1]:F3} s after the one before");
        }
    }

    [Fact]
    public void A_reward_earned_for_one_request_never_leaks_into_the_next()
    {
        for (int round = 0; round < Rounds; round++)
        {
            var (r, _) = AdRig.Start(worker: true, setUp: a => (a.loadSeconds, a.rewardedSeconds) = (0.1f, 1.5f));
            r.RunSettled(0.3f);
            var first = new List<bool>();
            AdmobScript.s_ShowRewardVideo(first.Add);
            r.RunSettled(2.2f);
            r.FindIncludingInactive("AdNetworks")!.GetComponent<SimulatedAdNetworks>()!.viewer = SimulatedAdNetworks.Skip;
            // Outlasts the ten seconds between a close and the next load, and the load itself, so
            // the second request finds a video.
            r.RunSettled(11f);
            var second = new List<bool>();
            AdmobScript.s_ShowRewardVideo(second.Add);
            r.RunSettled(2.2f);

            Assert.Equal([true], first);
            Assert.Equal([false], second);
        }
    }
}
