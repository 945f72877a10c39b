namespace TightSpot.Engine;

/// <summary>
/// One banner, interstitial or rewarded-video object of the simulated display-ad network. A load
/// is decided at once by a draw against the format's fill rate and completes after the
/// configured latency; a shown ad ends on the overlay. Events go out through the network, on
/// its worker thread when it has one.
/// </summary>
internal sealed class SimulatedAdUnit : IBannerAd, IInterstitialAd, IRewardedVideoAd
{
    private readonly SimulatedAdNetworks networks;
    private readonly AdFormat format;
    // Made once: loads come again and again (a banner each level, retries after no fill).
    private readonly Action _raiseLoaded;
    private readonly Action _raiseNoFill;
    private int _loadTicket;

    public SimulatedAdUnit(SimulatedAdNetworks networks, AdFormat format, string unitId)
    {
        this.networks = networks;
        this.format = format;
        UnitId = unitId;
        _raiseLoaded = () => Loaded?.Invoke();
        _raiseNoFill = () => FailedToLoad?.Invoke("no fill");
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    // A house ad never takes the viewer out of the game, so nobody is ever told so.
    public event Action? LeavingApplication { add { } remove { } }
    public event Action? Started;
    public event Action? Rewarded;

    public AdFormat Format => format;

    public string UnitId { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsLoading => _loadTicket != 0;

    public void Load()
    {
        if (IsDestroyed)
            return;
        IsLoaded = false;
        _loadTicket = networks.BeginLoad(this);
    }

    public void Load(string unitId)
    {
        UnitId = unitId;
        Load();
    }

    /// <summary>The load with this ticket is over; an older one, replaced by a newer load, is dropped.</summary>
    internal void FinishLoad(int ticket, bool filled)
    {
        if (ticket != _loadTicket || IsDestroyed)
            return;
        _loadTicket = 0;
        IsLoaded = filled;
        networks.Raise(filled ? _raiseLoaded : _raiseNoFill);
    }

    public void Show()
    {
        if (IsDestroyed || !IsLoaded || format == AdFormat.Banner)
        {
            networks.Runtime.Log.Warning($"ad networks: a {format} that is not loaded cannot be shown");
            return;
        }
        var kind = format == AdFormat.RewardedVideo ? AdKind.RewardedVideo : AdKind.Interstitial;
        IsLoaded = false;
        if (!networks.PutOnScreen(kind, "display", Ended))
        {
            // Every show ends with a close, or whoever waits for it would wait for ever.
            Ended(false);
            return;
        }
        networks.Raise(() =>
        {
            Opening?.Invoke();
            if (format == AdFormat.RewardedVideo)
                Started?.Invoke();
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _loadTicket = 0;
    }

    /// <summary>The viewer is done with it: the reward first, if it was earned, then the close.</summary>
    private void Ended(bool ranToEnd)
    {
        bool rewarded = ranToEnd && format == AdFormat.RewardedVideo;
        networks.Raise(() =>
        {
            if (rewarded)
                Rewarded?.Invoke();
            Closed?.Invoke();
        });
    }
}
