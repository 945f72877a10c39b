namespace TightSpot.Engine;

/// <summary>
/// The video-ad network: named placements that it loads by itself once initialised. The result
/// of a show arrives once, on the network's own schedule and possibly its own thread.
/// </summary>
public interface IVideoAdNetwork
{
    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the default placement can be shown.</summary>
    bool IsReady();

    bool IsReady(string placement);

    void Show(string placement);

    void Show(string placement, Action<VideoAdResult> onResult);
}
