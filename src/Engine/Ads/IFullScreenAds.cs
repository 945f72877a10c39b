namespace TightSpot.Engine;

/// <summary>
/// The full-screen side of this platform's ad networks: the ad covering the game, if any, the
/// player's close, and the run's switch that leaves every format with nothing to fill.
/// </summary>
public interface IFullScreenAds
{
    /// <summary>The ad on screen, or null.</summary>
    AdOnScreen? OnScreen { get; }

    /// <summary>The player's close button (or Enter, Escape): ignored until the ad may be closed.</summary>
    void CloseAd();

    /// <summary>True while no load of any format fills (the player's or the command line's ads off).</summary>
    bool FillsNothing { get; set; }
}
