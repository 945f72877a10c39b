namespace TightSpot.Engine;

/// <summary>A banner of the standard size at the bottom-left of the screen.</summary>
public interface IBannerAd : IDisplayAd
{
    void Load();

    void Destroy();
}
