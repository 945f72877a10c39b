/*
 * Plays headless sessions of the game in a separate process and checks when the simulated ads load
 * and show, and what they do to play. Each test hands a script to GameProcess.Run, which returns
 * the exit code and output. The script's get, pref get and timescale commands print "path = value"
 * lines, and Value or Values pick the answers out by path. Order within a script matters, because
 * its seconds and frames commands move the game on between one step and the next.
 */
using System.Globalization;
using System.Text;

namespace TightSpot.Desktop.Tests;

/// <summary>The ads of the headless game, driven by scripts through the simulation's public fields.</summary>
public class AdScriptTests
{
    /// <summary>
    /// Used both in the scripts and in the lookups: the game echoes the path in its answer, so the
    /// two must be the same text.
    /// </summary>
    private const string Ads = "AdNetworks.SimulatedAdNetworks";

    /// <summary>
    /// Returns the answer to a path the script reads exactly once; a second reading fails
    /// Assert.Single, so use Values there. A non-zero exit code fails first, with all the run's
    /// output as the message. The cut skips the path and " = ": for "timescale = 0" that is 9 + 3
    /// characters, leaving "0".
    /// </summary>
    private static string Value(GameProcess.Result run, string path)
    {
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        var line = Assert.Single(run.Output, l => l.StartsWith(path + " = ", StringComparison.Ordinal));
        return line[(path.Length + 3)..];
    }

    /// <summary>
    /// Returns the answers for a path in the order the script asked for them. It does not look at
    /// the exit code, and a path never printed gives an empty array.
    /// </summary>
    private static string[] Values(GameProcess.Result run, string path) =>
        run.Output.Where(l => l.StartsWith(path + " = ", StringComparison.Ordinal)).Select(l => l[(path.Length + 3)..]).ToArray();

    [Fact]
    public void An_interstitial_asked_for_by_pause_shows_half_a_second_of_real_time_later_and_a_second_request_moves_it()
    {
        // The second request comes 0.3 s after the first. The first reading is then 0.7 s after
        // the first request but only 0.4 s after the second, so a count of 0 shows that the wait
        // began again. The next reading, at 0.55 s, is past the half second. The time scale is 0
        // at the end, so the wait cannot depend on scaled game time.
        var run = GameProcess.Run("--scene hback", $"""
            frames 2
            tap tutorial_tamam
            seconds 2
            call 0_KONTROL.mainKontrol3.durdur
            seconds 0.3
            call 0_KONTROL.mainKontrol3.durdur
            seconds 0.4
            get {Ads}.interstitialShows
            seconds 0.15
            get {Ads}.interstitialShows
            get AdOverlay.Canvas.Enabled
            timescale
            """);
        Assert.Equal(["0", "1"], Values(run, $"{Ads}.interstitialShows"));
        Assert.Equal("True", Value(run, "AdOverlay.Canvas.Enabled"));
        Assert.Equal("0", Value(run, "timescale"));
    }

    [Fact]
    public void With_ads_off_the_30_second_retries_stop_after_the_tenth_and_no_banner_is_asked_for()
    {
        var run = GameProcess.Run("--scene hback --ads off", $"""
            seconds 400
            get {Ads}.interstitialLoads
            get {Ads}.rewardedLoads
            get {Ads}.bannerRequests
            get {Ads}.interstitialShows
            """, timeoutSeconds: 120);
        // One first load and ten retries make 11. At 30 s apart the tenth retry falls at about 300
        // s, so 400 s leaves room for three more that must not happen.
        Assert.Equal("11", Value(run, $"{Ads}.interstitialLoads"));
        Assert.Equal("11", Value(run, $"{Ads}.rewardedLoads"));
        Assert.Equal("0", Value(run, $"{Ads}.bannerRequests"));
        Assert.Equal("0", Value(run, $"{Ads}.interstitialShows"));
    }

    [Fact]
    public void Over_many_pauses_about_86_in_100_interstitials_show()
    {
        const int Pauses = 300;
        // Loading and showing are cut to hundredths of a second so that an ad can load, show and
        // close within one 0.6 s pause, itself longer than the half-second delay. The blank last
        // line ends the text with a line break, without which the first appended command would
        // join "seconds 2".
        var script = new StringBuilder($"""
            frames 2
            tap tutorial_tamam
            set {Ads}.loadSeconds 0.01
            set {Ads}.interstitialSeconds 0.05
            set {Ads}.interstitialCloseAfter 0
            seconds 2

            """);
        for (int i = 0; i < Pauses; i++)
            script.Append("call 0_KONTROL.mainKontrol3.durdur\nseconds 0.6\ncall 0_KONTROL.mainKontrol3.devamet\nframes 1\n");
        script.Append($"get {Ads}.interstitialShows\nget {Ads}.videoShows\n");
        // The fixed seed makes the draws repeatable from run to run.
        var run = GameProcess.Run("--scene hback --seed 11", script.ToString(), timeoutSeconds: 120);
        double share = int.Parse(Value(run, $"{Ads}.interstitialShows"), CultureInfo.InvariantCulture) / (double)Pauses;
        // Of 300 pauses, 86 in 100 would be 258 shows; the range accepts 240 to 276.
        Assert.InRange(share, 0.80, 0.92);
        Assert.Equal("0", Value(run, $"{Ads}.videoShows"));
    }

