namespace TightSpot.Engine;

/// <summary>The display-ad network: banners, interstitials and a rewarded video, each for an ad-unit identifier.</summary>
public interface IDisplayAdNetwork
{
    void Initialize(string appId);

    IBannerAd CreateBanner(string unitId);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedVideoAd RewardedVideo { get; }
}
