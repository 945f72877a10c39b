namespace TightSpot.Engine;

/// <summary>The kinds of full-screen ad a player can be shown.</summary>
public enum AdKind
{
    Interstitial,

    /// <summary>A plain video of the video-ad network, skippable after a few seconds.</summary>
    Video,

    /// <summary>A video that pays a reward when watched to its end; closing it early forfeits the reward.</summary>
    RewardedVideo,
}
