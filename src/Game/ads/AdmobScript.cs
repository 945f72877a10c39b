using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The one gateway to advertising. The first facade to start becomes the process-wide
/// <see cref="Instance"/> and survives scene loads; later copies remove themselves. It keeps an
/// interstitial and a rewarded video loaded in the display-ad network (retrying on real time, so
/// also behind a paused stage), owns the video-ad wrapper as a second source, and offers game code
/// the static <c>s_</c> operations, which do nothing (or toast) while no facade is live.
/// </summary>
/// <remarks>
/// The networks raise their events on a thread of their own. Every event is handed to the main
/// thread's queue before anything of it runs, so the handlers, the clock reads and the hooks that
/// game code installs all run in the frame, never beside it.
/// </remarks>
public class AdmobScript : Behaviour
{
    public delegate void CallbackFunc();

    /// <summary>Told once, when a rewarded video closes, whether the viewer earned the reward.</summary>
    public delegate void OnCloseAdCallback(bool bSuccess);

    public const string NotReadyText = "VIDEO IS NOT READY!";
    private const float RetrySeconds = 30f;
    private const float ReloadAfterCloseSeconds = 10f;
    private const int MaxTimedRetries = 10;

    /// <summary>
    /// Real seconds after which a rewarded video that never reported its end counts as skipped:
    /// four times the longest such video, so only a network that lost its close event is cut short.
    /// </summary>
    public const float ShownVideoTimeoutSeconds = 120f;

    private static bool requireConfig;
    private static int s_showAdBar = -1;
    private static int s_showInterstitial = 85;
    public static int s_noAdCount = 3;
    public static int s_PlayCount;
    private static ZevAdMode s_mode = ZevAdMode.Mix;
    public static AdmobScript? Instance;
    private static int VideoCheckCount;
    private static CallbackFunc? s_ignoreReward;
    private static CallbackFunc? s_ignoreClose;

    public CallbackFunc? onRewardFunc;
    public CallbackFunc? onCloseFunc;
    private IBannerAd? bannerView;
    private IInterstitialAd? interstitial;
    private IRewardedVideoAd? rewardBasedVideo;
    private bool isBarLoadError;
    private bool updateLastLoadBarTime;
    private double lastLoadBarTime;
    private int barFailedCount;
    private bool isVideoLoadError;
    private bool updateLastLoadVideoTime;
    private double lastLoadVideoTime;
    private int videoFailedCount;
    private bool isVideoClosed;
    private bool updateVideoCloseTime;
    private double lastVideoCloseTime;
    private bool isSpotoLoadError;
    private bool updateLastLoadSpotTime;
    private double lastLoadSpotTime;
    private int spotFailedCount;
    private string appId = "";
    private string adBarUnitId = "";
    private string adInterstitialUnitId = "";
    private string adRewardVideoUnitId = "";
    private ZevVideoAds? m_ZevVideoAds;
    private OnCloseAdCallback? m_OnCloseAdCallback;
    private bool bShowInterstitial;
    private double fShowInterstitial;

    // A rewarded video is on screen and has not reported its end: another one is refused and a
    // due interstitial waits, so neither can cut into it.
    private bool rewardedShowing;
    private double rewardedShownAt;
    private int rewardedRequest;
    private OnCloseAdCallback? rewardedCallback;

    private double Now => Runtime.Time.RealTimeSinceStart;

    private IDisplayAdNetwork? Display => Runtime.Ads.Display;

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        Owner.KeepAcrossLoads();

        var settings = ZevGlobals.Settings;
        (appId, adBarUnitId, adInterstitialUnitId, adRewardVideoUnitId) =
            (settings.AppId, settings.BannerUnitId, settings.InterstitialUnitId, settings.RewardedUnitId);
        if (Display is null)
            Runtime.Log.Warning("ads: this platform has no display-ad network; only the video-ad network can serve");
        Display?.Initialize(appId);
        m_ZevVideoAds = Owner.AddComponent<ZevVideoAds>();

        rewardBasedVideo = Display?.RewardedVideo;
        if (rewardBasedVideo is not null)
        {
            var ad = rewardBasedVideo;
            ad.Loaded += OnMain(HandleRewardBasedVideoLoaded);
            ad.FailedToLoad += _ => Runtime.MainThread.Post(HandleRewardBasedVideoFailedToLoad);
            ad.Opening += OnMain(HandleRewardBasedVideoOpened);
            ad.Started += OnMain(HandleRewardBasedVideoStarted);
            ad.Rewarded += OnMain(HandleRewardBasedVideoRewarded);
            ad.Closed += OnMain(HandleRewardBasedVideoClosed);
            ad.LeavingApplication += OnMain(HandleRewardBasedVideoLeftApplication);
        }

