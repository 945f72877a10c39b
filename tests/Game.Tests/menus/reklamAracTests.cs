/*
 * Checks the menu button that opens a locked vehicle in return for a watched video. Start builds
 * the menu with reklamArac on its button and installs simulated ad networks whose viewer watches,
 * skips or waits for a manual close. Tests move the carousel, press, let time run, and then read
 * the stored progress, the locks and the button. An unlock works by storing the preceding vehicle
 * as finished and giving the opened one its own progress key.
 */
using System.Reflection;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(nameof(AdFacade))]
public class reklamAracTests
{
    private static (Runtime R, SimulatedAdNetworks Ads) Start(string viewer, Action<PreferenceStore>? stored = null)
    {
        var r = MenuRig.Start(stored, extra: s =>
        {
            var button = s.Object("reklam_izleac");
            button.AddComponent<UiButton>();
            button.AddComponent<reklamArac>();
        });
        // A fill of 0 for interstitials leaves the rewarded video as the ad these tests deal with.
        var ads = AdRig.Install(r, setUp: a => (a.viewer, a.interstitialFill) = (viewer, 0f));
        r.Run(1.5f);
        return (r, ads);
    }

    /// <summary>
    /// ShowAd is not public, so it is found by name; renaming it breaks these tests at run time,
    /// not at compile time.
    /// </summary>
    private static void Press(Runtime r) =>
        typeof(reklamArac).GetMethod("ShowAd", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(r.Get<reklamArac>("reklam_izleac"), null);

    /// <summary>
    /// Steps forward only. A position behind the current one leaves the carousel where it is, and
    /// one past the last vehicle would loop forever, since sonraki stops there.
    /// </summary>
    private static void MoveTo(Runtime r, int position)
    {
        while (r.Carousel().durum < position)
            r.Carousel().sonraki();
        r.Frame(Scenes.Frame);
    }

    /// <summary>
    /// Finishes the vehicles before the given position, which leaves that position open and the
    /// next one locked. With position 2 only the first vehicle gets progress 3.
    /// </summary>
    private static void FinishUpTo(PreferenceStore store, int position)
    {
        for (int i = 0; i < position - 1; i++)
            store.SetInt(Roster.Vehicles[i].ProgressKey, 3);
    }

    [Fact]
    public void A_watched_video_opens_the_vehicle_on_show_and_moving_on_offers_the_next_one()
    {
        var (r, ads) = Start(SimulatedAdNetworks.Watch);
        MoveTo(r, 2);
        Assert.True(r.Shown("reklam_izleac"));
        Press(r);
        Assert.Equal(AdKind.RewardedVideo, ads.OnScreen?.Kind);
        r.Run(16f);

        var store = r.Preferences;
        Assert.Equal(3, store.GetInt("hback_durum"));
        // A missing key also reads as 0, so the key's presence is checked apart from its value.
        Assert.True(store.HasKey("minibus_durum"));
        Assert.Equal(0, store.GetInt("minibus_durum"));
        Assert.False(r.Carousel().minibus_kilit);
        Assert.False(r.Shown("reklam_izleac"));
        Assert.Equal(Roster.Pictures.PlayOpen, r.Picture("btn_play"));
        Assert.Equal(1f, r.Time.Scale);

        // With the minibus open but unfinished, position 3 is now the first locked vehicle, so the
        // button returns.
        r.Carousel().sonraki();
        Assert.True(r.Shown("reklam_izleac"));
    }

    [Fact]
    public void A_video_closed_early_changes_nothing_and_the_button_stays()
    {
        var (r, _) = Start(SimulatedAdNetworks.Skip);
        MoveTo(r, 2);
        Press(r);
        r.Run(3f);
        Assert.False(r.Preferences.HasKey("hback_durum"));
        Assert.True(r.Carousel().minibus_kilit);
        Assert.True(r.Shown("reklam_izleac"));
    }

    public static TheoryData<int, string> LogLines => new() { { 3, "üçte" }, { 4, "dörtte" }, { 10, "dörtte" } };

    [Theory]
    [MemberData(nameof(LogLines))]
    public void Each_unlock_stores_its_predecessor_finished_and_writes_its_log_line(int position, string line)
    {
        // For position 3 this finishes only vehicle 1: vehicle 2 is open without progress and
        // vehicle 3 locked. The video must then store 3 for vehicle 2 and 0 for vehicle 3.
        var (r, _) = Start(SimulatedAdNetworks.Watch, s => FinishUpTo(s, position - 1));
        MoveTo(r, position);
        Press(r);
        r.Run(16f);
        Assert.Equal(3, r.Preferences.GetInt(Roster.Vehicles[position - 2].ProgressKey));
        Assert.Equal(0, r.Preferences.GetInt(Roster.Vehicles[position - 1].ProgressKey));
        Assert.False(r.Carousel().IsLocked(position));
        Assert.True(r.Log.Contains(line));
    }

    [Fact]
    public void Unlocking_the_last_vehicle_opens_all_three_of_its_stages()
    {
        var (r, _) = Start(SimulatedAdNetworks.Watch, s => FinishUpTo(s, 10));
        MoveTo(r, 11);
        Press(r);
        r.Run(16f);
        // Unlike the other unlocks, which store 0 for the opened vehicle, the last one is stored
        // as finished itself.
        Assert.Equal(3, r.Preferences.GetInt("kasalitir_durum"));
        Assert.Equal(3, r.Preferences.GetInt("kasalikamyon_durum"));
        Assert.False(r.Carousel().kasalikamyon_kilit);
    }

    [Fact]
    public void The_vehicle_opened_is_the_one_on_show_at_the_press_and_progress_is_never_lowered()
    {
        // The manual viewer keeps the video up until CloseAd, which leaves time to turn the
        // carousel in between. The stored 2 must rise to 3.
        var (r, ads) = Start(SimulatedAdNetworks.Manual, s => s.SetInt("hback_durum", 2));
        MoveTo(r, 2);
        Press(r);
        // Turning on while the video runs (a script can, a finger cannot) must not move the unlock.
        r.Carousel().sonraki();
        r.Run(16f);
        ads.CloseAd();
        r.Run(0.1f);
        Assert.False(r.Carousel().minibus_kilit);
        Assert.True(r.Carousel().minikamyon_kilit);
        Assert.Equal(3, r.Preferences.GetInt("hback_durum"));
        Assert.False(r.Preferences.HasKey("minikamyon_durum"));

        // A vehicle already open is not touched: its finished stages stay finished.
        r.Preferences.SetInt("minibus_durum", 2);
        // MoveTo cannot step back, so the position is set directly before it.
        r.Carousel().durum = 1;
        MoveTo(r, 2);
        // An open vehicle hides the button, so it is forced on to make the press possible.
        r.Object("reklam_izleac").SetActive(true);
        r.Run(11f);
        Press(r);
        r.Run(16f);
        ads.CloseAd();
        r.Run(0.1f);
        Assert.Equal(2, r.Preferences.GetInt("minibus_durum"));
    }

    [Fact]
    public void A_video_that_ends_after_the_menu_was_left_does_nothing()
    {
        var (r, ads) = Start(SimulatedAdNetworks.Manual);
        MoveTo(r, 2);
        Press(r);
        // The menu and its button are gone by the time the video closes, so the late result must
        // neither store progress nor log an error.
        r.Scenes.Load("hback");
        r.Run(16f);
        ads.CloseAd();
        r.Run(0.5f);
        Assert.False(r.Preferences.HasKey("hback_durum"));
        Assert.DoesNotContain(r.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}
