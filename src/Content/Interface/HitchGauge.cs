using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The hitch gauge of a rig with a trailer, above the steering wheel: a needle on a bar that
/// goes where the trailer's tail points (right of the tractor's line, right of the middle),
/// amber where the warning tone starts and red at the stop, with the angle in figures; the
/// assist's badge over it while the assist is on, and the hint that offers it.
/// </summary>
internal static class HitchGauge
{
    public const string CanvasName = "dorse_gostergesi";
    public const string BadgeName = "dorse_yardimi";
    public const string HintName = "dorse_ipucu";

    public const string BadgeText = "TRAILER ASSIST";

    /// <summary>The hint's words, with the key the player has for the assist ("Press T: trailer assist").</summary>
    public static string HintText(InputState input) => $"Press {AssistKey(input)}: trailer assist";

    /// <summary>The player's key for the assist, or the settings row where it has none.</summary>
    public static string AssistKey(InputState input) =>
        ControlBindings.KeysText(input, ControlAction.TrailerAssist) is { Length: > 0 } keys ? keys : "SETTINGS";

    private const float BarLength = 230f;

    public static HitchGaugeView Build(Runtime runtime, TrailerSteerAssist assist)
    {
        var canvas = UiKit.Canvas(runtime, CanvasName, sortOrder: 10);
        canvas.AddComponent<UiGroup>().Alpha = DrivingControls.ControlsOpacity;
        var plate = UiKit.Panel(runtime, "dorse_plaka", canvas, UiKit.BottomLeft, new Vector2(160f, 306f), new Vector2(280f, 78f), Color.White, GameSprites.Glass);
        plate.RaycastTarget = false;
        UiKit.Label(runtime, "dorse_baslik", plate.Owner, UiKit.TopLeft, new Vector2(74f, -16f), new Vector2(130f, 20f), "HITCH ANGLE", 14f, Palette.SoftInk,
            TextAlignment.MiddleLeft);
        var angle = UiKit.Label(runtime, "dorse_aci", plate.Owner, UiKit.TopRight, new Vector2(-52f, -17f), new Vector2(80f, 26f), "0°", 22f, Palette.Ink,
            TextAlignment.MiddleRight);

        // Each half of the bar runs to the stop; amber from where the warning tone starts.
        float half = BarLength / 2f, warnLength = (1f - HitchWarning.WarnShare) * half;
        Bar(runtime, plate.Owner, "dorse_cizgi", 0f, BarLength, Palette.SoftInk.WithAlpha(0.35f));
        foreach (float side in new[] { -1f, 1f })
        {
            Bar(runtime, plate.Owner, "dorse_uyari", side * (half - warnLength / 2f), warnLength, Palette.Reverse.WithAlpha(0.7f));
            Mark(runtime, plate.Owner, "dorse_sinir", side * half, 4f, 22f, Palette.Stop.WithAlpha(0.5f));
        }
        Mark(runtime, plate.Owner, "dorse_orta", 0f, 2f, 14f, Palette.SoftInk);
        var needle = Mark(runtime, plate.Owner, "dorse_ibre", 0f, 6f, 28f, Palette.Gold);
        // The key texts follow a change of keys made on the CONTROLS page during a pause.
        var hints = canvas.AddComponent<KeyHints>();
        float stop = assist.stopAngle;
        hints.Add(UiKit.Label(runtime, "dorse_tus", plate.Owner, UiKit.BottomCentre, new Vector2(0f, 12f), new Vector2(260f, 16f), "", 12f, Palette.SoftInk),
            input => $"stop {stop:0}°   ·   {AssistKey(input)}: trailer assist");

        var badge = UiKit.Panel(runtime, BadgeName, canvas, UiKit.BottomLeft, new Vector2(160f, 366f), new Vector2(200f, 34f), Palette.Go, GameSprites.Button);
        badge.RaycastTarget = false;
        UiKit.Label(runtime, BadgeName + "_yazi", badge.Owner, UiKit.Centre, Vector2.Zero, new Vector2(200f, 30f), BadgeText, 17f, Palette.Ink);

        var hint = UiKit.Panel(runtime, HintName, canvas, UiKit.BottomLeft, new Vector2(200f, 412f), new Vector2(300f, 42f), Palette.Neutral, GameSprites.Button);
        hint.RaycastTarget = false;
        hints.Add(UiKit.Label(runtime, HintName + "_yazi", hint.Owner, UiKit.Centre, Vector2.Zero, new Vector2(300f, 36f), "", 20f, Palette.Gold), HintText);

        var view = canvas.AddComponent<HitchGaugeView>();
        (view.Assist, view.Plate, view.Needle, view.Angle, view.Badge, view.Hint) =
            (assist, plate.Owner, needle, angle, badge.Owner, hint.Owner);
        view.HalfBar = BarLength / 2f;
        return view;
    }

    private static void Bar(Runtime runtime, SceneObject plate, string name, float x, float length, Color colour) =>
        Mark(runtime, plate, name, x, length, 8f, colour);

    private static UiImage Mark(Runtime runtime, SceneObject plate, string name, float x, float width, float height, Color colour)
    {
        var image = UiKit.Panel(runtime, name, plate, UiKit.Centre, new Vector2(x, -4f), new Vector2(width, height), colour);
        image.RaycastTarget = false;
        return image;
    }
}
