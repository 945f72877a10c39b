/*
 * Brings a headless game to a named screen and gives tests the means to work it. Open creates a
 * runtime, sets the window size, registers the sounds and then loads a scene, clicking through to
 * side screens where needed; names it does not handle itself go on to Level, which plays into a
 * level and opens a panel. Input helpers set a state, run a frame, clear it and run another, so
 * game time moves on with every click or tap. Callers own the returned runtime and can go on
 * driving it with the same helpers.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// Every screen of the game a player meets, each opened headless at a window size on a fresh
/// data folder: the menu's screens and side screens, and a level's panels.
/// </summary>
internal static class GameScreens
{
    /// <summary>
    /// The length of one frame in seconds. The waits here are counted in these frames, so 30 of
    /// them are half a second.
    /// </summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Each name needs a case in Open or in Level; one without a case ends in the ArgumentException
    /// that Level throws.
    /// </summary>
    public static readonly string[] Names =
    [
        "hall", "hall with the unlock offer", "hall settings", "controls page", "how to play", "stage list", "all stages", "box rigs", "terms", "terms page",
        "the challenge", "tutorial", "driving", "pause", "pause settings", "success", "failure", "replay",
    ];

    /// <summary>The screens whose every button the keys reach (HOW TO PLAY has none: Enter turns its pages).</summary>
    public static IEnumerable<object[]> WithButtons() => Names.Where(n => n is not ("how to play" or "driving")).Select(n => new object[] { n });

    public static Runtime Open(string name, int width = 1280, int height = 720)
    {
        var r = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        (r.Screen.Width, r.Screen.Height) = (width, height);
        GameSounds.Register(r.Clips);

        switch (name)
        {
            case "hall":
                Menu(r);
                break;
            case "hall with the unlock offer":
                Menu(r);
                // Calls the menu's own method directly instead of clicking, then runs two frames
                // for the change to show.
                r.Find(Roster.Objects.MenuControl)!.GetComponent<seviyeSecimKameraDongusu>()!.sonraki();
                Frames(r, 2);
                break;
            case "hall settings":
                Menu(r);
                Click(r, "btn_ayarlar");
                break;
            case "controls page":
                Menu(r);
                Click(r, "btn_ayarlar");
                Click(r, ControlsPage.OpenButton);
                break;
            case "how to play":
                Menu(r);
                Click(r, "btn_nasil");
                Frames(r, 2);
                break;
            case "stage list":
                Menu(r);
                Click(r, "btn_play");
                break;
            case "all stages":
                Load(r, Roster.Scenes.LevelSelection);
                break;
            case "box rigs":
                Load(r, Roster.Scenes.BoxTruckSelection);
                break;
            case "terms":
                Load(r, Roster.Scenes.TermsForm);
                break;
            case "terms page":
                Load(r, Roster.Scenes.TermsForm);
                Click(r, "btn_sartlar");
                break;
            case "the challenge":
                Load(r, Roster.Scenes.ProgressMapTarget);
                break;
            case "tutorial":
                // The stage number is stored before the scene loads, so that the level finds it
                // there when it starts.
                r.Preferences.SetInt(Roster.Keys.StageNumber, 1);
                Load(r, "hback");
                break;
            default:
                Level(r, name);
                break;
        }
        return r;
    }

    private static void Menu(Runtime r) => Load(r, Roster.Scenes.MainMenu);

    /// <summary>
    /// Runs three frames after loading, so that the scene has started before anything in it is
    /// looked up or clicked.
    /// </summary>
    private static void Load(Runtime r, string scene)
    {
        r.Scenes.Load(scene);
        Frames(r, 3);
    }

    /// <summary>The minibus's stage 1 (no tutorial) from "GO!", then the panel asked for.</summary>
    private static void Level(Runtime r, string panel)
    {
        r.Preferences.SetInt(Roster.Keys.StageNumber, 1);
        Load(r, "minibus");
        // The search includes inactive objects, so the countdown text is found even while it is
        // hidden.
        var countdown = r.FindIncludingInactive("gerisayim_yazisi")!.GetComponent<UiText>()!;
        // Waits for "GO!" for at most 600 frames, 10 s of game time, so a countdown that never
        // gets there cannot hang the tests.
        for (int i = 0; i < 600 && countdown.Text != "GO!"; i++)
            r.Frame(Frame);
        Frames(r, 30);
        var level = r.Find(Roster.Objects.LevelControl)!.GetComponent<mainKontrol3>()!;
        switch (panel)
        {
            case "driving":
                break;
            case "pause":
                Click(r, "durdur_dugmesi");
                break;
            case "pause settings":
                Click(r, "durdur_dugmesi");
                Click(r, "btn_ayarlar");
                break;
            case "success":
                level.basardino = 1;
                level.basardi();
                Frames(r, 2);
                break;
            case "failure":
                // Less than one frame of 1/60 s, about 0.017 s, is left on the clock, so the time
                // runs out almost at once and the failure comes about through the timer itself.
                r.Find(Roster.Objects.LevelTimerCanvas)!.GetComponent<zaman>()!.totalTime = 0.01f;
                Frames(r, 3);
                break;
            case "replay":
                level.basardino = 1;
                level.basardi();
                Frames(r, 2);
                // This button is reached through the success panel, so the stage has to be won
                // first.
                Click(r, "btn_replay");
                break;
            default:
                throw new ArgumentException($"no screen \"{panel}\"", nameof(panel));
        }
    }

    public static void Frames(Runtime r, int count)
    {
        for (int i = 0; i < count; i++)
            r.Frame(Frame);
    }

    /// <summary>
    /// Needs an active object with a UiRect and throws if none has that name. The press and the
    /// release get a frame each, because the game reads input once per frame and would miss a press
    /// undone within the same one.
    /// </summary>
    public static void Click(Runtime r, string name)
    {
        var element = r.Find(name) ?? throw new InvalidOperationException($"no active \"{name}\" to click");
        r.Input.SetPointerPosition(element.GetComponent<UiRect>()!.ScreenCenter);
        r.Input.SetPointerButton(0, true);
        r.Frame(Frame);
        r.Input.SetPointerButton(0, false);
        r.Frame(Frame);
    }

    public static void Tap(Runtime r, Key key, bool shift = false)
    {
        // Shift is set before the key goes down, so both are held in the frame that sees the
        // press. Both are let go before the second frame.
        r.Input.SetKey(Key.LeftShift, shift);
        r.Input.SetKey(key, true);
        r.Frame(Frame);
        r.Input.SetKey(key, false);
        r.Input.SetKey(Key.LeftShift, false);
        r.Frame(Frame);
    }

    /// <summary>A key pressed and let go on the player's keyboard, which presses the player's own keys rather than the defaults.</summary>
    public static void TapOnKeyboard(Runtime r, Key key)
    {
        r.Input.Devices.SetKey(key, true);
        r.Frame(Frame);
        r.Input.Devices.SetKey(key, false);
        r.Frame(Frame);
    }

    public static void Tap(Runtime r, GamepadButton button)
    {
        r.Input.SetGamepadButton(button, true);
        r.Frame(Frame);
        r.Input.SetGamepadButton(button, false);
        r.Frame(Frame);
    }

    /// <summary>
    /// Returns a new list each time, filled by the interface with what can take the focus at this
    /// moment; collect again after the screen changes.
    /// </summary>
    public static List<UiButton> Focusable(Runtime r)
    {
        var buttons = new List<UiButton>();
        r.Interface.CollectFocusable(buttons);
        return buttons;
    }
}
