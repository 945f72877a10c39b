using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>The error screen's way out from the keyboard or a gamepad: Enter, Escape or Backspace, the south or east button.</summary>
internal sealed class BackToMenuKeys : Behaviour
{
    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace)
            || input.GetGamepadButtonDown(GamepadButton.South) || input.GetGamepadButtonDown(GamepadButton.East))
            Runtime.Scenes.Load(Roster.Scenes.MainMenu);
    }
}