        if (!requireConfig)
        {
            requireConfig = true;
            StartSequence(RequireConfig());
        }
        RequestInterstitial();
        RequestRewardedVideo();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame()
    {
        double now = Now;
        if (updateLastLoadBarTime) { updateLastLoadBarTime = false; lastLoadBarTime = now; }
        if (updateLastLoadVideoTime) { updateLastLoadVideoTime = false; lastLoadVideoTime = now; }
        if (updateLastLoadSpotTime) { updateLastLoadSpotTime = false; lastLoadSpotTime = now; }
        if (updateVideoCloseTime) { updateVideoCloseTime = false; lastVideoCloseTime = now; }

        if (isBarLoadError && barFailedCount <= MaxTimedRetries && now - lastLoadBarTime >= RetrySeconds)
        {
            lastLoadBarTime = now;
            isBarLoadError = false;
            RequestBanner();
        }
        if ((isVideoLoadError && videoFailedCount <= MaxTimedRetries && now - lastLoadVideoTime >= RetrySeconds)
            || (isVideoClosed && now - lastVideoCloseTime >= ReloadAfterCloseSeconds))
            RequestRewardedVideo();
        if (isSpotoLoadError && spotFailedCount <= MaxTimedRetries && now - lastLoadSpotTime >= RetrySeconds)
        {
            isSpotoLoadError = false;
            lastLoadSpotTime = now;
            RequestInterstitial();
        }
        if (rewardedShowing && now - rewardedShownAt >= ShownVideoTimeoutSeconds)
            CloseUnreportedVideo();
        if (bShowInterstitial && now >= fShowInterstitial && !rewardedShowing)
        {
            bShowInterstitial = false;
            ShowInterstitial();
        }
    }

    // ----- for game code -----

    /// <summary>Schedules an interstitial <paramref name="time"/> seconds of real time from now.</summary>
    public static void s_ShowInterstitial(float time) => Instance?.ShowInterstitial(time);

    /// <summary>
    /// Shows a rewarded video now; <paramref name="closeCallback"/> hears once, on the main thread,
    /// whether it was watched to the end. With none ready (or one already on screen) it is never called.
    /// </summary>
    public static void s_ShowRewardVideo(OnCloseAdCallback? closeCallback)
    {
        var facade = Instance;
        if (facade is null || !facade.IsRewardVideoReady())
        {
            BubbleInfoUGUI.s_ShowText(NotReadyText);
            return;
        }
        if (facade.rewardedShowing)
        {
            facade.Runtime.Log.Warning("ads: a rewarded video is already on screen; the new request is refused");
            return;
        }
        facade.InstallRewardHooks(closeCallback);
        facade.StartRewardVideo();
    }

    /// <summary>Now and then a rewarded video in place of the interstitial (at once, ignoring <paramref name="time"/>).</summary>
    public static void s_ShowInterstitialOrVideo(float time, OnCloseAdCallback? closeCallback)
    {
        var facade = Instance;
        if (facade is not null && facade.IsRewardVideoReady() && !facade.rewardedShowing
            && Draw(facade) <= (int)(s_showInterstitial * 0.6f))
        {
            if (closeCallback is not null)
                facade.InstallRewardHooks(closeCallback);
            else
            {
                facade.onRewardFunc = s_ignoreReward ??= static () => { };
                facade.onCloseFunc = s_ignoreClose ??= static () => { };
                facade.m_OnCloseAdCallback = null;
                facade.rewardedCallback = null;
            }
            facade.StartRewardVideo();
            return;
        }
        s_ShowInterstitial(time);
    }

    public static bool s_IsVideoReady() => Instance?.IsRewardVideoReady() ?? false;

    /// <summary>A rewarded video is on screen and its close callback is still to come.</summary>
    public static bool s_IsShowingRewardVideo() => Instance?.rewardedShowing ?? false;

    /// <summary>Every <paramref name="count"/>+1-th call checks the rewarded video and re-requests a missing one.</summary>
    public static void s_CheckVideoReady(int count)
    {
        VideoCheckCount++;
        if (VideoCheckCount <= count)
            return;
        VideoCheckCount = 0;
        Instance?.CheckRewardVideoReady();
    }

    // ----- rewarded requests -----

    // Each request has its own flag, so a reward earned for an earlier one never leaks into this one.
    private void InstallRewardHooks(OnCloseAdCallback? closeCallback)
    {
        var earned = new RewardFlag();
        rewardedCallback = closeCallback;
        onRewardFunc = () => earned.Value = true;
        onCloseFunc = () => closeCallback?.Invoke(earned.Value);
        m_OnCloseAdCallback = bSuccess => closeCallback?.Invoke(bSuccess);
    }

