namespace TightSpot.Game;

/// <summary>How the facade combines the two ad networks.</summary>
public enum ZevAdMode
{
    /// <summary>The display-ad network first, the video-ad network when it has nothing.</summary>
    Mix = 0,
    AdmobOnly = 1,
    VideoAdsOnly = 2,
}
