/*
 * Lays out two canvases and ties them to the given carousel behaviour in two ways. Build writes
 * the difficulty label, stars, arrows, play button and unlock offer, with the sprites they need,
 * into the carousel's public fields, and it returns the canvases and buttons in Parts for its
 * caller. It subscribes to no Click event, so a button added here also needs a place in Parts or a
 * field on the carousel. Texts that depend on the vehicle start empty.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The carousel's general view "cnv_genel": the vehicle's name and lock line, the difficulty
/// label with its five stars, the two arrows that blink until first used, and the buttons to the
/// other screens along the top. The play button and the unlock offer sit on their own canvas, as
/// they stay while the views change.
/// </summary>
internal static class CarouselView
{
    /// <summary>
    /// Unlock is handed over with its object switched off, unlike the other buttons.
    /// </summary>
    public sealed record Parts(Canvas General, Canvas Buttons, UiButton Next, UiButton Previous, UiButton Play, UiButton Unlock,
        UiButton AllStages, UiButton BoxRigs, UiButton Help, UiButton Terms);

    public static Parts Build(Runtime runtime, seviyeSecimKameraDongusu carousel)
    {
        var general = UiKit.Canvas(runtime, "cnv_genel", sortOrder: 10);
        UiKit.Label(runtime, "oyun_adi", general, UiKit.TopLeft, new Vector2(150f, -40f), new Vector2(260f, 44f), "TIGHT SPOT", 38f, Palette.Gold);

        var caption = UiKit.Panel(runtime, "arac_karti", general, UiKit.TopCentre, new Vector2(0f, -150f), new Vector2(520f, 130f), Color.White, GameSprites.Glass);
        // The caption only shows text and stars, so it is kept out of pointer hits, as is each
        // star below.
        caption.RaycastTarget = false;
        var name = UiKit.Label(runtime, "arac_adi", caption.Owner, UiKit.TopCentre, new Vector2(0f, -34f), new Vector2(500f, 50f), "", 44f, Palette.Ink);
        var state = UiKit.Label(runtime, "arac_durumu", caption.Owner, UiKit.TopCentre, new Vector2(0f, -76f), new Vector2(500f, 26f), "", 20f, Palette.SoftInk);
        carousel.zorluk = UiKit.Label(runtime, "zorluk", caption.Owner, UiKit.BottomCentre, new Vector2(-92f, 20f), new Vector2(200f, 30f), "", 24f, Palette.Gold, TextAlignment.MiddleRight);
        // The star centres run from 28 to 164 in steps of 34, which leaves 2 units between stars
        // 32 wide. The difficulty label is right-aligned so that its text ends beside the first
        // star, whatever its length.
        for (int i = 1; i <= 5; i++)
        {
            var star = UiKit.Panel(runtime, "yildiz_" + i, caption.Owner, UiKit.BottomCentre, new Vector2(28f + (i - 1) * 34f, 20f), new Vector2(32f, 32f),
                Color.White, MenuSprites.StarEmpty);
            star.RaycastTarget = false;
            // The name is matched by reflection against the public fields yildiz_1 to yildiz_5.
            // Renaming one of them still compiles, but throws here as the menu is built. The same
            // string names the scene object.
            FieldWiring.Set(carousel, "yildiz_" + i, star);
        }
        caption.Owner.AddComponent<ShownVehicleCaption>().Set(carousel, name, state);

        // Each arrow gets three sprites: the still one it starts with, and the dark and blue pair
        // for its blinker. The still one also goes to the carousel, as the picture for an arrow at
        // rest.
        var next = Arrow(runtime, general, "sonrakibuton", new Vector2(1f, 0.5f), new Vector2(-90f, 0f), MenuSprites.NextStill, MenuSprites.NextDark, MenuSprites.NextBlue);
        var previous = Arrow(runtime, general, "oncekibuton", new Vector2(0f, 0.5f), new Vector2(90f, 0f), MenuSprites.PreviousStill, MenuSprites.PreviousDark, MenuSprites.PreviousBlue);
        (carousel.sonrakibuton, carousel.oncekibuton) = (next.Owner, previous.Owner);
        (carousel.sonrakidurdu, carousel.oncekidurdu) = (MenuSprites.NextStill, MenuSprites.PreviousStill);
        KeyHint(runtime, next.Owner, "Right");
        KeyHint(runtime, previous.Owner, "Left");

        // Places 0 to 3 put the centres at x = -710, -510, -310 and -110 from the right edge. At
        // 186 wide, neighbours are 14 units apart, so a longer caption has to fit the width or the
        // step must grow too.
        var allStages = TopButton(runtime, general, "btn_tum_asamalar", 0, "ALL STAGES");
        var boxRigs = TopButton(runtime, general, "btn_kasali", 1, "BOX RIGS");
        var help = TopButton(runtime, general, "btn_nasil", 2, "HOW TO PLAY");
        var terms = TopButton(runtime, general, "btn_sartlar", 3, "TERMS");
        UiKit.Label(runtime, "ipucu", general, UiKit.BottomLeft, new Vector2(250f, 24f), new Vector2(460f, 22f),
            "Drag to look around   ·   wheel to zoom", 16f, Palette.SoftInk, TextAlignment.MiddleLeft);

        // The higher sort order draws this canvas over the general view's 10, and stays below the
        // instruction pages' 50.
        var buttons = UiKit.Canvas(runtime, "cnv_dugmeler", sortOrder: 12);
        var play = UiKit.Panel(runtime, "btn_play", buttons, UiKit.BottomCentre, new Vector2(0f, 100f), new Vector2(150f, 150f), Color.White, MenuSprites.PlayOpen)
            .Owner.AddComponent<UiButton>();
        KeyHint(runtime, play.Owner, "Enter");
        carousel.btn_play = play.Owner;
        (carousel.playaktif, carousel.playkilit) = (MenuSprites.PlayOpen, MenuSprites.PlayLocked);

        // The rewarded unlock's button: shown on the first locked vehicle, a video opens it.
        var unlock = UiKit.Button(runtime, "reklam_izleac", buttons, UiKit.BottomCentre, new Vector2(250f, 100f), new Vector2(250f, 72f), Palette.Gold, "WATCH A VIDEO\nTO UNLOCK", 20f);
        unlock.Owner.AddComponent<reklamArac>();
        // The offer starts hidden, and the carousel receives the object itself so that it can be
        // switched on. The glow added next has its sprites and target set while the object is
        // still off, so they are ready before it first shows.
        unlock.Owner.SetActive(false);
        carousel.reklam_izleac = unlock.Owner;
        var shine = unlock.Owner.AddComponent<yanson_yeni2>();
        (shine.siyah, shine.mavi, shine.reklamci) = (GameSprites.Button, MenuSprites.OfferGlow, unlock.Owner);
        carousel.uyari = UiKit.Label(runtime, "uyari", buttons, UiKit.BottomCentre, new Vector2(0f, 16f), new Vector2(600f, 22f), "", 16f, Palette.SoftInk);

        return new Parts(general.GetComponent<Canvas>()!, buttons.GetComponent<Canvas>()!, next, previous, play, unlock, allStages, boxRigs, help, terms);
    }

    private static UiButton Arrow(Runtime runtime, SceneObject canvas, string name, Vector2 anchor, Vector2 position, string still, string dark, string blue)
    {
        // Image, blinker and button share one object, so the carousel's reference to that object
        // reaches all three.
        var image = UiKit.Panel(runtime, name, canvas, anchor, position, new Vector2(110f, 110f), Color.White, still);
        var blinker = image.Owner.AddComponent<yanson_yeni>();
        (blinker.siyah, blinker.mavi) = (dark, blue);
        return image.Owner.AddComponent<UiButton>();
    }

    /// <summary>A button of the row along the top, <paramref name="place"/> 3 at the right edge and each lower one 200 units left of it.</summary>
    internal static UiButton TopButton(Runtime runtime, SceneObject canvas, string name, int place, string text) =>
        UiKit.Button(runtime, name, canvas, UiKit.TopRight, new Vector2(-110f - (3 - place) * 200f, -40f), new Vector2(186f, 50f), Palette.Neutral, text, 20f);

    /// <summary>
    /// Writes a small caption just under the button's bottom edge and binds no key: the text is
    /// fixed and must be kept in step with the keys that really work the button. The label is named
    /// after the button, as in "btn_play_tus".
    /// </summary>
    private static void KeyHint(Runtime runtime, SceneObject button, string keys) =>
        UiKit.Label(runtime, button.Name + "_tus", button, UiKit.BottomCentre, new Vector2(0f, -14f), new Vector2(120f, 18f), keys, 15f, Palette.SoftInk);
}