    [Theory]
    [InlineData("watch", "1", "False")]
    [InlineData("skip", "0", "True")]
    public void A_rewarded_video_on_the_failure_panel_gives_45_seconds_and_resumes_play_or_leaves_the_panel(string viewer, string scale, string panel)
    {
        // The failure's own interstitial (5 s) is over by the time the button is pressed.
        var run = GameProcess.Run("--scene hback", $"""
            frames 2
            tap tutorial_tamam
            set {Ads}.viewer {viewer}
            seconds 7
            set 0_Canvas_zaman.zaman.totalTime 0.5
            seconds 7
            timescale
            tap btn_reklamizle
            seconds 15.05
            get !0_Canvas_zaman.zaman.totalTime
            timescale
            get !0_Canvas_basari.SceneObject.ActiveSelf
            """);
        // The first reading, before the press, is 0 for both viewers because the failure has
        // stopped the game. Only a video watched to its end sets the second to 1.
        Assert.Equal(["0", scale], Values(run, "timescale"));
        // The script reads the clock 15.05 s after the press. A watched video has given its 45 s
        // by then and play has used at most 0.1 s of them; a skipped one leaves the clock at 0.
        float left = float.Parse(Value(run, "!0_Canvas_zaman.zaman.totalTime"), CultureInfo.InvariantCulture);
        if (viewer == "watch")
            Assert.InRange(left, 44.9f, 45f);
        else
            Assert.Equal(0f, left);
        Assert.Equal(panel, Value(run, "!0_Canvas_basari.SceneObject.ActiveSelf"));
    }

    [Fact]
    public void With_no_video_loaded_the_toast_says_so_and_nothing_else_changes()
    {
        // Ads on, but nothing fills: the button offers the video and the facade answers that none is ready.
        var run = GameProcess.Run("--scene hback", $"""
            set {Ads}.interstitialFill 0
            set {Ads}.rewardedFill 0
            set {Ads}.videoFill 0
            frames 2
            tap tutorial_tamam
            seconds 7
            set 0_Canvas_zaman.zaman.totalTime 0.5
            seconds 2
            tap btn_reklamizle
            get !bubble_yazi.SceneObject.ActiveSelf
            get !bubble_yazi.UiText.Text
            get {Ads}.rewardedShows
            get {Ads}.videoShows
            seconds 1.2
            get !bubble_yazi.SceneObject.ActiveSelf
            timescale
            get !0_Canvas_zaman.zaman.totalTime
            """);
        // Read straight after the press and again 1.2 s later: the toast appears at once and goes
        // away by itself, even though the time scale is 0.
        Assert.Equal(["True", "False"], Values(run, "!bubble_yazi.SceneObject.ActiveSelf"));
        Assert.Equal("VIDEO IS NOT READY!", Value(run, "!bubble_yazi.UiText.Text"));
        Assert.Equal("0", Value(run, $"{Ads}.rewardedShows"));
        Assert.Equal("0", Value(run, $"{Ads}.videoShows"));
        Assert.Equal("0", Value(run, "timescale"));
        Assert.Equal("0", Value(run, "!0_Canvas_zaman.zaman.totalTime"));
    }

    [Fact]
    public void With_ads_off_the_watch_video_button_is_greyed_and_a_press_changes_nothing()
    {
        var run = GameProcess.Run("--scene hback --ads off", $"""
            frames 2
            tap tutorial_tamam
            seconds 7
            set 0_Canvas_zaman.zaman.totalTime 0.5
            seconds 2
            get btn_reklamizle_not.UiText.Text
            tap btn_reklamizle
            seconds 0.2
            get !bubble_yazi.SceneObject.ActiveSelf
            get {Ads}.rewardedShows
            timescale
            """);
        Assert.Equal("Ads are off", Value(run, "btn_reklamizle_not.UiText.Text"));
        // No toast either, unlike the press with ads on and nothing loaded: the greyed button does
        // not get as far as asking for a video.
        Assert.Equal(["False"], Values(run, "!bubble_yazi.SceneObject.ActiveSelf"));
        Assert.Equal("0", Value(run, $"{Ads}.rewardedShows"));
        Assert.Equal("0", Value(run, "timescale"));
    }

    [Fact]
    public void The_rewarded_unlock_opens_the_vehicle_on_show_and_raises_its_progress_values()
    {
        var run = GameProcess.Run("--scene anamenu", $"""
            seconds 1.5
            tap uyari_tamam
            tap sonrakibuton
            frames 5
            tap reklam_izleac
            seconds 15.5
            pref get hback_durum
            pref get minibus_durum
            get KONTROL.seviyeSecimKameraDongusu.minibus_kilit
            get !reklam_izleac.SceneObject.ActiveSelf
            """);
        // The unlock is stored on the vehicle before: hback's value rises to 3, which opens the
        // minibus, while the minibus's own value stays 0.
        Assert.Equal("3", Value(run, "pref.hback_durum"));
        Assert.Equal("0", Value(run, "pref.minibus_durum"));
        Assert.Equal("False", Value(run, "KONTROL.seviyeSecimKameraDongusu.minibus_kilit"));
        Assert.Equal("False", Value(run, "!reklam_izleac.SceneObject.ActiveSelf"));
    }
}
