using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Escape or Backspace (a gamepad's east button) on a side screen does what its back button
/// does: to the main menu, or from the full terms back to the form they came from.
/// </summary>
public class BackKeys : Behaviour
{
    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (!input.GetKeyDown(Key.Escape) && !input.GetKeyDown(Key.Backspace) && !input.GetGamepadButtonDown(GamepadButton.East))
            return;
        if (Owner.GetComponent<kontrolForm>() is { terms.ActiveSelf: true } form)
            form.termskapa();
        else
            Owner.GetComponent<anamenuyedon>()?.anamenuyegit();
    }
}
