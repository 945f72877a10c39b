/*
 * Works the key bindings through simulated mouse and keyboard input and reads the result from the
 * labels on screen and from the stored preferences. Menu opens the CONTROLS page from the main
 * menu; Click and Tap then play the user, and KeyOn reads the label of one key slot. The last test
 * loads a level instead, binds keys directly and checks the hints on the driving controls.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>The CONTROLS page of the settings panel, worked by the mouse as a player would, in the menu and in a level.</summary>
public class ControlsPageTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Presses at the element's centre for one frame and releases in the next, so the interface
    /// sees both halves of the click. An element that Find does not return stops the test with its
    /// name.
    /// </summary>
    private static void Click(Runtime r, string name)
    {
        var element = r.Find(name) ?? throw new InvalidOperationException($"no active \"{name}\" to click");
        r.Input.Devices.SetPointerPosition(element.GetComponent<UiRect>()!.ScreenCenter);
        r.Input.Devices.SetPointerButton(0, true);
        r.Frame(Frame);
        r.Input.Devices.SetPointerButton(0, false);
        r.Frame(Frame);
    }

    /// <summary>
    /// Holds the key for one frame and lets it go in the next, so a later tap of the same key
    /// counts as a new press.
    /// </summary>
    private static void Tap(Runtime r, Key key)
    {
        r.Input.Devices.SetKey(key, true);
        r.Frame(Frame);
        r.Input.Devices.SetKey(key, false);
        r.Frame(Frame);
    }

    /// <summary>
    /// Returns a runtime with the CONTROLS page open; the caller disposes of it. A few frames pass
    /// first so the menu is up before it is clicked.
    /// </summary>
    private static Runtime Menu()
    {
        var r = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        r.Scenes.Load(Roster.Scenes.MainMenu);
        for (int i = 0; i < 3; i++)
            r.Frame(Frame);
        Click(r, "btn_ayarlar");
        Click(r, ControlsPage.OpenButton);
        return r;
    }

    /// <summary>
    /// The label is an object of its own, named after the key's button with "_yazi" added.
    /// </summary>
    private static string KeyOn(Runtime r, ControlAction action, int slot) =>
        r.Find(ControlsPage.KeyButton((int)action, slot) + "_yazi")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void A_clicked_key_takes_the_next_key_pressed_swaps_with_its_owner_and_reset_undoes_it()
    {
        using var r = Menu();
        Click(r, ControlsPage.KeyButton((int)ControlAction.Gas, 0));
        Assert.Equal("press a key", KeyOn(r, ControlAction.Gas, 0));
        // C belongs to the camera view, so the two actions trade: GAS takes C and the camera view
        // gets Up.
        Tap(r, Key.C);
        Assert.Equal(("C", "Up"), (KeyOn(r, ControlAction.Gas, 0), KeyOn(r, ControlAction.CameraView, 0)));
        // Both slots of an action are stored in one string, so the untouched W follows the new C.
        Assert.Equal("C,W", r.Preferences.GetString(ControlBindings.StoreKey(ControlAction.Gas)));
        Assert.Equal("Up", r.Preferences.GetString(ControlBindings.StoreKey(ControlAction.CameraView)));

        // Escape gives up waiting, and the settings stay open.
        Click(r, ControlsPage.KeyButton((int)ControlAction.Brake, 0));
        // Escape is itself the pause key, yet while a key is awaited it cancels and is not bound:
        // BRAKE keeps Down and pause keeps Esc.
        Tap(r, Key.Escape);
        Assert.Equal(("Down", "Esc"), (KeyOn(r, ControlAction.Brake, 0), KeyOn(r, ControlAction.Pause, 0)));
        Assert.NotNull(r.Find("tuslar_karti"));

        // Clicking the awaiting key again keeps the old one.
        Click(r, ControlsPage.KeyButton((int)ControlAction.SideView, 1));
        Click(r, ControlsPage.KeyButton((int)ControlAction.SideView, 1));
        // Nothing is awaited any more, so Q is not taken and the empty slot still reads "none".
        Tap(r, Key.Q);
        Assert.Equal("none", KeyOn(r, ControlAction.SideView, 1));

        Click(r, ControlsPage.ResetButton);
        Assert.Equal(("Up", "C"), (KeyOn(r, ControlAction.Gas, 0), KeyOn(r, ControlAction.CameraView, 0)));
        // Reset removes the stored entry and does not write the default keys in its place.
        Assert.False(r.Preferences.HasKey(ControlBindings.StoreKey(ControlAction.Gas)));

        // With no key awaited, Escape goes back to the settings, and then closes them.
        Tap(r, Key.Escape);
        Assert.Null(r.Find("tuslar_karti"));
        Assert.NotNull(r.Find(Roster.Objects.SettingsPanel));
        Tap(r, Key.Escape);
        Assert.Null(r.Find(Roster.Objects.SettingsPanel));
    }

    [Fact]
    public void From_the_keys_alone_enter_picks_the_focused_key_and_an_arrow_can_be_bound()
    {
        using var r = Menu();
        // The page opens with the focus on slot 0 of action 0, so Enter works without a click.
        Assert.Same(r.Find(ControlsPage.KeyButton(0, 0))!.GetComponent<UiButton>(), r.Interface.Focused);
        Tap(r, Key.Enter);
        Assert.Equal("press a key", KeyOn(r, ControlAction.SteerLeft, 0));
        // The focus would take an arrow to move; while a key is awaited the arrow is the key.
        Tap(r, Key.Up);
        Assert.Equal(("Up", "Left"), (KeyOn(r, ControlAction.SteerLeft, 0), KeyOn(r, ControlAction.Gas, 0)));
        // With the binding done, arrows move the focus again: Down goes from action 0 to action 1
        // in the same slot.
        Tap(r, Key.Down);
        Assert.Same(r.Find(ControlsPage.KeyButton(1, 0))!.GetComponent<UiButton>(), r.Interface.Focused);
    }

    [Fact]
    public void Keys_changed_on_the_pause_panel_show_on_the_pedals_and_the_pause_button_when_play_resumes()
    {
        using var r = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        r.Scenes.Load("hback");
        for (int i = 0; i < 3; i++)
            r.Frame(Frame);
        // Finds the control even when it is inactive, then reads the label below it.
        string Hint(string control, string label) => r.FindIncludingInactive(control)!.Transform.Find(label)!.Owner.GetComponent<UiText>()!.Text;
        // REVERSE has no key by default, so its hint is empty.
        Assert.Equal(("Up / W", "", "R key", "Esc"),
            (Hint(Roster.Objects.ThrottlePedal, "tus"), Hint(Roster.Objects.ReversePedal, "tus"), Hint("vites", "vites_tus"), r.FindIncludingInactive("durdur_tus")!.GetComponent<UiText>()!.Text));

        // Each call replaces slot 0 alone, which is why GAS then reads "I / W". One frame is
        // enough for the labels to follow.
        ControlBindings.Bind(r, ControlAction.Gas, 0, Key.I);
        ControlBindings.Bind(r, ControlAction.Reverse, 0, Key.F);
        ControlBindings.Bind(r, ControlAction.Pause, 0, Key.P);
        r.Frame(Frame);
        Assert.Equal(("I / W", "F", "P"),
            (Hint(Roster.Objects.ThrottlePedal, "tus"), Hint(Roster.Objects.ReversePedal, "tus"), r.FindIncludingInactive("durdur_tus")!.GetComponent<UiText>()!.Text));
    }
}
