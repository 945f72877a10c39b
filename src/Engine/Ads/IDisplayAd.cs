namespace TightSpot.Engine;

/// <summary>
/// What every format of the display-ad network has in common. The network raises these events on
/// its own schedule and, on a real device, on its own thread: a handler must not touch the game.
/// </summary>
public interface IDisplayAd
{
    event Action? Loaded;

    /// <summary>The load failed; the text says why, for the log.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    /// <summary>The viewer followed the ad out of the game.</summary>
    event Action? LeavingApplication;

    bool IsLoaded { get; }
}
