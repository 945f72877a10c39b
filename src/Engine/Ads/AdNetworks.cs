namespace TightSpot.Engine;

/// <summary>
/// The ad networks this platform offers, or none: the game's ad code asks here and copes with an
/// empty slot (a test runtime, a build without ads) by having nothing to show.
/// </summary>
public sealed class AdNetworks
{
    public IDisplayAdNetwork? Display { get; private set; }

    public IVideoAdNetwork? Video { get; private set; }

    public void Install(IDisplayAdNetwork display, IVideoAdNetwork video)
    {
        Display = display;
        Video = video;
    }

    public void Remove()
    {
        Display = null;
        Video = null;
    }
}
