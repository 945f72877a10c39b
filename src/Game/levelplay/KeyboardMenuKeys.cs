using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The level's panels from the keyboard or a gamepad: the pause key (Escape unless the player
/// chose another; Start) pauses and continues;
/// Enter (the bottom face button) takes the open panel's main action: close the tutorial,
/// continue, go on to the next stage, or retry after a failure; H (Select) shows the failed stage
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
        bool back = ControlBindings.Pressed(input, ControlAction.Pause) || input.GetGamepadButtonDown(GamepadButton.Start);
        bool confirm = input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South);
        bool showMe = input.GetKeyDown(Key.H) || input.GetGamepadButtonDown(GamepadButton.Select);
        if (!back && !confirm && !showMe)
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
            else if (confirm && IsShown(level.btn_sonraki))
                level.sonraki();
            else if (confirm && IsShown(level.btn_reklamizle))
                level.yeniden();
            return;
        }
        if (back && IsShown(level.pause))
            level.durdur();
    }

    private static bool IsShown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
