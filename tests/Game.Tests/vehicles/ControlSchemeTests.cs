/*
 * Checks how the keyboard driver turns the reverse key into a gear under the two control schemes.
 * StartDriving sets up a four-wheel car with the scheme stored in the preferences, and Key changes
 * one key and runs a frame so that the driver reads it. With the held scheme the gear follows the
 * key, while with the lever a press switches it and the release changes nothing.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class ControlSchemeTests
{
    private static Runtime StartDriving(ControlScheme scheme)
    {
        var r = DrivingRig.Start(typeof(aracKontrol_4teker), extra: s => s.CreateObject("klavye").AddComponent<KeyboardDriving>());
        r.Wire(4, "hback");
        GameSettings.SetControls(r.Preferences, scheme);
        return r;
    }

    private static void Key(Runtime r, Key key, bool down)
    {
        r.Input.SetKey(key, down);
        r.Frame(Scenes.Frame);
    }

    [Fact]
    public void With_the_held_scheme_the_car_backs_only_while_the_reverse_key_is_held()
    {
        var r = StartDriving(ControlScheme.HeldReverse);
        var car = r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle);
        var keys = r.Get<KeyboardDriving>("klavye");

        Key(r, Engine.Key.R, true);
        Key(r, Engine.Key.Up, true);
        Assert.Equal(DrivingGear.Reverse, keys.Gear);
        Assert.True(car.geridurum);
        Assert.False(car.gazdurum);

        // Up is still held, so releasing R alone turns backing into driving forward.
        Key(r, Engine.Key.R, false);
        Assert.Equal(DrivingGear.Drive, keys.Gear);
        Assert.True(car.gazdurum);
        Assert.False(car.geridurum);
    }

    [Fact]
    public void The_scheme_changes_while_driving_and_a_driver_with_its_own_scheme_keeps_it()
    {
        var r = StartDriving(ControlScheme.GearLever);
        var keys = r.Get<KeyboardDriving>("klavye");
        Key(r, Engine.Key.R, true);
        Key(r, Engine.Key.R, false);
        Assert.Equal(DrivingGear.Reverse, keys.Gear);

        // No key is touched here: the driver picks up the stored scheme on the next frame and
        // drops the reverse gear.
        GameSettings.SetControls(r.Preferences, ControlScheme.HeldReverse);
        r.Frame(Scenes.Frame);
        Assert.Equal(DrivingGear.Drive, keys.Gear);

        // The store still says held reverse, so staying in reverse after the release proves that
        // the override wins.
        keys.schemeOverride = ControlScheme.GearLever;
        Key(r, Engine.Key.R, true);
        Key(r, Engine.Key.R, false);
        Assert.Equal(DrivingGear.Reverse, keys.Gear);
    }

    [Theory]
    [InlineData(0, ControlScheme.GearLever)]
    [InlineData(1, ControlScheme.HeldReverse)]
    [InlineData(7, ControlScheme.GearLever)]
    public void A_stored_scheme_outside_the_choices_reads_as_the_gear_lever(int stored, ControlScheme read)
    {
        var store = new PreferenceStore(null, new DeveloperLog());
        store.SetInt(GameSettings.ControlSchemeKey, stored);
        Assert.Equal(read, GameSettings.Controls(store));
    }
}
