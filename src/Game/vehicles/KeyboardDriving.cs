using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Drives with the keyboard or a gamepad the way a finger would: steering keys and the left
/// stick turn the on-screen wheel, which springs back when they let go; the gas and brake keys
/// press and release the pedals through the pedal relay. The gear key is a lever, as on a real
/// car (or, by the player's setting, reverses while held, as the reverse key always does): in
/// reverse the gas key presses the reverse pedal instead of the gas, and the brake key brakes in
/// either gear. The keys are the player's (<see cref="ControlBindings"/>). There is no other way
/// from a key to the vehicle.
/// </summary>
public class KeyboardDriving : Behaviour
{
    /// <summary>
    /// How fast a steering key winds a car's wheel, in degrees per second: lock to lock in about
    /// 1.4 s. The wheel's <see cref="SteeringWheel.rateScale"/> makes it slower for a heavier vehicle.
    /// </summary>
    public const float TurnRate = 720f;

    /// <summary>How far a trigger must be pulled to count as a pressed pedal.</summary>
    public const float TriggerPressed = 0.3f;

    private SceneObject? _panel;
    private pedalKontrolleri? _pedals;
    private SteeringWheel? _wheel;
    private bool _gas;
    private bool _brake;
    // The gear the gas key pressed its pedal in, so a gear change lets go of the right one.
    private DrivingGear _gasGear;
    // Where the gear key left the lever; a held reverse key overrides it while held.
    private DrivingGear _lever;

    /// <summary>The gear the gas key drives in: the gear key switches it (or holds it in reverse), the reverse key holds it in reverse.</summary>
    public DrivingGear Gear { get; private set; }

    /// <summary>
    /// The scheme a driver other than the player (the autopilot) drives by, whatever the
    /// player's setting; null follows the setting.
    /// </summary>
    public ControlScheme? schemeOverride;

    /// <summary>Whether the rig is set to back: the keys' gear is R, or a finger holds the reverse pedal.</summary>
    public static bool Backing(KeyboardDriving? keys, DriveController? drive) => keys?.Gear == DrivingGear.Reverse || drive is { geridurum: true };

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

        // Read every frame, so a change in the settings panel counts from the next key.
        bool holdReverse = live && ControlBindings.Held(input, ControlAction.Reverse);
        if ((schemeOverride ?? GameSettings.Controls(Runtime.Preferences)) == ControlScheme.HeldReverse)
            _lever = live && (ControlBindings.Held(input, ControlAction.Gear) || input.GetGamepadButton(GamepadButton.West)) ? DrivingGear.Reverse : DrivingGear.Drive;
        else if (live && (ControlBindings.Pressed(input, ControlAction.Gear) || input.GetGamepadButtonDown(GamepadButton.West)))
            _lever = _lever == DrivingGear.Drive ? DrivingGear.Reverse : DrivingGear.Drive;
        Gear = holdReverse ? DrivingGear.Reverse : _lever;

        bool gas = live && (ControlBindings.Held(input, ControlAction.Gas) || input.GetGamepadAxis(GamepadAxis.RightTrigger) >= TriggerPressed);
        if (_gas && (!gas || _gasGear != Gear))
        {
            _gas = false;
            PressGas(_gasGear, false);
        }
        if (gas && !_gas)
        {
            _gas = true;
            _gasGear = Gear;
            PressGas(Gear, true);
        }
        bool brake = live && (ControlBindings.Held(input, ControlAction.Brake) || input.GetGamepadAxis(GamepadAxis.LeftTrigger) >= TriggerPressed);
        if (brake != _brake)
        {
            _brake = brake;
            if (brake) _pedals!.frenaktif(); else _pedals!.frenyok();
        }
        if (live)
            Steer(input);
    }

    private void PressGas(DrivingGear gear, bool down)
    {
        var pedals = _pedals!;
        switch ((gear, down))
        {
            case (DrivingGear.Drive, true): pedals.gazaktif(); break;
            case (DrivingGear.Drive, false): pedals.gazyok(); break;
            case (DrivingGear.Reverse, true): pedals.geriaktif(); break;
            default: pedals.geriyok(); break;
        }
    }

    private void Steer(InputState input)
    {
        var wheel = _wheel!;
        float step = TurnRate * wheel.rateScale * Runtime.Time.UnscaledDeltaTime;
        float keys = (ControlBindings.Held(input, ControlAction.SteerRight) ? 1f : 0f) - (ControlBindings.Held(input, ControlAction.SteerLeft) ? 1f : 0f);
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