    private void StartRewardVideo()
    {
        rewardedRequest++;
        if (ShowRewardVideo())
        {
            rewardedShowing = true;
            rewardedShownAt = Now;
            return;
        }
        // Ready a moment ago, gone now: say so, and leave no hook to fire for a video never shown.
        ForgetRewardHooks();
        BubbleInfoUGUI.s_ShowText(NotReadyText);
    }

    /// <summary>
    /// A network that loses a video's close event would otherwise hold back every later rewarded
    /// video and due interstitial for the rest of the run: the video counts as skipped, and a
    /// close that still comes later finds no hook to run.
    /// </summary>
    private void CloseUnreportedVideo()
    {
        rewardedShowing = false;
        Runtime.Log.Warning($"ads: the rewarded video shown {ShownVideoTimeoutSeconds:0} s ago never reported its end; it counts as skipped");
        var callback = rewardedCallback;
        ForgetRewardHooks();
        isVideoClosed = true;
        updateVideoCloseTime = true;
        callback?.Invoke(false);
    }

    private void ForgetRewardHooks()
    {
        onRewardFunc = null;
        onCloseFunc = null;
        m_OnCloseAdCallback = null;
        rewardedCallback = null;
    }

    private sealed class RewardFlag
    {
        public bool Value;
    }

    // ----- banners -----

    private IEnumerator RequireConfig()
    {
        yield return null;
        RequestBanner();
    }

    private void RequestBanner()
    {
        DestroyBanner();
        if (Draw(this) > s_showAdBar || Display is null)
            return;
        var ad = Display.CreateBanner(adBarUnitId);
        bannerView = ad;
        ad.Loaded += OnMain(ad, HandleOnAdLoaded);
        ad.FailedToLoad += _ => Runtime.MainThread.Post(() => { if (bannerView == ad) HandleOnAdFailedToLoad(); });
        ad.Opening += OnMain(ad, HandleOnAdOpened);
        ad.Closed += OnMain(ad, HandleOnAdClosed);
        ad.LeavingApplication += OnMain(ad, HandleOnAdLeavingApplication);
        ad.Load();
    }

    private void ShowBanner() => RequestBanner();

    private void HideBanner() => DestroyBanner();

    private void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    // ----- interstitials -----

    private void RequestInterstitial()
    {
        DestoryInterstitial();
        if (Display is null)
            return;
        var ad = Display.CreateInterstitial(adInterstitialUnitId);
        interstitial = ad;
        ad.Loaded += OnMain(ad, HandleOnInterstitialAdLoaded);
        ad.FailedToLoad += _ => Runtime.MainThread.Post(() => { if (interstitial == ad) HandleOnInterstitialAdFailedToLoad(); });
        ad.Opening += OnMain(ad, HandleOnInterstitialAdOpened);
        ad.Closed += OnMain(ad, HandleOnInterstitialAdClosed);
        ad.LeavingApplication += OnMain(ad, HandleOnInterstitialAdLeavingApplication);
        ad.Load();
    }

    private void DestoryInterstitial()
    {
        interstitial?.Destroy();
        interstitial = null;
    }

    private void ShowInterstitial()
    {
        switch (s_mode)
        {
            case ZevAdMode.Mix:
                if (!ShowInterstitial_Admob())
                    ShowInterstitial_VideoAds();
                break;
            case ZevAdMode.AdmobOnly:
                ShowInterstitial_Admob();
                break;
            case ZevAdMode.VideoAdsOnly:
                ShowInterstitial_VideoAds();
                break;
        }
    }

    // A second call before the first is due only moves the due time: one interstitial at most.
    private void ShowInterstitial(float time)
    {
        // A run that keeps nothing (the autopilot showing the player a stage) is not the player's
        // play: its finish or failure brings no ad.
        if (Runtime.Preferences.InScratch)
            return;
        bShowInterstitial = true;
        fShowInterstitial = Now + time;
    }

    // A loaded interstitial that loses the draw still counts as handled: the video network is not asked.
    private bool ShowInterstitial_Admob()
    {
        if (interstitial is not { IsLoaded: true })
        {
            isSpotoLoadError = false;
            RequestInterstitial();
            return false;
        }
        if (Draw(this) <= s_showInterstitial)
            interstitial.Show();
        return true;
    }

    private bool ShowInterstitial_VideoAds()
    {
        if (m_ZevVideoAds is null || !m_ZevVideoAds.IsVideoAdReady())
            return false;
        if (Draw(this) <= s_showInterstitial)
            m_ZevVideoAds.ShowVideoAd();
        return true;
    }

    // ----- rewarded videos -----

    private void RequestRewardedVideo()
    {
        double now = Now;
        isVideoLoadError = false;
        lastLoadVideoTime = now;
        isVideoClosed = false;
        lastVideoCloseTime = now;
        rewardBasedVideo?.Load(adRewardVideoUnitId);
    }

