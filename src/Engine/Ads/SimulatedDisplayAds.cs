/*
 * Hands out ad units that send every load, show and event back to the shared networks object,
 * which decides fill, timing and which ad holds the screen.
 */
namespace TightSpot.Engine;

/// <summary>The simulated display-ad network: it hands out ad objects that load and show through <see cref="SimulatedAdNetworks"/>.</summary>
internal sealed class SimulatedDisplayAds(SimulatedAdNetworks networks) : IDisplayAdNetwork
{
    private SimulatedAdUnit? _rewardedVideo;

    public string? AppId { get; private set; }

    public void Initialize(string appId)
    {
        AppId = appId;
        networks.Runtime.Log.Write($"ad networks: display ads initialised for \"{appId}\"");
    }

    public IBannerAd CreateBanner(string unitId) => new SimulatedAdUnit(networks, AdFormat.Banner, unitId);

    public IInterstitialAd CreateInterstitial(string unitId) => new SimulatedAdUnit(networks, AdFormat.Interstitial, unitId);

    /// <summary>
    /// Made on first access and then kept, so handlers subscribed once go on hearing later loads
    /// and shows.
    /// </summary>
    public IRewardedVideoAd RewardedVideo => _rewardedVideo ??= new SimulatedAdUnit(networks, AdFormat.RewardedVideo, "");
}
