namespace TightSpot.Engine;

/// <summary>
/// The ad networks this platform offers, or none: the game's ad code asks here and copes with an
/// empty slot (a test runtime, a build without ads) by having nothing to show.
/// </summary>
public sealed class AdNetworks
{
    public IDisplayAdNetwork? Display { get; private set; }

    public IVideoAdNetwork? Video { get; private set; }

    /// <summary>The ads that cover the screen and the switch for all of them.</summary>
    public IFullScreenAds? FullScreen { get; private set; }

    /// <summary>The ad covering the game, or null (also where no networks are installed).</summary>
    public AdOnScreen? OnScreen => FullScreen?.OnScreen;

    public void Install(IDisplayAdNetwork display, IVideoAdNetwork video, IFullScreenAds fullScreen)
    {
        Display = display;
        Video = video;
        FullScreen = fullScreen;
    }

    public void Remove()
    {
        Display = null;
        Video = null;
        FullScreen = null;
    }
}
