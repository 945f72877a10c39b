/*
 * Plays simulated ads over a one-button scene and checks what the player sees and what the game is
 * told. The constructor builds a runtime, installs the ad networks, loads the scene and steps it
 * for a while; each test then asks for an ad through the static facade. Input goes in through the
 * click and key helpers, time moves only when frames are stepped, and results are read from
 * labels, the ad on screen, the button's click count and the values handed to the reward callback.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>The facade and the toast are process-wide, so these tests run alone.</summary>
[CollectionDefinition(nameof(AdOverlayTests), DisableParallelization = true)]
public sealed class AdOverlayCollection;

[Collection(nameof(AdOverlayTests))]
public class AdOverlayTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _r;
    private readonly SimulatedAdNetworks _ads;
    private int _beneathClicks;

    public AdOverlayTests() : this(1f)
    {
    }

    /// <summary>
    /// Private, so xUnit sees just the parameterless constructor, while a test can still build a
    /// second fixture with a fill of 0 to get the case where no video is ready.
    /// </summary>
    private AdOverlayTests(float fill)
    {
        // These statics outlive a runtime, so they are cleared before the new one is built and
        // again on disposal; otherwise a test could reach objects of an earlier runtime.
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
        _r = new Runtime(new SceneCatalogue().Add("beneath", r =>
        {
            var canvas = UiKit.Canvas(r, "beneath", sortOrder: 30);
            UiKit.Button(r, "btn_beneath", canvas, UiKit.Centre, Vector2.Zero, new Vector2(400f, 200f), Palette.Go, "UNDER", 20f).Click += () => _beneathClicks++;
        }));
        _ads = AdKit.Install<SimulatedAdNetworks>(_r);
        _ads.workerThread = false;
        _ads.rewardedFill = _ads.videoFill = fill;
        _r.Scenes.Load("beneath");
        Run(1.5f);
    }

    public void Dispose()
    {
        AdmobScript.Instance = null;
        BubbleInfoUGUI.Instance = null;
        _r.Dispose();
    }

    /// <summary>
    /// Rounds rather than truncates, because 1/60 is inexact in floating point and a quotient just
    /// under a whole number would lose a frame: 0.1 s gives 6 frames, 1.5 s gives 90.
    /// </summary>
    private void Run(float seconds) => _r.Step((int)MathF.Round(seconds / Frame), Frame);

    private string Label(string name) => _r.FindIncludingInactive(name)!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Press and release each get their own frame, so the runtime sees both states; a click
    /// therefore also advances time by two frames.
    /// </summary>
    private void Click(Vector2 at)
    {
        _r.Input.SetPointerPosition(at);
        _r.Input.SetPointerButton(0, true);
        _r.Frame(Frame);
        _r.Input.SetPointerButton(0, false);
        _r.Frame(Frame);
    }

    private void Tap(Key key)
    {
        _r.Input.SetKey(key, true);
        _r.Frame(Frame);
        _r.Input.SetKey(key, false);
        _r.Frame(Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_key_that_asks_for_a_video_does_not_also_skip_it(bool pad)
    {
        _ads.viewer = SimulatedAdNetworks.Manual;
        var heard = new List<bool>();
        // Added beside the constructor's counting handler, so one press both raises the count and
        // asks for the video.
        _r.Find("btn_beneath")!.GetComponent<UiButton>()!.Click += () => AdmobScript.s_ShowRewardVideo(heard.Add);
        void Press()
        {
            if (pad)
            {
                _r.Input.SetGamepadButton(GamepadButton.South, true);
                _r.Frame(Frame);
                _r.Input.SetGamepadButton(GamepadButton.South, false);
                _r.Frame(Frame);
            }
            else
                Tap(Key.Enter);
        }

        Press(); // the focus is on the only button: it asks for the video
        Run(0.5f);
        Assert.Equal(1, _beneathClicks);
        Assert.Equal(AdKind.RewardedVideo, _ads.OnScreen?.Kind);
        Assert.Empty(heard);

        Press(); // a press once it is up skips it, as ever
        Assert.Null(_ads.OnScreen);
        // The single false shows that the callback ran once and reported no reward.
        Assert.Equal([false], heard);
    }

    [Fact]
    public void A_rewarded_video_covers_the_game_reads_SKIP_until_it_has_run_and_Escape_skips_it()
    {
        _ads.viewer = SimulatedAdNetworks.Manual;
        var heard = new List<bool>();
        AdmobScript.s_ShowRewardVideo(heard.Add);
        Run(0.1f);
        var overlay = _r.FindIncludingInactive(AdKit.OverlayObject)!.GetComponent<Canvas>()!;
        Assert.True(overlay.Enabled);
        Assert.Equal("SKIP", Label(AdKit.CloseButton + "_yazi"));
        Assert.Equal("REWARDED VIDEO", Label("ad_tur"));
        Assert.StartsWith("REWARD IN 15", Label("ad_sayac"));

        var beneath = _r.Find("btn_beneath")!.GetComponent<UiRect>()!.ScreenCenter;
        Click(beneath);
        Assert.Equal(0, _beneathClicks);
        Assert.Same(_r.Find(AdKit.CloseButton)!.GetComponent<UiRect>(), _r.Interface.HitTest(_r.Find(AdKit.CloseButton)!.GetComponent<UiRect>()!.ScreenCenter));

        Tap(Key.Escape);
        Assert.False(overlay.Enabled);
        Assert.Equal([false], heard);
        // The same point that the overlay blocked before must now reach the button, taking the
        // count from 0 to 1.
        Click(beneath);
        Assert.Equal(1, _beneathClicks);
    }

    [Fact]
    public void An_interstitial_can_be_closed_with_its_button_only_after_a_few_seconds()
    {
        _ads.viewer = SimulatedAdNetworks.Manual;
        AdmobScript.s_ShowInterstitial(0f);
        Run(0.1f);
        Assert.Equal(AdKind.Interstitial, _ads.OnScreen?.Kind);
        var close = _r.Find(AdKit.CloseButton)!.GetComponent<UiRect>()!.ScreenCenter;
        Assert.Equal("3", Label(AdKit.CloseButton + "_yazi"));
        // Neither pointer nor Enter may close the ad while the button still shows its countdown.
        Click(close);
        Tap(Key.Enter);
        Assert.NotNull(_ads.OnScreen);

        Run(3f);
        Assert.Equal("CLOSE", Label(AdKit.CloseButton + "_yazi"));
        Click(close);
        Assert.Null(_ads.OnScreen);
        Assert.False(_r.FindIncludingInactive(AdKit.OverlayObject)!.GetComponent<Canvas>()!.Enabled);
    }

    [Fact]
    public void The_ad_objects_survive_scene_loads_and_the_toast_speaks_over_them()
    {
        // Building this fixture repoints the statics, so the facade calls below act on its runtime
        // and not on the outer one.
        using var empty = new AdOverlayTests(0f);
        var r = empty._r;
        r.Scenes.Load("beneath");
        empty.Run(0.5f);
        foreach (var name in new[] { AdKit.NetworksObject, AdKit.OverlayObject, AdKit.ToastObject, AdKit.FacadeObject })
            Assert.NotNull(r.FindIncludingInactive(name));
        AdmobScript.s_ShowRewardVideo(_ => { });
        var toast = r.FindIncludingInactive("bubble_yazi")!;
        empty.Run(0.1f);
        Assert.True(toast.ActiveSelf);
        Assert.Equal(AdmobScript.NotReadyText, toast.GetComponent<UiText>()!.Text);
        empty.Run(1.1f);
        Assert.False(toast.ActiveSelf);
    }
}
