/*
 * Builds the settings panel, hidden, and hands back the SettingsMenu that runs it. Build lays out
 * the canvas and card, takes the settings from Rows, and lets Row draw each one and enter it in
 * the menu's lists. Each setting is a label with two functions, one that reads its value as text
 * and one that changes it by a step, both working straight on the runtime's preference store. A
 * click or key on a row goes to SettingsMenu.Change with the row's index and a step of -1 or 1, so
 * that index has to mean the same row in all the lists.
 */
using System.Globalization;
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The settings panel "cnv_ayarlar" over the menu or the pause panel: one row a setting, each
/// with its value between a previous and a next button, and CLOSE. Every change is stored in
/// the preference store at once; the desktop, the ads and the driving read it from there.
/// </summary>
public static class SettingsPanel
{
    public const string ControllerObject = "ayarlar_kontrol";
    public const string CloseButton = "btn_ayarlar_kapat";

    /// <summary>Above the result menu and the stage list, under an ad's overlay.</summary>
    public const int SortOrder = 60;

    /// <summary>
    /// Distance from one row to the next; a row's own panel is 6 units shorter, which leaves the
    /// gap between them.
    /// </summary>
    private const float RowHeight = 42f;
    private const float VolumeStep = 0.1f;

    /// <summary>The graphics presets' names, in <see cref="GraphicsQuality"/>'s order.</summary>
    private static readonly string[] Qualities = ["Automatic", "Low", "High"];

