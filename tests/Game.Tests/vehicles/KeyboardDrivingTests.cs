/*
 * Drives the four-wheel car through KeyboardDriving with simulated keys and a gamepad, and checks
 * the outcome at the far end: the controller's pedal flags, the selected gear and the steering
 * wheel's private angle. Input set on the runtime takes effect when a frame runs, so the helpers
 * pair the two. Key runs one frame after each change, while Hold runs many and leaves the release
 * for the caller's next frame.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class KeyboardDrivingTests
{
    private static Runtime StartDriving()
    {
        var r = DrivingRig.Start(typeof(aracKontrol_4teker), extra: s => s.CreateObject("klavye").AddComponent<KeyboardDriving>());
        r.Wire(4, "hback");
        return r;
    }

    private static aracKontrol_4teker Car(Runtime r) => r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle);

    private static float Angle(Runtime r) => PrivateFields.Read<float>(r.SteeringWheel(), "wheelAngle");

    /// <summary>
    /// Sets one key and runs the frame that sees it. The method hides the enum of the same name
    /// inside this class, which is why the tests write Engine.Key.
    /// </summary>
    private static void Key(Runtime r, Key key, bool down)
    {
        r.Input.SetKey(key, down);
        r.Frame(Scenes.Frame);
    }

    [Theory]
    [InlineData(Engine.Key.Up, "gazdurum")]
    [InlineData(Engine.Key.W, "gazdurum")]
    [InlineData(Engine.Key.Down, "frendurum")]
    [InlineData(Engine.Key.S, "frendurum")]
    public void Gas_and_brake_keys_hold_their_pedal_through_the_relay(Key key, string flag)
    {
        var r = StartDriving();
        var field = typeof(aracKontrol_4teker).GetField(flag)!;
        Key(r, key, true);
        // The flag must last while the key stays down, not just in the frame of the press.
        r.Step(5, Scenes.Frame);
        Assert.True((bool)field.GetValue(Car(r))!);
        Key(r, key, false);
        Assert.False((bool)field.GetValue(Car(r))!);
    }

    /// <summary>
    /// Gas, brake and reverse are compared together, so a pedal that stays down by mistake fails
    /// the test too.
    /// </summary>
    private static (bool Gas, bool Brake, bool Reverse) Pedals(Runtime r) => (Car(r).gazdurum, Car(r).frendurum, Car(r).geridurum);

    [Fact]
    public void The_reverse_key_is_a_gear_in_which_the_gas_key_presses_reverse_and_the_brake_key_still_brakes()
    {
        var r = StartDriving();
        var keys = r.Get<KeyboardDriving>("klavye");
        Assert.Equal(DrivingGear.Drive, keys.Gear);

        // The gear changes on the press, so R has to come up before it can switch again.
        Key(r, Engine.Key.R, true);
        Key(r, Engine.Key.R, false);
        Assert.Equal(DrivingGear.Reverse, keys.Gear);
        Assert.Equal((false, false, false), Pedals(r)); // a gear alone does not move the car

        Key(r, Engine.Key.Up, true);
        Assert.Equal((false, false, true), Pedals(r));
        Key(r, Engine.Key.Up, false);
        Key(r, Engine.Key.S, true);
        Assert.Equal((false, true, false), Pedals(r));
        Key(r, Engine.Key.S, false);

        Key(r, Engine.Key.R, true);
        Key(r, Engine.Key.R, false);
        Assert.Equal(DrivingGear.Drive, keys.Gear);
        Key(r, Engine.Key.Down, true);
        Assert.Equal((false, true, false), Pedals(r));
        Key(r, Engine.Key.Down, false);
        Key(r, Engine.Key.W, true);
        Assert.Equal((true, false, false), Pedals(r));
    }

    [Fact]
    public void Changing_gear_with_the_gas_key_held_moves_the_press_to_the_new_gears_pedal()
    {
        var r = StartDriving();
        Key(r, Engine.Key.Up, true);
        Key(r, Engine.Key.R, true);
        // One frame both lets the gas pedal go and presses reverse, though Up itself never moved.
        Assert.Equal((false, false, true), Pedals(r));
        Key(r, Engine.Key.R, false);
        Key(r, Engine.Key.R, true);
        Assert.Equal((true, false, false), Pedals(r));
    }

    [Fact]
    public void The_gamepads_west_button_switches_the_gear_for_the_right_trigger()
    {
        var r = StartDriving();
        // Button and trigger go down in the same frame, and the trigger must already press the new
        // gear's pedal, with no frame of gas in between.
        r.Input.SetGamepadButton(GamepadButton.West, true);
        r.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        r.Frame(Scenes.Frame);
        Assert.Equal(DrivingGear.Reverse, r.Get<KeyboardDriving>("klavye").Gear);
        Assert.Equal((false, false, true), Pedals(r));
    }

    /// <summary>Holds a steering key for <paramref name="seconds"/> at <paramref name="framesPerSecond"/>, then lets go.</summary>
    private static void Hold(Runtime r, Key key, float seconds, float framesPerSecond = 60f)
    {
        r.Input.SetKey(key, true);
        // The time becomes a whole number of frames, so each rate holds the key about equally
        // long: 0.5 s is 15 frames at 30 and 72 at 144.
        for (int i = 0; i < (int)MathF.Round(seconds * framesPerSecond); i++)
            r.Frame(1f / framesPerSecond);
        r.Input.SetKey(key, false);
    }

    [Theory]
    [InlineData(0.1f, 2f, 6f)]       // a touch: a hair
    [InlineData(0.25f, 8f, 16f)]     // a quick tap: a small correction
    [InlineData(0.5f, 30f, 50f)]
    [InlineData(0.95f, 100f, 100f)]  // a hold: full lock in under a second
    public void A_steering_key_tap_turns_the_wheel_a_little_and_a_hold_winds_it_to_full_lock(float seconds, float leastPercent, float mostPercent)
    {
        // Each rate gets a fresh rig, and all three must land in the same band, so the winding may
        // not depend on the frame length.
        foreach (float framesPerSecond in new[] { 30f, 60f, 144f })
        {
            var r = StartDriving();
            Hold(r, Engine.Key.Right, seconds, framesPerSecond);
            float percent = Angle(r) / SteeringWheel.FullLock * 100f;
            Assert.True(percent >= leastPercent && percent <= mostPercent,
                $"{seconds} s of Right at {framesPerSecond} FPS turned the wheel {percent:0.#} % of the lock, not {leastPercent}–{mostPercent} %");
        }
    }

    [Fact]
    public void Letting_go_springs_the_wheel_back_and_the_other_key_turns_it_back_at_least_as_fast()
    {
        var r = StartDriving();
        Hold(r, Engine.Key.Right, 1f);
        Assert.Equal(500f, Angle(r));
        // Full lock steers twice the 21° that a half-turned wheel gives.
        Assert.Equal(21f * 2f, r.Wheel("wcOnSol").steerAngle, 3);
        // The frame that sees the key up, then the spring's 27 frames from full lock.
        r.Step(28, Scenes.Frame);
        Assert.Equal(0f, Angle(r));

        // From full right, holding A goes back through the centre as quickly as the spring would,
        // then winds on to the left from a tap's rate.
        Hold(r, Engine.Key.D, 1f);
        // Hold has set D up without running a frame, so the first frame here sees D released and A
        // pressed together.
        r.Input.SetKey(Engine.Key.A, true);
        r.Step(20, Scenes.Frame);
        // Twenty frames at the spring's 19° bring 500 down to 120 at most.
        Assert.True(Angle(r) <= 500f - 19f * 20f, $"the wheel came back only to {Angle(r):0}°");
        r.Step(10, Scenes.Frame);
        // The spring alone would need 27 frames to reach 0 and would stop there; a negative angle
        // after 30 shows that A has gone on to the left.
        Assert.InRange(Angle(r), -150f, -1f);
    }

    [Fact]
    public void A_heavier_vehicles_wheel_winds_more_slowly_under_the_same_key()
    {
        var car = StartDriving();
        var bus = StartDriving();
        bus.SteeringWheel().rateScale = 0.5f;
        // Half a second stays short of full lock; at the limit both wheels would read 500 and the
        // ratio would be lost.
        Hold(car, Engine.Key.Right, 0.5f);
        Hold(bus, Engine.Key.Right, 0.5f);
        Assert.Equal(Angle(car) / 2f, Angle(bus), 1);
    }

    [Fact]
    public void The_stick_holds_the_wheel_at_its_deflection_and_the_triggers_work_the_pedals()
    {
        var r = StartDriving();
        r.Input.SetGamepadAxis(GamepadAxis.LeftX, -0.5f);
        r.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        r.Run(1f);
        // Half deflection asks for half of the 500° limit, and the wheel stays there instead of
        // winding on as under a key.
        Assert.Equal(-250f, Angle(r), 0);
        Assert.True(Car(r).gazdurum);

        r.Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        r.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        r.Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0.8f);
        // From 250° the spring needs 14 frames at 19° each, so 20 are enough to reach the centre.
        r.Step(20, Scenes.Frame);
        Assert.Equal(0f, Angle(r));
        Assert.False(Car(r).gazdurum);
        Assert.True(Car(r).frendurum);
    }

    [Fact]
    public void Behind_a_panel_the_keys_press_nothing_and_a_held_pedal_lets_go()
    {
        var r = StartDriving();
        Key(r, Engine.Key.W, true);
        Assert.True(Car(r).gazdurum);

        // W stays down from here on; hiding the panel alone must release the pedal.
        r.Object(Roster.Objects.PedalPanel).SetActive(false);
        r.Frame(Scenes.Frame);
        Assert.False(Car(r).gazdurum);
        Key(r, Engine.Key.R, true);
        r.Input.SetKey(Engine.Key.Left, true);
        r.Run(0.5f);
        Assert.Equal(DrivingGear.Drive, r.Get<KeyboardDriving>("klavye").Gear);
        Assert.Equal(0f, Angle(r));

        r.Object(Roster.Objects.PedalPanel).SetActive(true);
        r.Frame(Scenes.Frame);
        // W presses its pedal again without a new key press. R is still down as well, yet it is
        // gas and not reverse that goes on, so the gear press made behind the panel is not made up
        // for later.
        Assert.True(Car(r).gazdurum);
    }
}
