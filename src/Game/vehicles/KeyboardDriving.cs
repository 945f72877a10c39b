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
    /// How fast a held steering key (or the stick) winds a car's wheel at most, in degrees per
    /// second. The wheel's <see cref="SteeringWheel.rateScale"/> makes it slower for a heavier vehicle.
    /// </summary>
    public const float TurnRate = 720f;

    /// <summary>
    /// How fast a steering key starts to wind the wheel, in degrees per second: a quick tap is a
    /// small correction. The longer the key is held, the faster it winds (<see cref="TurnAcceleration"/>),
    /// so a hold still reaches full lock in under a second.
    /// </summary>
    public const float TapRate = 120f;

    /// <summary>How much faster the wheel winds for each second a steering key is held, in degrees per second squared.</summary>
    public const float TurnAcceleration = 1200f;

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
    // The steering keys' direction (−1, 0, 1) and how long it has been held, for the wind-up.
    private float _steerKeys;
    private float _steerHeldFor;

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
        else
            _steerKeys = 0f;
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
        float seconds = Runtime.Time.UnscaledDeltaTime;
        float keys = (ControlBindings.Held(input, ControlAction.SteerRight) ? 1f : 0f) - (ControlBindings.Held(input, ControlAction.SteerLeft) ? 1f : 0f);
        if (keys != _steerKeys)
            (_steerKeys, _steerHeldFor) = (keys, 0f);
        if (keys != 0f)
        {
            // The rate halfway through this frame's stretch of the hold, so the wind-up is the same at any frame rate.
            float rate = MathF.Min(TurnRate, TapRate + TurnAcceleration * (_steerHeldFor + seconds / 2f));
            _steerHeldFor += seconds;
            float keyStep = rate * wheel.rateScale * seconds;
            // Back toward the centre a key is never slower than letting go would be.
            if (MathF.Sign(wheel.GetInput()) == -keys)
                keyStep = MathF.Max(keyStep, wheel.SpringBackStep(seconds));
            wheel.TurnToward(keys * wheel.maxAngle, keyStep);
            return;
        }
        // The stick holds the wheel at its own deflection; centred, it lets the wheel spring back.
        float stick = input.GetGamepadAxis(GamepadAxis.LeftX);
        if (stick != 0f)
            wheel.TurnToward(stick * wheel.maxAngle, TurnRate * wheel.rateScale * seconds);
    }
}
