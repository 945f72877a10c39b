using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The game's advertising, installed once per run before the first scene and kept across every
/// load: the ad networks on "AdNetworks" (the host chooses them: this platform's are simulated),
/// the overlay that shows their ads, the toast widget and the ad facade with the analytics and
/// sharing ids beside it.
/// </summary>
public static class AdKit
{
    public const string NetworksObject = "AdNetworks";
    public const string OverlayObject = "AdOverlay";
    public const string CloseButton = "AdClose";
    public const string ToastObject = "BubbleInfo";
    public const string FacadeObject = "reklam";

    /// <summary>Above every panel of the game.</summary>
    public const int OverlaySortOrder = 1000;
    public const int ToastSortOrder = 900;

    public static TNetworks Install<TNetworks>(Runtime runtime) where TNetworks : Behaviour, IFullScreenAds, new()
    {
        GameSprites.RegisterAll(runtime.Sprites);
        AdSprites.RegisterAll(runtime.Sprites);

        var networksObject = runtime.CreateObject(NetworksObject);
        networksObject.KeepAcrossLoads();
        var networks = networksObject.AddComponent<TNetworks>();

        Overlay(runtime);
        Toast(runtime);

        // Kept from the start: it is made before the first scene loads, which would sweep it away.
        var facade = runtime.CreateObject(FacadeObject);
        facade.KeepAcrossLoads();
        facade.AddComponent<AdmobScript>();
        facade.AddComponent<TalkingDataScript>().productId = ZevGlobals.Settings.AnalyticsProductId;
        facade.AddComponent<paylas>();
        return networks;
    }

    private static void Overlay(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, OverlayObject, OverlaySortOrder);
        canvas.KeepAcrossLoads();
        // The backdrop takes every press the ad does not: nothing beneath can be touched.
        UiKit.Cover(runtime, "ad_zemin", canvas, new Color(0.02f, 0.03f, 0.05f, 0.86f));
        var card = UiKit.Panel(runtime, "ad_kart", canvas, UiKit.Centre, new Vector2(0f, -10f), new Vector2(900f, 470f), Color.White, GameSprites.Card);
        var picture = UiKit.Panel(runtime, "ad_resim", card.Owner, UiKit.Centre, new Vector2(0f, 50f), new Vector2(560f, 280f), Color.White, AdSprites.For(Roster.Vehicles[0].Id));
        var line = UiKit.Label(runtime, "ad_yazi", card.Owner, UiKit.BottomCentre, new Vector2(0f, 70f), new Vector2(860f, 60f), "", 40f, Palette.Ink);
        var kind = UiKit.Label(runtime, "ad_tur", canvas, UiKit.TopLeft, new Vector2(170f, -40f), new Vector2(300f, 40f), "", 26f, Palette.Gold);
        var countdown = UiKit.Label(runtime, "ad_sayac", canvas, UiKit.TopCentre, new Vector2(0f, -40f), new Vector2(500f, 40f), "", 26f, Palette.SoftInk);
        var close = UiKit.Button(runtime, CloseButton, canvas, UiKit.TopRight, new Vector2(-110f, -44f), new Vector2(170f, 60f), Palette.Neutral, "", 28f);
        var closeLabel = close.Owner.GetComponentInChildren<UiText>()!;

        var track = UiKit.Panel(runtime, "ad_ilerleme_yolu", canvas, UiKit.BottomCentre, new Vector2(0f, 24f), new Vector2(1000f, 10f), new Color(1f, 1f, 1f, 0.2f));
        var bar = UiKit.Cover(runtime, "ad_ilerleme", track.Owner, Palette.Gold).Owner.GetComponent<UiRect>()!;

        var overlay = canvas.AddComponent<AdOverlay>();
        (overlay.canvas, overlay.picture, overlay.card, overlay.line, overlay.kind, overlay.countdown) =
            (canvas.GetComponent<Canvas>(), picture, card, line, kind, countdown);
        (overlay.close, overlay.closeLabel, overlay.progress) = (close, closeLabel, bar);
    }

    private static void Toast(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, ToastObject, ToastSortOrder);
        canvas.KeepAcrossLoads();
        // Above the result card, so it never covers its title or its buttons.
        var anchor = UiKit.Frame(runtime, "bubble", canvas, UiKit.Centre, new Vector2(0f, 222f), new Vector2(10f, 10f));
        var text = UiKit.Panel(runtime, "bubble_yazi", anchor, UiKit.Centre, Vector2.Zero, new Vector2(620f, 72f), Color.White, GameSprites.Glass);
        text.RaycastTarget = false;
        // The pill fades with its text as one.
        text.Owner.AddComponent<UiGroup>();
        var label = text.Owner.AddComponent<UiText>();
        (label.FontSize, label.Color) = (38f, Palette.Gold);
        text.Owner.SetActive(false);
        anchor.AddComponent<BubbleInfoUGUI>().m_Text = label;
    }
}
