using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The level's panels from the keyboard or a gamepad, besides the focus that Enter (the south
/// button) presses: the pause key (Escape unless the player chose another; Start) pauses and
/// continues; Escape, Backspace (east) go back: close the tutorial, continue from the pause
/// panel, or leave the success and failure panels for the menu; H (Select) shows the failed stage
/// done by the autopilot. Each key only presses what the panel's own button would.
/// </summary>
public class KeyboardMenuKeys : Behaviour
{
    private mainKontrol3? _level;

    protected override void OnStart() =>
        _level = Runtime.Find(Roster.Objects.LevelControl)!.GetComponent<mainKontrol3>();

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        bool pause = ControlBindings.Pressed(input, ControlAction.Pause) || input.GetGamepadButtonDown(GamepadButton.Start);
        bool back = pause || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(GamepadButton.East);
        bool showMe = input.GetKeyDown(Key.H) || input.GetGamepadButtonDown(GamepadButton.Select);
        if (!back && !showMe)
            return;
        // The settings panel over the pause panel takes the keys while it is open.
        if (SettingsMenu.IsOpenIn(Runtime))
            return;

        var level = _level!;
        if (IsShown(level.tutorial))
        {
            level.tutorialKaybet();
            return;
        }
        if (IsShown(level.cnv_menu))
        {
            if (showMe)
                Runtime.Find(Roster.Objects.ShowMeButton)?.GetComponent<UiButton>()?.PerformClick();
            else if (IsShown(level.btn_devam))
                level.devamet();
            else if (IsShown(level.btn_sonraki) || IsShown(level.btn_reklamizle))
                level.anaMenuyeGit();
            return;
        }
        if (pause && IsShown(level.pause))
            level.durdur();
    }

    private static bool IsShown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
