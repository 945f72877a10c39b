namespace TightSpot.Engine;

/// <summary>
/// Both ad networks of this platform, simulated inside the game: no network connection is ever
/// made. Loads take <see cref="loadSeconds"/> of real time and succeed at each format's fill
/// rate, drawn from the game's seeded random source; a shown ad comes up on <see cref="OnScreen"/>
/// for the overlay to draw, freezes the game beneath it and holds its input until it ends. The
/// public fields are the knobs and counters that tests and scripts drive.
/// </summary>
/// <remarks>
/// Events are raised on a worker thread by default, as a real network does; with
/// <see cref="workerThread"/> off they are raised on the main thread, for tests that need every
/// event in a known frame.
/// </remarks>
public sealed class SimulatedAdNetworks : Behaviour, IFullScreenAds
{
    /// <summary>The chance, 0..1, that a load succeeds, per format.</summary>
    public float interstitialFill = 1f;
    public float rewardedFill = 1f;
    public float videoFill = 1f;

    /// <summary>Real seconds from a load request to its outcome.</summary>
    public float loadSeconds = 1f;

    /// <summary>What the simulated viewer does: "watch" (to the end), "skip" (closes as early as allowed) or "manual" (waits for the player).</summary>
    public string viewer = Watch;

    /// <summary>Raise events from another thread (true) or from the main thread's frame (false).</summary>
    public bool workerThread = true;

    public float interstitialSeconds = 5f;
    public float interstitialCloseAfter = 3f;
    public float videoSeconds = 8f;
    public float videoSkipAfter = 3f;
    public float rewardedSeconds = 15f;

    public int interstitialLoads;
    public int interstitialShows;
    public int rewardedLoads;
    public int rewardedShows;
    public int videoShows;
    public int bannerRequests;

    public const string Watch = "watch";
    public const string Skip = "skip";
    public const string Manual = "manual";

    /// <summary>A skipping viewer still takes this long to find the button.</summary>
    public const float SkipReactionSeconds = 1f;

    private readonly List<PendingLoad> _loads = new();
    private SerialWorker? _worker;
    private SimulatedDisplayAds? _display;
    private SimulatedVideoAds? _video;
    private int _lastTicket;
    private int _shownCount;
    private string? _warnedViewer;
    private bool _fillsNothing;
    private float _interstitialFillOn = 1f, _rewardedFillOn = 1f, _videoFillOn = 1f;

    /// <summary>The ad on screen, or null.</summary>
    public AdOnScreen? OnScreen { get; private set; }

    /// <summary>
    /// Ads off empties every fill at once (what a script reads is what loads get); on gives back
    /// the fills the run had before.
    /// </summary>
    public bool FillsNothing
    {
        get => _fillsNothing;
        set
        {
            if (value && !_fillsNothing)
                (_interstitialFillOn, _rewardedFillOn, _videoFillOn) = (interstitialFill, rewardedFill, videoFill);
            if (value)
                interstitialFill = rewardedFill = videoFill = 0f;
            else if (_fillsNothing)
                (interstitialFill, rewardedFill, videoFill) = (_interstitialFillOn, _rewardedFillOn, _videoFillOn);
            _fillsNothing = value;
        }
    }

    /// <summary>Events raised on the worker thread and not yet handled: tests wait for 0.</summary>
    public int EventsInFlight => _worker?.InFlight ?? 0;

    protected internal override void OnWake()
    {
        // Made now, not at the first event: the first ad to load a second into a level then
        // allocates nothing on the main thread.
        _worker = new SerialWorker(Runtime.Log);
        _display = new SimulatedDisplayAds(this);
        _video = new SimulatedVideoAds(this);
        Runtime.Ads.Install(_display, _video, this);
    }

    protected internal override void OnDestroyed()
    {
        if (Runtime.Ads.Display == _display)
            Runtime.Ads.Remove();
        if (OnScreen is not null)
        {
            Runtime.Input.HoldForOverlay = false;
            Runtime.Time.HeldByOverlay = false;
        }
    }

