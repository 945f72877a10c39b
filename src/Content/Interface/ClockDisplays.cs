using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The level clock (top centre), the pause button (top right), the stage label (top left) and
/// the start countdown (middle of the screen).
/// </summary>
internal static class ClockDisplays
{
    /// <summary>The stage label's canvas.</summary>
    public const string StageCanvas = "0_Canvas_asama";

    /// <summary>The canvas of the start countdown.</summary>
    public const string CountdownCanvas = "0_Canvas_gerisayim";

    /// <summary>
    /// "0_Canvas_zaman" carries the level timer. "Canvas_zaman", the clock face inside it, is what
    /// the countdown switches on: it carries a timer of its own that is switched off, so the
    /// countdown's switch lands harmlessly and the level has exactly one clock that can run out.
    /// </summary>
    public static (zaman Timer, UiImage Backdrop) Clock(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, Roster.Objects.LevelTimerCanvas, sortOrder: 12);
        var timer = canvas.AddComponent<zaman>();
        var face = UiKit.Frame(runtime, Roster.Objects.CountdownTimer, canvas, UiKit.TopCentre, new Vector2(0f, -46f), new Vector2(210f, 64f));
        face.AddComponent<zaman>().Enabled = false;

        var backdrop = UiKit.Panel(runtime, "saat_zemini", face, UiKit.Centre, Vector2.Zero, new Vector2(210f, 64f), Color.White, GameSprites.ClockNormal);
        backdrop.RaycastTarget = false;
        timer.zaman_text = UiKit.Label(runtime, "saat_yazisi", backdrop.Owner, UiKit.Centre, new Vector2(0f, -2f), new Vector2(200f, 56f),
            "--:--", 44f, Palette.Ink);

        return (timer, backdrop);
    }

    /// <summary>
    /// What a hit shows besides the clock's own flash: red edges over the whole screen and the big
    /// seconds lost over the vehicle, on a canvas of their own under the panels, with a speaker for the knock.
    /// </summary>
    public static void HitFeedback(Runtime runtime, zaman timer, UiImage clockFace)
    {
        var canvas = UiKit.Canvas(runtime, "0_Canvas_carpma", sortOrder: 9);
        var flash = canvas.AddComponent<PenaltyFlash>();
        (flash.Timer, flash.Face, flash.Digits) = (timer, clockFace, timer.zaman_text);
        var edges = UiKit.Cover(runtime, "kenar_kirmizi", canvas, Color.White);
        edges.Sprite = GameSprites.RedEdges;
        edges.RaycastTarget = false;
        flash.Edges = edges;
        var plate = UiKit.Panel(runtime, "ceza_plakasi", canvas, UiKit.Centre, Vector2.Zero, new Vector2(260f, 96f), Color.White, GameSprites.ClockRed);
        plate.RaycastTarget = false;
        plate.Owner.AddComponent<UiGroup>().BlocksPointer = false;
        var figure = UiKit.Label(runtime, "ceza_yazisi", plate.Owner, UiKit.Centre, new Vector2(0f, -2f), new Vector2(250f, 86f), "", 68f, Color.White);
        figure.RaycastTarget = false;
        figure.Outline = Palette.Rim;
        (flash.Figure, flash.Plate) = (figure, plate);
        flash.Speaker = canvas.AddComponent<AudioSource>();
    }

    public static UiButton PauseButton(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, Roster.Objects.PauseCanvas, sortOrder: 12);
        var button = UiKit.Button(runtime, "durdur_dugmesi", canvas, UiKit.TopRight, new Vector2(-52f, -46f), new Vector2(68f, 64f), Palette.Neutral, "II", 30f);
        // While driving, Enter and Space are the driving's keys; the pause key pauses.
        button.Focusable = false;

        var keys = UiKit.Label(runtime, "durdur_tus", canvas, UiKit.TopRight, new Vector2(-52f, -92f), new Vector2(80f, 20f), "", 15f, Palette.SoftInk);
        keys.Outline = Palette.Rim;
        canvas.AddComponent<KeyHints>().Add(keys, input => ControlBindings.KeysText(input, ControlAction.Pause));
        return button;
    }

    public static void StageLabel(Runtime runtime, string vehicleName, UiText clock)
    {
        var canvas = UiKit.Canvas(runtime, StageCanvas, sortOrder: 11);
        var plate = UiKit.Panel(runtime, "asama_zemini", canvas, UiKit.TopLeft, new Vector2(150f, -46f), new Vector2(260f, 64f), Color.White, GameSprites.Glass);
        plate.RaycastTarget = false;
        UiKit.Label(runtime, "arac_adi", plate.Owner, UiKit.Centre, new Vector2(0f, 13f), new Vector2(240f, 24f), vehicleName, 18f, Palette.Gold);
        var stage = UiKit.Label(runtime, "asama_yazisi", plate.Owner, UiKit.Centre, new Vector2(0f, -12f), new Vector2(240f, 30f), "", 26f, Palette.Ink);
        var label = plate.Owner.AddComponent<StageLabel>();
        (label.Text, label.Clock) = (stage, clock);
    }

    /// <summary>The countdown's big digits over a dark disc, the backdrop "gerisayim_zemin".</summary>
    public static gerisayim Countdown(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, CountdownCanvas, sortOrder: 20);
        var countdown = canvas.AddComponent<gerisayim>();
        canvas.AddComponent<HiddenBehindPanel>();
        var beeper = canvas.AddComponent<AudioSource>();
        beeper.Volume = 0.6f;
        countdown.beep1 = runtime.Clips.Load(GameSounds.CountdownBeep);
        countdown.beep3 = runtime.Clips.Load(GameSounds.StartBeep);

        var backdrop = UiKit.Panel(runtime, Roster.Objects.CountdownBackdrop, canvas, UiKit.Centre, new Vector2(0f, 150f), new Vector2(230f, 230f), Color.White, GameSprites.Disc);
        backdrop.RaycastTarget = false;
        UiKit.Label(runtime, "hazir_yazisi", backdrop.Owner, UiKit.TopCentre, new Vector2(0f, -40f), new Vector2(200f, 24f), "GET READY", 19f, Palette.Gold);
        countdown.zaman_text = UiKit.Label(runtime, "gerisayim_yazisi", canvas, UiKit.Centre, new Vector2(0f, 138f), new Vector2(300f, 140f), "", 110f, Palette.Ink);
        countdown.zaman_text.Outline = Palette.Rim;
        return countdown;
    }
}
