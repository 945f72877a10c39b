using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The carousel's unlock button: a rewarded video watched to the end opens the locked vehicle that
/// was on show when the button was pressed, for good, by storing its predecessor as finished.
/// Progress values are only ever raised: an unlock never takes finished stages away.
/// </summary>
public class reklamArac : Behaviour
{
    private UiButton? m_Button;
    public string placementId = ZevVideoAds.RewardedPlacement;

    // One video at a time: until its callback comes back, another press would ask for a second.
    private bool _pending;

    protected override void OnStart()
    {
        m_Button = Owner.GetComponent<UiButton>();
        if (m_Button is null)
            return;
        m_Button.Click += ShowAd;
        m_Button.Interactable = true;
    }

    private void ShowAd()
    {
        if (_pending)
            return;
        // The player cannot turn the carousel while the video covers it, but the answer comes
        // later: it must open the vehicle that was on show now.
        int onShow = Carousel().IndexOfStation(Runtime.Find(Roster.Objects.Camera)?.GetComponent<DriftCamera>()?.konumNesne);
        AdmobScript.s_ShowRewardVideo(bReward => OnVideoClosed(onShow, bReward));
        _pending = AdmobScript.s_IsShowingRewardVideo();
    }

    private void OnVideoClosed(int position, bool bReward)
    {
        _pending = false;
        // The menu may have been left while the video ran: nothing of it is there to change.
        if (Owner.IsRemoved)
            return;
        HandleShowResult(bReward ? VideoAdResult.Finished : VideoAdResult.Skipped, position);
    }

    private void HandleShowResult(VideoAdResult result, int position)
    {
        if (result != VideoAdResult.Finished)
            return;
        Runtime.Time.Scale = 1f;
        var carousel = Carousel();
        if (position >= 2 && position <= Roster.Vehicles.Count && carousel.IsLocked(position) && !carousel.IsLocked(position - 1))
            Unlock(carousel, position);
        carousel.duzenle();
        carousel.kontrolet();
        Owner.SetActive(false);
    }

    private void Unlock(seviyeSecimKameraDongusu carousel, int position)
    {
        carousel.ClearLock(position);
        var store = Runtime.Preferences;
        Raise(store, Roster.Vehicles[position - 2].ProgressKey, 3);
        // The last vehicle opens with all its stages shown finished and playable.
        Raise(store, Roster.Vehicles[position - 1].ProgressKey, position == Roster.Vehicles.Count ? 3 : 0);
        if (position == 3)
            Runtime.Log.Write("üçte");
        else if (position > 3)
            Runtime.Log.Write("dörtte");
    }

    private static void Raise(PreferenceStore store, string key, int value)
    {
        if (!store.HasKey(key) || store.GetInt(key) < value)
            store.SetInt(key, value);
    }

    private seviyeSecimKameraDongusu Carousel() =>
        Runtime.Find(Roster.Objects.MenuControl)!.GetComponent<seviyeSecimKameraDongusu>()!;
}
