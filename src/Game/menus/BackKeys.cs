using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Escape or Backspace (a gamepad's east button) on a side screen does what its back button does: to the main menu.</summary>
public class BackKeys : Behaviour
{
    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(GamepadButton.East))
            Owner.GetComponent<anamenuyedon>()?.anamenuyegit();
    }
}
