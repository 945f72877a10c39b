using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>A read-out of the steering wheel's values, for tuning.</summary>
public class DebugInfo : Behaviour
{
    public UiText? debugText;
    public SteeringWheel? steeringWheelController;

    // The text is rebuilt only when a value it shows has changed.
    private float _shownInput = float.NaN;
    private int _shownAngle;
    private bool _shownPressed;

    protected override void OnFrame()
    {
        var wheel = steeringWheelController!;
        float input = wheel.GetInput();
        int angle = wheel.GetAngle();
        bool pressed = wheel.isPressed();
        if (input.Equals(_shownInput) && angle == _shownAngle && pressed == _shownPressed)
            return;
        (_shownInput, _shownAngle, _shownPressed) = (input, angle, pressed);
        debugText!.Text = "Input value: " + input + " Angle value: " + angle + " Pressed: " + pressed;
    }
}