    public static SettingsMenu Build(Runtime runtime)
    {
        GameSprites.RegisterAll(runtime.Sprites);
        // The menu sits on an object of its own, not on the canvas, so hiding the canvas does not
        // switch the menu off with it.
        var menu = runtime.CreateObject(ControllerObject).AddComponent<SettingsMenu>();
        var canvas = UiKit.Canvas(runtime, Roster.Objects.SettingsPanel, SortOrder);
        UiKit.Cover(runtime, "ayarlar_zemin", canvas, Palette.Dim);
        var card = UiKit.Panel(runtime, "ayarlar_karti", canvas, UiKit.Centre, Vector2.Zero, new Vector2(700f, 666f), Color.White, GameSprites.Card);
        UiKit.Label(runtime, "ayarlar_baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -44f), new Vector2(600f, 50f), "SETTINGS", 40f, Palette.Ink);

        // List order is both the order on screen and the index the menu knows a row by.
        var rows = Rows(runtime);
        for (int i = 0; i < rows.Count; i++)
            Row(runtime, menu, card.Owner, i, rows[i]);

        var close = UiKit.Button(runtime, CloseButton, card.Owner, UiKit.BottomCentre, new Vector2(0f, 50f), new Vector2(220f, 56f), Palette.Go, "CLOSE", 24f);
        UiKit.Label(runtime, CloseButton + "_tus", card.Owner, UiKit.BottomCentre, new Vector2(0f, 96f), new Vector2(600f, 20f),
            "Up / Down choose   ·   Left / Right or Enter change   ·   Esc closes", 16f, Palette.SoftInk);

        close.Click += menu.Close;

        ControlsPage.Build(runtime, menu, canvas, card.Owner);
        menu.panel = canvas;
        canvas.SetActive(false);
        return menu;
    }

    private static void Row(Runtime runtime, SettingsMenu menu, SceneObject card, int index, SettingRow row)
    {
        // Measured down from the card's top: row 0 is at -100 and row 10, the last of the eleven,
        // at -520. A twelfth would land at -562, on the key hints that stand 96 above the bottom
        // of the 666-high card, so another setting needs a taller card.
        float y = -100f - index * RowHeight;
        var back = UiKit.Panel(runtime, $"ayar_{index}", card, UiKit.TopCentre, new Vector2(0f, y), new Vector2(640f, RowHeight - 6f), SettingsMenu.OtherRow, GameSprites.Button);
        UiKit.Label(runtime, $"ayar_{index}_ad", back.Owner, UiKit.Centre, new Vector2(-150f, 0f), new Vector2(300f, 30f), row.Label, 21f, Palette.Ink,
            TextAlignment.MiddleLeft);
        var previous = UiKit.Button(runtime, $"ayar_{index}_onceki", back.Owner, UiKit.Centre, new Vector2(60f, 0f), new Vector2(40f, 34f), Palette.Neutral, "<", 22f);
        var value = UiKit.Label(runtime, $"ayar_{index}_deger", back.Owner, UiKit.Centre, new Vector2(175f, 0f), new Vector2(180f, 30f), "", 20f, Palette.Gold);
        var next = UiKit.Button(runtime, $"ayar_{index}_sonraki", back.Owner, UiKit.Centre, new Vector2(290f, 0f), new Vector2(40f, 34f), Palette.Neutral, ">", 22f);
        // The handlers capture this method's own index parameter. Written inside Build's for loop
        // they would share its single counter, and every row would change the index left after the
        // loop.
        previous.Click += () => menu.Change(index, -1);
        next.Click += () => menu.Change(index, 1);
        // The keys' focus stops on the row: Left and Right change it, Enter steps it on.
        var whole = back.Owner.AddComponent<UiButton>();
        whole.Stepped += step => menu.Change(index, step);
        whole.Click += () => menu.Change(index, 1);
        // With the two small buttons out of the focus order, each row is one stop for the keys
        // instead of three.
        previous.Focusable = next.Focusable = false;
        // These four lists run in parallel: one entry goes into each per row, in index order, so
        // position i is the same setting in all of them.
        menu.rowButtons.Add(whole);
        menu.rows.Add(row);
        menu.valueTexts.Add(value);
        menu.rowBacks.Add(back);
    }

    /// <summary>
    /// The functions read the store each time they are called and keep no copy, so a value changed
    /// elsewhere shows at the next reading. Two-way settings ignore the step: either direction
    /// flips them.
    /// </summary>
    private static List<SettingRow> Rows(Runtime runtime)
    {
        var store = runtime.Preferences;
        // The leading null stands for "Automatic". The scales are cast to nullable so that
        // Array.IndexOf can find null as well as a number; a stored scale missing from the list
        // gives -1, from which a step forward lands on index 0, Automatic.
        float?[] scales = [null, .. GameSettings.RenderScales.Select(s => (float?)s)];
        // The stored setting is a position in this array, so reordering it would change what a
        // saved choice means.
        string[] languages = ["Computer's", "English", "Türkçe"];
        return
        [
            new("Music volume", () => Percent(GameSettings.MusicVolume(store)),
                step => GameSettings.SetMusicVolume(store, Steps(GameSettings.MusicVolume(store), step))),
            new("Effects volume", () => Percent(GameSettings.EffectsVolume(store)),
                step => GameSettings.SetEffectsVolume(store, Steps(GameSettings.EffectsVolume(store), step))),
            new("Fullscreen", () => OnOff(GameSettings.Fullscreen(store)), _ => GameSettings.SetFullscreen(store, !GameSettings.Fullscreen(store))),
            new("Instructions in", () => languages[GameSettings.InstructionLanguage(store)],
                step => GameSettings.SetInstructionLanguage(store, Cycle(GameSettings.InstructionLanguage(store), languages.Length, step))),
            new("Predicted path", () => OnOff(DrivingAids.PathShown(store)), _ => DrivingAids.SetPathShown(store, !DrivingAids.PathShown(store))),
            new("Parking sensors", () => OnOff(DrivingAids.SensorsOn(store)), _ => DrivingAids.SetSensorsOn(store, !DrivingAids.SensorsOn(store))),
            new("3D render scale", () => GameSettings.RenderScale(store) is { } scale ? Percent(scale) : "Automatic",
                step => GameSettings.SetRenderScale(store, scales[Cycle(Array.IndexOf(scales, GameSettings.RenderScale(store)), scales.Length, step)])),
            new("Ads", () => GameSettings.AdsOff(store) ? "Off" : "On", _ =>
            {
                // Worked out once, before storing, so the store and the running ads switch get the
                // same value; with no switch present only the store changes.
                bool off = !GameSettings.AdsOff(store);
                GameSettings.SetAdsOff(store, off);
                AdsSwitch.Of(runtime)?.Set(off);
            }),
            new("Gear key", () => GameSettings.Controls(store) == ControlScheme.HeldReverse ? "Hold to reverse" : "Switches gear",
                _ => GameSettings.SetControls(store,
                    GameSettings.Controls(store) == ControlScheme.HeldReverse ? ControlScheme.GearLever : ControlScheme.HeldReverse)),
            new("Trailer assist", () => OnOff(DrivingAids.TrailerSteerOn(store)), _ => DrivingAids.SetTrailerSteerOn(store, !DrivingAids.TrailerSteerOn(store))),
            new("Graphics", () => Qualities[(int)GameSettings.Graphics(store)],
                step => GameSettings.SetGraphics(store, (GraphicsQuality)Cycle((int)GameSettings.Graphics(store), Qualities.Length, step))),
        ];
    }

    /// <summary>
    /// Rounds to a whole number of steps, so float error does not build up and an off-grid volume
    /// snaps into line: 0.72 stepped up is 0.82, or 8.2 steps, which becomes 0.8.
    /// </summary>
    private static float Steps(float volume, int step) => MathF.Round((volume + step * VolumeStep) / VolumeStep) * VolumeStep;

    /// <summary>
    /// C#'s remainder keeps the sign of the left side, hence the added count and second remainder:
    /// index 0 of 3 stepped by -1 gives -1, then 2, the last entry.
    /// </summary>
    private static int Cycle(int index, int count, int step) => ((index + step) % count + count) % count;

    private static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>
    /// Shows a decimal only when there is one, with a point whatever the computer's language: 0.5
    /// gives "50 %", 0.625 gives "62.5 %".
    /// </summary>
    private static string Percent(float share) => string.Create(CultureInfo.InvariantCulture, $"{share * 100f:0.#} %");
}
