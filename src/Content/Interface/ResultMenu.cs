using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The result menu "0_Canvas_basari": a black backdrop, a card whose title says what happened,
/// one main button in the middle (continue, next or watch-video: the level controller shows one
/// at a time), retry and main menu under it, and the "unlocked" notice above.
/// </summary>
internal static class ResultMenu
{
    public sealed record Parts(SceneObject Canvas, SceneObject Backdrop, UiButton Continue, UiButton WatchVideo, UiButton Next,
        UiButton Retry, UiButton MainMenu, SceneObject Unlocked, UiButton Settings, UiButton Replay, UiButton ShowMe);

    private static readonly Vector2 CardSize = new(580f, 490f);
    private static readonly Vector2 MainButtonSize = new(400f, 84f);

    /// <summary>The result menu; <paramref name="titler"/> is an object that stays on, which keeps the card's title.</summary>
    public static Parts Build(Runtime runtime, string nextVehicleName, SceneObject titler)
    {
        var canvas = UiKit.Canvas(runtime, Roster.Objects.ResultMenuCanvas, sortOrder: 30);
        var backdrop = UiKit.Cover(runtime, "siyahzemin", canvas, Palette.Dim);

        var card = UiKit.Panel(runtime, "sonuc_karti", canvas, UiKit.Centre, new Vector2(0f, -10f), CardSize, Color.White, GameSprites.Card);
        var title = UiKit.Label(runtime, "baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -122f), new Vector2(540f, 70f), "", 56f, Palette.Ink);
        var subtitle = UiKit.Label(runtime, "alt_baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -176f), new Vector2(540f, 30f), "", 22f, Palette.SoftInk);
        // The grade lands inside the card's top; the time line sits between the subtitle and the main button.
        var stars = new StarRow(runtime, "sonuc_yildizlar", card.Owner, UiKit.TopCentre, new Vector2(0f, -56f), 64f);
        var landing = stars.Row.AddComponent<StarLanding>();
        (landing.row, landing.speaker) = (stars, canvas.AddComponent<AudioSource>());
        var times = UiKit.Label(runtime, "sonuc_sure", card.Owner, UiKit.TopCentre, new Vector2(0f, -208f), new Vector2(540f, 24f), "", 19f, Palette.SoftInk);

        var resume = MainButton(runtime, card.Owner, "btn_devam", Palette.Go, "CONTINUE", "Enter / Esc");
        var next = MainButton(runtime, card.Owner, "btn_sonraki", Palette.Go, "NEXT", "Enter");
        var video = MainButton(runtime, card.Owner, "btn_reklamizle", Palette.Gold, "WATCH VIDEO  +45 s", "");
        var offer = video.Owner.AddComponent<ExtraTimeOffer>();
        offer.button = video;
        offer.note = UiKit.Label(runtime, "btn_reklamizle_not", video.Owner, UiKit.BottomCentre, new Vector2(0f, 12f), new Vector2(300f, 18f),
            ExtraTimeOffer.AdsOffNote, 15f, Palette.Ink);

        var retry = UiKit.Button(runtime, "btn_yeniden", card.Owner, UiKit.Centre, new Vector2(-102f, -142f), new Vector2(190f, 62f), Palette.Neutral, "RETRY", 24f);
        var menu = UiKit.Button(runtime, "btn_anamenu", card.Owner, UiKit.Centre, new Vector2(102f, -142f), new Vector2(190f, 62f), Palette.Neutral, "MENU", 24f);
        // Enter on the failure panel retries; on the pause and success panels it continues or goes on.
        retry.FocusRank = 1;
        (resume.FocusRank, next.FocusRank) = (2, 2);

        // Only the pause panel offers the settings: the card shows this button with CONTINUE.
        var settings = UiKit.Button(runtime, "btn_ayarlar", card.Owner, UiKit.BottomCentre, new Vector2(0f, 40f), new Vector2(150f, 30f), Palette.Neutral, "SETTINGS", 16f);
        // In the same place, the success and failure panels offer the replay of the stage.
        var replay = UiKit.Button(runtime, "btn_replay", card.Owner, UiKit.BottomCentre, new Vector2(0f, 40f), new Vector2(150f, 30f), Palette.Neutral, "REPLAY", 16f);
        // Beside it on the failure panel: the autopilot shows how the stage is done.
        var showMe = UiKit.Button(runtime, Roster.Objects.ShowMeButton, card.Owner, UiKit.BottomCentre, new Vector2(85f, 40f), new Vector2(150f, 30f), Palette.Gold, "SHOW ME", 16f);

        // Over the card, which a success puts aside.
        var unlocked = UiKit.Panel(runtime, "unlocked", canvas, UiKit.Centre, new Vector2(ResultCard.Aside, 310f), new Vector2(580f, 56f), Palette.Gold, GameSprites.Button);
        UiKit.Label(runtime, "unlocked_yazi", unlocked.Owner, UiKit.Centre, Vector2.Zero, new Vector2(560f, 56f),
            $"NEW VEHICLE UNLOCKED: {nextVehicleName}", 28f, new Color(0.12f, 0.1f, 0.05f));

        var parts = new Parts(canvas, backdrop.Owner, resume, video, next, retry, menu, unlocked.Owner, settings, replay, showMe);
        titler.AddComponent<ResultCard>().Set(parts, card.Owner, title, subtitle, stars, times);
        return parts;
    }

    private static UiButton MainButton(Runtime runtime, SceneObject card, string name, Color colour, string text, string keys)
    {
        var button = UiKit.Button(runtime, name, card, UiKit.Centre, new Vector2(0f, -40f), MainButtonSize, colour, text, 32f);
        if (keys.Length > 0)
            UiKit.Label(runtime, name + "_tus", button.Owner, UiKit.BottomCentre, new Vector2(0f, 12f), new Vector2(300f, 18f), keys, 14f, Palette.Ink);
        return button;
    }
}
