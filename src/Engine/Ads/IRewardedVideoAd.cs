namespace TightSpot.Engine;

/// <summary>
/// The display-ad network's one rewarded-video object. A video watched to its end raises
/// <see cref="Rewarded"/> before <see cref="IDisplayAd.Closed"/>; one closed early only closes.
/// </summary>
public interface IRewardedVideoAd : IDisplayAd
{
    event Action? Started;

    event Action? Rewarded;

    void Load(string unitId);

    void Show();
}
