using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The trailer levels' tutorial card: how a trailer backs, and the assist that makes it easy.
/// It stands under the countdown while it runs and goes with it, so it freezes nothing and
/// nobody has to close it.
/// </summary>
internal static class TrailerCard
{
    public const string CanvasName = "dorse_karti";

    public static SceneObject Build(Runtime runtime)
    {
        string[] lines =
        [
            "Backing, the trailer's tail swings the other way from the wheel:",
            "turn a little, early, and watch the hitch gauge.",
            $"Press {HitchGauge.AssistKey(runtime.Input)} for the trailer assist: in R the wheel steers the trailer.",
        ];
        var canvas = UiKit.Canvas(runtime, CanvasName, sortOrder: 19);
        var card = UiKit.Panel(runtime, "dorse_karti_zemin", canvas, UiKit.Centre, new Vector2(0f, -70f), new Vector2(680f, 170f), Color.White, GameSprites.Card);
        card.RaycastTarget = false;
        UiKit.Label(runtime, "dorse_karti_baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -32f), new Vector2(640f, 34f), "BACKING A TRAILER", 28f, Palette.Gold);
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(runtime, "dorse_karti_satir", card.Owner, UiKit.TopCentre, new Vector2(0f, -72f - i * 30f), new Vector2(640f, 28f), lines[i], 19f,
                i == lines.Length - 1 ? Palette.Ink : Palette.SoftInk);
        canvas.AddComponent<ShownDuringCountdown>();
        canvas.AddComponent<HiddenBehindPanel>();
        return canvas;
    }
}
