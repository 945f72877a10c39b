/*
 * Follows key bindings from ControlBindings through the preferences and the input to the pedals of
 * a car. Each action has two key slots, stored as one comma-separated entry per action. Bind
 * changes and stores them, Load reads them back at a start, and Reset returns to the defaults and
 * removes the entries. The driving test also keeps two input layers apart: device keys follow the
 * player's bindings, while keys set by a program keep their default meaning.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>The player's keys for the level's controls: what they drive, how they are kept, and what a damaged entry does.</summary>
public class ControlBindingsTests
{
    private static Runtime StartDriving()
    {
        var r = DrivingRig.Start(typeof(aracKontrol_4teker), extra: s => s.CreateObject("klavye").AddComponent<KeyboardDriving>());
        r.Wire(4, "hback");
        return r;
    }

    private static aracKontrol_4teker Car(Runtime r) => r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle);

    /// <summary>
    /// Sets a key on the device layer and runs one frame, because the car reacts only once the
    /// keyboard component has read the change.
    /// </summary>
    private static void Device(Runtime r, Key key, bool down)
    {
        r.Input.Devices.SetKey(key, down);
        r.Frame(Scenes.Frame);
    }

    [Fact]
    public void A_rebound_key_drives_from_the_keyboard_while_a_program_still_presses_the_default()
    {
        var r = StartDriving();
        ControlBindings.Bind(r, ControlAction.Gas, 0, Key.I);
        ControlBindings.Bind(r, ControlAction.Reverse, 0, Key.F);

        Device(r, Key.Up, true);
        Assert.False(Car(r).gazdurum, "Up is not the player's gas any more");
        Device(r, Key.Up, false);
        Device(r, Key.I, true);
        Assert.True(Car(r).gazdurum);
        Device(r, Key.F, true);
        Assert.Equal((false, true), (Car(r).gazdurum, Car(r).geridurum));
        Device(r, Key.F, false);
        Device(r, Key.I, false);
        Assert.Equal((false, false), (Car(r).gazdurum, Car(r).geridurum));

        // The autopilot and scripts write the program's layer, which always means the defaults.
        r.Input.SetKey(Key.Up, true);
        r.Frame(Scenes.Frame);
        Assert.True(Car(r).gazdurum);
    }

    [Fact]
    public void A_key_taken_from_another_action_swaps_and_both_are_stored_until_reset()
    {
        var r = new Runtime();
        // W was the second gas key and S the second brake key. Taking W for the brake hands S to
        // the gas, so no key serves two actions and no slot is left empty.
        ControlBindings.Bind(r, ControlAction.Brake, 1, Key.W);
        Assert.Equal((Key.Up, Key.S), (ControlBindings.Bound(r.Input, ControlAction.Gas, 0), ControlBindings.Bound(r.Input, ControlAction.Gas, 1)));
        Assert.Equal("Up,S", r.Preferences.GetString(ControlBindings.StoreKey(ControlAction.Gas)));
        Assert.Equal("Down,W", r.Preferences.GetString(ControlBindings.StoreKey(ControlAction.Brake)));

        // A new runtime on the same preferences stands in for a restart of the game; its clean log
        // shows that the stored entries were accepted.
        var restarted = new Runtime(preferences: r.Preferences);
        ControlBindings.Load(restarted);
        Assert.Equal(Key.W, ControlBindings.Bound(restarted.Input, ControlAction.Brake, 1));
        Assert.Empty(restarted.Log.Lines);

        ControlBindings.Reset(restarted);
        Assert.Equal(Key.S, ControlBindings.Bound(restarted.Input, ControlAction.Brake, 1));
        // Reset deletes the entries rather than storing the defaults as text.
        Assert.All(ControlBindings.All, action => Assert.False(restarted.Preferences.HasKey(ControlBindings.StoreKey(action))));
    }

    /// <summary>
    /// An entry holds one or two different key names, spelled exactly, and an empty slot reads as
    /// no key. Anything else is refused as a whole: "Up,W,S" has too many, "5" is a number, "I,I"
    /// repeats a key and "up" has the wrong case. Even the word "None" is refused.
    /// </summary>
    [Theory]
    [InlineData("I,W", Key.I, Key.W, false)]
    [InlineData("I", Key.I, Key.None, false)]
    [InlineData(",I", Key.None, Key.I, false)]
    [InlineData("Banana", Key.Up, Key.W, true)]
    [InlineData("Up,W,S", Key.Up, Key.W, true)]
    [InlineData("5", Key.Up, Key.W, true)]
    [InlineData("None", Key.Up, Key.W, true)]
    [InlineData("I,I", Key.Up, Key.W, true)]
    [InlineData("up", Key.Up, Key.W, true)]
    public void A_stored_binding_is_read_at_start_and_one_that_names_no_key_keeps_the_default(string stored, Key first, Key second, bool damaged)
    {
        var r = new Runtime();
        r.Preferences.SetString(ControlBindings.StoreKey(ControlAction.Gas), stored);
        ControlBindings.Load(r);
        Assert.Equal((first, second), (ControlBindings.Bound(r.Input, ControlAction.Gas, 0), ControlBindings.Bound(r.Input, ControlAction.Gas, 1)));
        // A damaged entry is reported in one log line that names it, and a good one is not
        // mentioned.
        Assert.Equal(damaged ? 1 : 0, r.Log.Lines.Count(line => line.Contains("controls_gas", StringComparison.Ordinal)));
        // The brake has no stored entry, so it must keep its default whatever happened to the gas
        // entry.
        Assert.Equal(Key.Down, ControlBindings.Bound(r.Input, ControlAction.Brake, 0));
    }
}
