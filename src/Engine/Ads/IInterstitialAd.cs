namespace TightSpot.Engine;

/// <summary>A full-screen ad shown between moments of play; one object serves one load and one show.</summary>
public interface IInterstitialAd : IDisplayAd
{
    void Load();

    void Show();

    void Destroy();
}