    private bool ShowRewardVideo() => s_mode switch
    {
        ZevAdMode.AdmobOnly => ShowRewardVideo_Admob(),
        ZevAdMode.VideoAdsOnly => ShowRewardVideo_VideoAds(),
        _ => ShowRewardVideo_Admob() || ShowRewardVideo_VideoAds(),
    };

    private bool ShowRewardVideo_Admob()
    {
        if (rewardBasedVideo is { IsLoaded: true })
        {
            rewardBasedVideo.Show();
            return true;
        }
        RequestRewardedVideo();
        return false;
    }

    private bool ShowRewardVideo_VideoAds()
    {
        int request = rewardedRequest;
        return m_ZevVideoAds is not null && m_ZevVideoAds.ShowRewardVideo((bSuccess, _) =>
        {
            // A result for a video already counted as skipped belongs to no request now.
            if (request != rewardedRequest)
                return;
            rewardedShowing = false;
            m_OnCloseAdCallback?.Invoke(bSuccess);
        });
    }

    private bool IsRewardVideoReady() => s_mode switch
    {
        ZevAdMode.AdmobOnly => IsRewardVideoReady_Admob(),
        ZevAdMode.VideoAdsOnly => IsRewardVideoReady_VideoAds(),
        _ => IsRewardVideoReady_Admob() || IsRewardVideoReady_VideoAds(),
    };

    private bool IsRewardVideoReady_Admob() => rewardBasedVideo is { IsLoaded: true };

    private bool IsRewardVideoReady_VideoAds() => m_ZevVideoAds?.IsRewardVideoReady() ?? false;

    private bool CheckRewardVideoReady()
    {
        if (s_mode == ZevAdMode.VideoAdsOnly)
            return IsRewardVideoReady_VideoAds();
        if (IsRewardVideoReady_Admob())
            return true;
        RequestRewardedVideo();
        return s_mode == ZevAdMode.Mix && IsRewardVideoReady_VideoAds();
    }

    private static int Draw(AdmobScript facade) => facade.Runtime.Random.Range(0, 100);

    // ----- network events, run on the main thread -----

    private Action OnMain(Action handler)
    {
        var queue = Runtime.MainThread;
        return () => queue.Post(handler);
    }

    // An event of an ad object the facade has since replaced says nothing about the current one.
    private Action OnMain(object ad, Action handler)
    {
        var queue = Runtime.MainThread;
        return () => queue.Post(() =>
        {
            if (ad == bannerView || ad == interstitial)
                handler();
        });
    }

    public void HandleOnAdLoaded()
    {
        isBarLoadError = false;
        updateLastLoadBarTime = true;
        barFailedCount = 0;
    }

    public void HandleOnAdFailedToLoad()
    {
        isBarLoadError = true;
        updateLastLoadBarTime = true;
        barFailedCount++;
    }

    public void HandleOnAdOpened() => Runtime.Log.Write("HandleAdOpened event received");

    public void HandleOnAdClosed() => Runtime.Log.Write("HandleAdClosed event received");

    public void HandleOnAdLeavingApplication() => DestroyBanner();

    public void HandleOnInterstitialAdLoaded()
    {
        isSpotoLoadError = false;
        updateLastLoadSpotTime = true;
        spotFailedCount = 0;
    }

    public void HandleOnInterstitialAdFailedToLoad()
    {
        isSpotoLoadError = true;
        updateLastLoadSpotTime = true;
        spotFailedCount++;
    }

    public void HandleOnInterstitialAdOpened() => Runtime.Log.Write("HandleAdOpened event received");

    public void HandleOnInterstitialAdClosed() => RequestInterstitial();

    public void HandleOnInterstitialAdLeavingApplication() => DestoryInterstitial();

    public void HandleRewardBasedVideoLoaded()
    {
        isVideoLoadError = false;
        updateLastLoadVideoTime = true;
        videoFailedCount = 0;
    }

    public void HandleRewardBasedVideoFailedToLoad()
    {
        isVideoLoadError = true;
        updateLastLoadVideoTime = true;
        videoFailedCount++;
    }

    public void HandleRewardBasedVideoOpened() => Runtime.Log.Write("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted() { }

    public void HandleRewardBasedVideoRewarded() => onRewardFunc?.Invoke();

    public void HandleRewardBasedVideoClosed()
    {
        rewardedShowing = false;
        // The hooks belong to the video that just closed: a stray second close must not pay again.
        var close = onCloseFunc;
        onRewardFunc = null;
        onCloseFunc = null;
        rewardedCallback = null;
        close?.Invoke();
        isVideoClosed = true;
        updateVideoCloseTime = true;
    }

    public void HandleRewardBasedVideoLeftApplication() { }
}
