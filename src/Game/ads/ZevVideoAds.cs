using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The video-ad network behind five operations, with two placements: "video" (a plain,
/// skippable video, for interstitials) and "rewardedVideo". The facade adds it to its own object.
/// </summary>
public class ZevVideoAds : Behaviour
{
    public delegate void ZevVideoAdsCallback(bool bSuccess, string msg);

    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    private static readonly bool isTest = false;
    private static string gameId = "";

    // The network, once initialised on a device that supports it: until then nothing is ever ready.
    private IVideoAdNetwork? _network;

    protected override void OnStart()
    {
        var network = Runtime.Ads.Video;
        if (network is not { IsSupported: true })
            return;
        gameId = ZevGlobals.Settings.VideoGameId;
        network.Initialize(gameId, isTest);
        _network = network;
    }

    // Readiness is asked of the placement that is then shown, so the two can never disagree.
    public bool ShowVideoAd()
    {
        if (!IsVideoAdReady())
            return false;
        _network!.Show(VideoPlacement);
        return true;
    }

    public bool IsVideoAdReady() => _network?.IsReady(VideoPlacement) ?? false;

    /// <summary>
    /// Shows the rewarded placement if it is ready; <paramref name="callback"/> then hears the
    /// result once, on the main thread. False, and no call ever, when it is not ready.
    /// </summary>
    public bool ShowRewardVideo(ZevVideoAdsCallback? callback)
    {
        if (!IsRewardVideoReady())
            return false;
        var queue = Runtime.MainThread;
        int reported = 0;
        _network!.Show(RewardedPlacement, result =>
        {
            if (Interlocked.Exchange(ref reported, 1) == 0)
                queue.Post(() => callback?.Invoke(result == VideoAdResult.Finished, result.ToString()));
        });
        return true;
    }

    public bool IsRewardVideoReady() => _network?.IsReady(RewardedPlacement) ?? false;

    /// <summary>
    /// The network's word on a show nobody asked to hear about: a plain video's end changes
    /// nothing in the game, and a rewarded one reports to its own callback.
    /// </summary>
    public void HandleShowResult(VideoAdResult result)
    {
    }
}
