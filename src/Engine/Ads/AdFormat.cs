namespace TightSpot.Engine;

/// <summary>The formats of the display-ad network.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    RewardedVideo,
}
