using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Drives with the keyboard or a gamepad the way a finger would: steering keys and the left
/// stick turn the on-screen wheel, which springs back when they let go; the gas, brake and
/// reverse keys press and release the pedals through the pedal relay. There is no other way
/// from a key to the vehicle.
/// </summary>
public class KeyboardDriving : Behaviour
{
    /// <summary>How fast a steering key winds the wheel, in degrees per second: full lock in about 0.7 s.</summary>
    public const float TurnRate = 720f;

    /// <summary>How far a trigger must be pulled to count as a pressed pedal.</summary>
    public const float TriggerPressed = 0.3f;

    private SceneObject? _panel;
    private pedalKontrolleri? _pedals;
    private SteeringWheel? _wheel;
    private bool _throttle;
    private bool _brake;

    protected override void OnStart()
    {
        _panel = Runtime.Find(Roster.Objects.PedalPanel);
        _pedals = _panel!.GetComponent<pedalKontrolleri>();
        _wheel = Runtime.Find(Roster.Objects.SteeringWheel)!.GetComponent<SteeringWheel>();
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        // Behind a panel the pedals are hidden: keys cannot press what a finger cannot reach,
        // and a held key lets go, so no pedal sticks on when play resumes.
        bool live = _panel!.ActiveInHierarchy;

        bool throttle = live && (input.GetKey(Key.Up) || input.GetKey(Key.W) || input.GetGamepadAxis(GamepadAxis.RightTrigger) >= TriggerPressed);
        if (throttle != _throttle)
        {
            _throttle = throttle;
            if (throttle) _pedals!.gazaktif(); else _pedals!.gazyok();
        }
        bool brake = live && (input.GetKey(Key.Down) || input.GetKey(Key.S) || input.GetGamepadAxis(GamepadAxis.LeftTrigger) >= TriggerPressed);
        if (brake != _brake)
        {
            _brake = brake;
            if (brake) _pedals!.frenaktif(); else _pedals!.frenyok();
        }
        if (!live)
            return;

        if (input.GetKeyDown(Key.R) || input.GetGamepadButtonDown(GamepadButton.West))
        {
            if (_pedals!.ReverseHeld()) _pedals.geriyok(); else _pedals.geriaktif();
        }
        Steer(input);
    }

    private void Steer(InputState input)
    {
        var wheel = _wheel!;
        float step = TurnRate * Runtime.Time.UnscaledDeltaTime;
        float keys = (input.GetKey(Key.Right) || input.GetKey(Key.D) ? 1f : 0f) - (input.GetKey(Key.Left) || input.GetKey(Key.A) ? 1f : 0f);
        if (keys != 0f)
        {
            wheel.TurnToward(keys * wheel.maxAngle, step);
            return;
        }
        // The stick holds the wheel at its own deflection; centred, it lets the wheel spring back.
        float stick = input.GetGamepadAxis(GamepadAxis.LeftX);
        if (stick != 0f)
            wheel.TurnToward(stick * wheel.maxAngle, step);
    }
}
