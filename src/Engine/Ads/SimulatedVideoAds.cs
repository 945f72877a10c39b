/*
 * Keeps a small load state for each placement and moves it on by polling. Initialize starts the
 * first loads, Advance turns a due load into readiness or a retry time, and Show uses up that
 * readiness until the ad ends and the next load begins. Draws, the screen and the raising of
 * results belong to the shared networks object, so a result may arrive on its worker thread.
 */
namespace TightSpot.Engine;

/// <summary>
/// The simulated video-ad network: two placements, "video" (the default, a plain video) and
/// "rewardedVideo", that it loads by itself once initialised, reloads after each show and retries
/// 30 seconds after a failed load.
/// </summary>
internal sealed class SimulatedVideoAds(SimulatedAdNetworks networks) : IVideoAdNetwork
{
    public const string DefaultPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";
    public const float RetrySeconds = 30f;

    private readonly Placement[] _placements = [new(DefaultPlacement, AdKind.Video), new(RewardedPlacement, AdKind.RewardedVideo)];

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        // A repeated call would draw new outcomes and restart loads already under way.
        if (IsInitialized)
            return;
        IsInitialized = true;
        networks.Runtime.Log.Write($"ad networks: video ads initialised for \"{gameId}\"{(testMode ? " in test mode" : "")}");
        foreach (var placement in _placements)
            BeginLoad(placement, networks.Runtime.Time.RealTimeSinceStart);
    }

    public bool IsReady() => IsReady(DefaultPlacement);

    public bool IsReady(string placement) => Find(placement) is { Ready: true };

    public void Show(string placement) => Show(placement, null);

    public void Show(string placement, Action<VideoAdResult>? onResult)
    {
        var shown = Find(placement);
        // An unknown or unready placement fails before the screen is asked for; an ad already on
        // screen also gives Failed, but the placement then stays ready for a later try.
        if (shown is not { Ready: true } || !networks.PutOnScreen(shown.Kind, "video", ranToEnd => Ended(shown, ranToEnd, onResult)))
        {
            networks.Runtime.Log.Warning($"ad networks: placement \"{placement}\" is not ready");
            if (onResult is not null)
                networks.Raise(() => onResult(VideoAdResult.Failed));
            return;
        }
        shown.Ready = false;
        networks.videoShows++;
    }

    /// <summary>Finishes loads that are due and retries failed ones; the networks call it each frame.</summary>
    internal void Advance(double now)
    {
        foreach (var placement in _placements)
        {
            // With loadSeconds at 1, a load begun at 10 that does not fill comes due at 11, is
            // retried at 41 and comes due again at 42.
            if (placement.LoadDue is double due && now >= due)
            {
                placement.LoadDue = null;
                placement.Ready = placement.Filled;
                if (!placement.Filled)
                    placement.RetryAt = now + RetrySeconds;
            }
            else if (placement.RetryAt is double retry && now >= retry)
            {
                placement.RetryAt = null;
                BeginLoad(placement, now);
            }
        }
    }

    private void Ended(Placement shown, bool ranToEnd, Action<VideoAdResult>? onResult)
    {
        // Reloading waits for the ad to end, so the placement is not ready meanwhile.
        BeginLoad(shown, networks.Runtime.Time.RealTimeSinceStart);
        if (onResult is not null)
            networks.Raise(() => onResult(ranToEnd ? VideoAdResult.Finished : VideoAdResult.Skipped));
    }

    private void BeginLoad(Placement placement, double now)
    {
        // The outcome is fixed here and only revealed once due; changing videoFill later does not
        // affect this load.
        placement.Filled = networks.Draw(networks.videoFill);
        placement.LoadDue = now + Math.Max(0f, networks.loadSeconds);
    }

    private Placement? Find(string placement)
    {
        foreach (var candidate in _placements)
            if (candidate.Name == placement)
                return candidate;
        return null;
    }

    private sealed class Placement(string name, AdKind kind)
    {
        public string Name { get; } = name;
        public AdKind Kind { get; } = kind;
        public bool Ready { get; set; }
        public bool Filled { get; set; }
        /// <summary>
        /// Null when no load is under way; never set together with RetryAt.
        /// </summary>
        public double? LoadDue { get; set; }
        public double? RetryAt { get; set; }
    }
}
