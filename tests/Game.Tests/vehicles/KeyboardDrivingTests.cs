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
        r.Step(5, Scenes.Frame);
        Assert.True((bool)field.GetValue(Car(r))!);
        Key(r, key, false);
        Assert.False((bool)field.GetValue(Car(r))!);
    }

    private static (bool Gas, bool Brake, bool Reverse) Pedals(Runtime r) => (Car(r).gazdurum, Car(r).frendurum, Car(r).geridurum);

    [Fact]
    public void The_reverse_key_is_a_gear_in_which_the_gas_key_presses_reverse_and_the_brake_key_still_brakes()
    {
        var r = StartDriving();
        var keys = r.Get<KeyboardDriving>("klavye");
        Assert.Equal(DrivingGear.Drive, keys.Gear);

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
        Assert.Equal((false, false, true), Pedals(r));
        Key(r, Engine.Key.R, false);
        Key(r, Engine.Key.R, true);
        Assert.Equal((true, false, false), Pedals(r));
    }

    [Fact]
    public void The_gamepads_west_button_switches_the_gear_for_the_right_trigger()
    {
        var r = StartDriving();
        r.Input.SetGamepadButton(GamepadButton.West, true);
        r.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        r.Frame(Scenes.Frame);
        Assert.Equal(DrivingGear.Reverse, r.Get<KeyboardDriving>("klavye").Gear);
        Assert.Equal((false, false, true), Pedals(r));
    }

    [Fact]
    public void A_steering_key_winds_the_wheel_at_its_rate_to_the_limit_and_letting_go_springs_it_back()
    {
        var r = StartDriving();
        r.Input.SetKey(Engine.Key.Right, true);
        r.Run(0.5f);
        Assert.Equal(0.5f * KeyboardDriving.TurnRate, Angle(r), 0);
        r.Run(0.5f);
        Assert.Equal(500f, Angle(r));
        Assert.Equal(21f * 2f, r.Wheel("wcOnSol").steerAngle, 3);

        Key(r, Engine.Key.Right, false);
        r.Step(27, Scenes.Frame);
        Assert.Equal(0f, Angle(r));

        r.Input.SetKey(Engine.Key.A, true);
        r.Run(0.25f);
        Assert.Equal(-0.25f * KeyboardDriving.TurnRate, Angle(r), 0);
    }

    [Fact]
    public void The_stick_holds_the_wheel_at_its_deflection_and_the_triggers_work_the_pedals()
    {
        var r = StartDriving();
        r.Input.SetGamepadAxis(GamepadAxis.LeftX, -0.5f);
        r.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        r.Run(1f);
        Assert.Equal(-250f, Angle(r), 0);
        Assert.True(Car(r).gazdurum);

        r.Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        r.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        r.Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0.8f);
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
        Assert.True(Car(r).gazdurum);
    }
}
