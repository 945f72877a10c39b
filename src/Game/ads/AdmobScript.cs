using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The one gateway to advertising. The first facade to start becomes the process-wide
/// <see cref="Instance"/> and survives scene loads; later copies remove themselves. Game code only
/// calls the static <c>s_</c> operations, which do nothing while no facade is live. Showing ads
/// needs the ad networks, which this build does not have yet: a due interstitial is dropped.
/// </summary>
public class AdmobScript : Behaviour
{
    /// <summary>Told once, when a rewarded video closes, whether the viewer earned the reward.</summary>
    public delegate void OnCloseAdCallback(bool bSuccess);

    public static AdmobScript? Instance;

    private static bool bShowInterstitial;
    private static double fShowInterstitial;

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    // A due interstitial is taken off the schedule; with no network to show it, that is all.
    protected override void OnFrame()
    {
        if (bShowInterstitial && Runtime.Time.RealTimeSinceStart >= fShowInterstitial)
            bShowInterstitial = false;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Schedules an interstitial <paramref name="time"/> seconds of real time from now.</summary>
    public static void s_ShowInterstitial(float time) => Instance?.ShowInterstitial(time);

    /// <summary>
    /// Shows a rewarded video and reports its outcome. With no video ready (always, until the ad
    /// networks arrive) the request ends here and <paramref name="closeCallback"/> is never called.
    /// </summary>
    public static void s_ShowRewardVideo(OnCloseAdCallback closeCallback) { }

    /// <summary>Whether a rewarded video could be shown now; false without a live facade.</summary>
    public static bool s_IsVideoReady() => false;

    // A second call before the first is due only moves the due time: one interstitial at most.
    private void ShowInterstitial(float time)
    {
        bShowInterstitial = true;
        fShowInterstitial = Runtime.Time.RealTimeSinceStart + time;
    }
}