    protected internal override void OnFrame()
    {
        double now = Runtime.Time.RealTimeSinceStart;
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (now < load.Due)
                continue;
            _loads.RemoveAt(i--);
            load.Unit.FinishLoad(load.Ticket, load.Filled);
        }
        _video!.Advance(now);

        if (OnScreen is { } ad && ViewerIsDone(ad, now))
            EndAd(ad, now);
    }

    public void CloseAd()
    {
        double now = Runtime.Time.RealTimeSinceStart;
        if (OnScreen is { } ad && ad.CanClose(now))
            EndAd(ad, now);
    }

    internal int BeginLoad(SimulatedAdUnit unit)
    {
        float fill = unit.Format switch
        {
            AdFormat.Interstitial => interstitialFill,
            AdFormat.RewardedVideo => rewardedFill,
            _ => 1f,
        };
        switch (unit.Format)
        {
            case AdFormat.Interstitial: interstitialLoads++; break;
            case AdFormat.RewardedVideo: rewardedLoads++; break;
            default: bannerRequests++; break;
        }
        int ticket = ++_lastTicket;
        _loads.Add(new PendingLoad(unit, ticket, Runtime.Time.RealTimeSinceStart + Math.Max(0f, loadSeconds), Draw(fill)));
        return ticket;
    }

    /// <summary>A load's outcome, drawn on the main thread so that a seed repeats a run whatever thread raises the events.</summary>
    internal bool Draw(float fill) => Runtime.Random.Value < Math.Clamp(fill, 0f, 1f);

    /// <summary>Brings an ad up; false when another is still on screen (the caller then shows nothing).</summary>
    internal bool PutOnScreen(AdKind kind, string network, Action<bool> ended)
    {
        if (OnScreen is not null)
        {
            Runtime.Log.Warning($"ad networks: a {kind} was asked for while another ad is on screen");
            return false;
        }
        var (length, closable) = kind switch
        {
            AdKind.Interstitial => (interstitialSeconds, interstitialCloseAfter),
            AdKind.Video => (videoSeconds, videoSkipAfter),
            _ => (rewardedSeconds, 0f),
        };
        switch (kind)
        {
            case AdKind.Interstitial: interstitialShows++; break;
            case AdKind.RewardedVideo when network == "display": rewardedShows++; break;
        }
        OnScreen = new AdOnScreen(kind, network, Runtime.Time.RealTimeSinceStart, Math.Max(0f, length), Math.Clamp(closable, 0f, Math.Max(0f, length)),
            _shownCount++, ended);
        // Like a phone putting the game in the background: nothing beneath moves or hears the player.
        Runtime.Time.HeldByOverlay = true;
        Runtime.Input.HoldForOverlay = true;
        return true;
    }

    internal void Raise(Action handlers)
    {
        if (!workerThread)
        {
            handlers();
            return;
        }
        _worker!.Post(handlers);
    }

    private void EndAd(AdOnScreen ad, double now)
    {
        OnScreen = null;
        Runtime.Input.HoldForOverlay = false;
        // Only what the ad itself froze comes back; the game's own pause stays.
        Runtime.Time.HeldByOverlay = false;
        ad.End(now);
    }

    private bool ViewerIsDone(AdOnScreen ad, double now)
    {
        switch (viewer)
        {
            case Watch:
                return ad.RanToEnd(now);
            case Skip:
                return ad.CanClose(now) && ad.Elapsed(now) >= SkipReactionSeconds;
            case Manual:
                return false;
            default:
                if (_warnedViewer != viewer)
                {
                    _warnedViewer = viewer;
                    Runtime.Log.Warning($"ad networks: viewer \"{viewer}\" is not one of watch, skip, manual; waiting for the player");
                }
                return false;
        }
    }

    private readonly record struct PendingLoad(SimulatedAdUnit Unit, int Ticket, double Due, bool Filled);
}
