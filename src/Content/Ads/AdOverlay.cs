using System.Globalization;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Draws the ad the networks have on screen, over everything: a house ad for one of our
/// vehicles, what kind of ad it is, how long it still runs, and the close button "AdClose" (SKIP on
/// a rewarded video until it has run, which forfeits the reward). Enter or Escape does what the
/// button does. Texts change only when a shown number does, so a running ad allocates little.
/// </summary>
internal sealed class AdOverlay : Behaviour
{
    public Canvas? canvas;
    public UiImage? picture;
    public UiImage? card;
    public UiText? line;
    public UiText? kind;
    public UiText? countdown;
    public UiButton? close;
    public UiText? closeLabel;
    public UiRect? progress;

    private AdOnScreen? _shown;
    private int _shownSeconds = -1;
    private bool _shownClosable;
    private bool _shownRan;

    private static readonly Color[] Tints =
    [
        new(0.86f, 0.2f, 0.18f), new(0.2f, 0.55f, 0.9f), new(1f, 0.76f, 0.18f), new(0.2f, 0.72f, 0.32f),
        new(0.62f, 0.36f, 0.86f), new(0.95f, 0.62f, 0.12f),
    ];

    protected override void OnStart()
    {
        close!.Click += () => Runtime.Ads.FullScreen?.CloseAd();
        canvas!.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Runtime.Ads.FullScreen is not { OnScreen: not null } ads)
            return;
        // An ad put up this frame, by a button that Enter or the pad's south button pressed, is
        // not closed by that same press.
        if (ads.OnScreen != _shown)
            return;
        var input = Runtime.Input;
        if (input.OverlayKeyDown(Key.Enter) || input.OverlayKeyDown(Key.Escape)
            || input.OverlayButtonDown(GamepadButton.South) || input.OverlayButtonDown(GamepadButton.Start))
            ads.CloseAd();
    }

    // After the frame: an ad put up or taken down by any behaviour this frame shows at once.
    protected override void OnAfterFrame()
    {
        var ad = Runtime.Ads.OnScreen;
        canvas!.Enabled = ad is not null;
        if (ad is null)
        {
            _shown = null;
            return;
        }
        if (ad != _shown)
            Present(ad);
        Tick(ad, Runtime.Time.RealTimeSinceStart);
    }

    private void Present(AdOnScreen ad)
    {
        _shown = ad;
        _shownSeconds = -1;
        var vehicle = Roster.Vehicles[ad.HouseAd % Roster.Vehicles.Count];
        var tint = Tints[ad.HouseAd % Tints.Length];
        picture!.Sprite = AdSprites.For(vehicle.Id);
        picture.Color = tint;
        card!.Color = tint * new Color(0.5f, 0.5f, 0.55f);
        line!.Text = $"PARK THE {vehicle.DisplayName} IN TIGHT SPOT!";
        kind!.Text = ad.Kind switch
        {
            AdKind.Interstitial => "AD",
            AdKind.Video => "VIDEO AD",
            _ => "REWARDED VIDEO",
        };
    }

    private void Tick(AdOnScreen ad, double now)
    {
        float elapsed = ad.Elapsed(now);
        progress!.AnchorMax = new System.Numerics.Vector2(Math.Clamp(elapsed / Math.Max(ad.Length, 0.001f), 0f, 1f), 1f);

        bool closable = ad.CanClose(now);
        bool ran = ad.RanToEnd(now);
        float left = ad.IsRewarded || closable ? ad.Length - elapsed : ad.ClosableAfter - elapsed;
        int seconds = (int)MathF.Ceiling(Math.Max(0f, left));
        if (seconds == _shownSeconds && closable == _shownClosable && ran == _shownRan)
            return;
        (_shownSeconds, _shownClosable, _shownRan) = (seconds, closable, ran);

        string count = seconds.ToString(CultureInfo.InvariantCulture);
        if (ad.IsRewarded)
        {
            countdown!.Text = ran ? "REWARD EARNED" : $"REWARD IN {count} s";
            closeLabel!.Text = ran ? "CLOSE" : "SKIP";
        }
        else
        {
            countdown!.Text = closable ? (ran ? "" : $"ENDS IN {count} s") : $"CLOSE IN {count} s";
            closeLabel!.Text = closable ? "CLOSE" : count;
        }
        close!.Interactable = closable;
    }
}
