namespace TightSpot.Engine;

/// <summary>
/// The full-screen ad the simulated networks are showing: what it is, when it began, how long it
/// runs and from when it may be closed. The game's overlay draws it from these facts alone.
/// </summary>
public sealed class AdOnScreen
{
    private readonly Action<bool> _ended;

    internal AdOnScreen(AdKind kind, string network, double shownAt, float length, float closableAfter, int houseAd, Action<bool> ended)
    {
        Kind = kind;
        Network = network;
        ShownAt = shownAt;
        Length = length;
        ClosableAfter = closableAfter;
        HouseAd = houseAd;
        _ended = ended;
    }

    public AdKind Kind { get; }

    /// <summary>"display" or "video": which network's ad this is.</summary>
    public string Network { get; }

    /// <summary>Real seconds since start at which the ad came up.</summary>
    public double ShownAt { get; }

    /// <summary>How long the ad runs, in real seconds.</summary>
    public float Length { get; }

    /// <summary>Real seconds after which the close button works (0 for a rewarded video, whose early close is a skip).</summary>
    public float ClosableAfter { get; }

    /// <summary>Which of the game's own house ads fills the screen; the overlay picks the picture by it.</summary>
    public int HouseAd { get; }

    public bool IsRewarded => Kind == AdKind.RewardedVideo;

    public float Elapsed(double now) => (float)Math.Max(0.0, now - ShownAt);

    public bool RanToEnd(double now) => Elapsed(now) >= Length;

    public bool CanClose(double now) => Elapsed(now) >= ClosableAfter;

    internal void End(double now) => _ended(RanToEnd(now));
}
