/*
 * Tests the two layers behind InputState: calls on the input itself stand for a program that
 * plays, calls on Input.Devices for the hardware. Writes to either layer are gathered until
 * runtime.Frame, and only then do the getters show the combined result, so each test writes, runs
 * a frame and reads. Further tests cover locking the devices and the ActionBindings that map
 * actions to keys, where the two layers follow different key sets.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

/// <summary>The devices and a program that plays feed one input state without overwriting each other, and no quick press is lost.</summary>
public class InputLayerTests
{
    /// <summary>
    /// Press and Read both switch on these names and treat any name they do not list as the pad
    /// button, so a new name needs a case in both.
    /// </summary>
    public static TheoryData<string> Presses => ["key", "mouse button", "pad button"];

    private static void Press(InputLayer layer, string what, bool down)
    {
        switch (what)
        {
            case "key": layer.SetKey(Key.Enter, down); break;
            case "mouse button": layer.SetPointerButton(0, down); break;
            default: layer.SetGamepadButton(GamepadButton.South, down); break;
        }
    }

    /// <summary>
    /// Held is the state during the frame, Down is true only in the frame where the press begins.
    /// </summary>
    private static (bool Held, bool Down) Read(InputState input, string what) => what switch
    {
        "key" => (input.GetKey(Key.Enter), input.GetKeyDown(Key.Enter)),
        "mouse button" => (input.GetPointerButton(0), input.GetPointerButtonDown(0)),
        _ => (input.GetGamepadButton(GamepadButton.South), input.GetGamepadButtonDown(GamepadButton.South)),
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_and_release_between_two_frames_is_one_tap_and_a_held_press_still_holds(string what)
    {
        var runtime = new Runtime();
        var devices = runtime.Input.Devices;
        Press(devices, what, true);
        Press(devices, what, false);
        runtime.Frame(0.01f);
        // Both writes came before the frame, yet the press must be seen: one frame reports held
        // and down, and the next reports neither.
        Assert.Equal((true, true), Read(runtime.Input, what));
        runtime.Frame(0.01f);
        Assert.Equal((false, false), Read(runtime.Input, what));

        Press(devices, what, true);
        runtime.Step(3, 0.01f);
        // Writing true again for something already held is not a new press, so Down stays false.
        Press(devices, what, true);
        runtime.Frame(0.01f);
        Assert.Equal((true, false), Read(runtime.Input, what));
    }

    [Fact]
    public void The_devices_writing_every_frame_leave_what_a_program_pressed_alone()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        for (int frame = 0; frame < 4; frame++)
        {
            // What a program presses once, and what a window writes each frame for a mouse at
            // rest and nothing pressed.
            if (frame == 1)
            {
                input.SetKey(Key.Up, true);
                input.SetPointerPosition(new Vector2(300, 200));
                input.SetPointerButton(0, true);
            }
            // These come after the program's writes in the same frame, and again in the frames
            // that follow, so a single shared state would have lost the program's press. A release
            // in one layer leaves the other layer's press standing.
            input.Devices.SetKey(Key.Up, false);
            input.Devices.SetPointerPosition(new Vector2(10, 10));
            input.Devices.SetPointerButton(0, false);
            runtime.Frame(0.01f);
        }
        Assert.True(input.GetKey(Key.Up));
        Assert.True(input.GetPointerButton(0));
        // The pointer is where the layer that moved it last put it.
        Assert.Equal(new Vector2(300, 200), input.PointerPosition);

        // Now the device position differs from the (10, 10) it kept repeating, so it counts as a
        // move and takes the pointer over.
        input.Devices.SetPointerPosition(new Vector2(40, 50));
        runtime.Frame(0.01f);
        Assert.Equal(new Vector2(40, 50), input.PointerPosition);
    }

    [Fact]
    public void Locked_devices_reach_the_game_only_through_escape_and_the_east_button()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        // The lock holds back the device layer only. The program's Down still arrives, and of the
        // device writes just Escape and East pass; the pointer and the axis stay at zero.
        input.DevicesLocked = true;
        input.SetKey(Key.Down, true);
        input.Devices.SetKey(Key.Up, true);
        input.Devices.SetKey(Key.Escape, true);
        input.Devices.SetPointerPosition(new Vector2(500, 500));
        input.Devices.SetPointerButton(0, true);
        input.Devices.AddScroll(2f);
        input.Devices.SetGamepadButton(GamepadButton.South, true);
        input.Devices.SetGamepadButton(GamepadButton.East, true);
        input.Devices.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        runtime.Frame(0.01f);

        Assert.True(input.GetKey(Key.Down), "the program still drives");
        Assert.False(input.GetKey(Key.Up));
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetGamepadButtonDown(GamepadButton.East));
        Assert.False(input.GetGamepadButton(GamepadButton.South));
        Assert.False(input.GetPointerButton(0));
        Assert.Equal(Vector2.Zero, input.PointerPosition);
        Assert.Equal(0f, input.ScrollDelta);
        Assert.Equal(0f, input.GetGamepadAxis(GamepadAxis.LeftX));

        // What the devices hold was remembered during the lock: the key, both buttons and the axis
        // show up in the next frame without being written again.
        input.DevicesLocked = false;
        runtime.Frame(0.01f);
        Assert.True(input.GetKey(Key.Up) && input.GetPointerButton(0) && input.GetGamepadButton(GamepadButton.South));
        Assert.Equal(1f, input.GetGamepadAxis(GamepadAxis.LeftX));
    }

    [Fact]
    public void A_program_presses_an_actions_default_keys_and_the_keyboard_the_players_keys()
    {
        const int gas = 0;
        var runtime = new Runtime();
        var input = runtime.Input;
        input.Actions.Define(gas, Key.Up, Key.W);
        // Replaces Up in the first slot of the action with I; W stays in the second.
        input.Actions.Bind(gas, 0, Key.I);

        input.Devices.SetKey(Key.Up, true);
        runtime.Frame(0.01f);
        Assert.False(input.GetAction(gas), "Up is no longer the player's gas");

        input.Devices.SetKey(Key.Up, false);
        input.Devices.SetKey(Key.I, true);
        runtime.Frame(0.01f);
        Assert.True(input.GetActionDown(gas));
        runtime.Frame(0.01f);
        // The action follows the rule for keys: still held in the second frame, but no longer
        // newly pressed.
        Assert.True(input.GetAction(gas) && !input.GetActionDown(gas));

        input.Devices.SetKey(Key.I, false);
        runtime.Frame(0.01f);
        Assert.False(input.GetAction(gas));
        // The same Up that did nothing from the devices works from the program, because that layer
        // is matched against the defaults, whatever the player has bound.
        input.SetKey(Key.Up, true);
        runtime.Frame(0.01f);
        Assert.True(input.GetActionDown(gas), "a script or the autopilot presses the default");
    }

    [Fact]
    public void Binding_a_key_another_action_has_swaps_the_two_and_reset_restores_the_defaults()
    {
        var actions = new ActionBindings();
        actions.Define(0, Key.Up, Key.W);
        actions.Define(1, Key.Down, Key.S);
        actions.Define(2, Key.Space);

        // Bind returns the action that had to give up the key. W belonged to action 0, which
        // receives S, the key that W pushed out of action 1.
        Assert.Equal(0, actions.Bind(1, 1, Key.W));
        Assert.Equal((Key.Up, Key.S), (actions.Bound(0, 0), actions.Bound(0, 1)));
        Assert.Equal((Key.Down, Key.W), (actions.Bound(1, 0), actions.Bound(1, 1)));

        // Q is free, so no action loses it and the result is -1.
        Assert.Equal(-1, actions.Bind(2, 1, Key.Q));
        // The swap works across slots and actions alike: Down leaves action 1, which gets Space,
        // the former key of action 2.
        Assert.Equal(1, actions.Bind(2, 0, Key.Down));
        Assert.Equal((Key.Space, Key.W), (actions.Bound(1, 0), actions.Bound(1, 1)));
        Assert.Equal((Key.Down, Key.Q), (actions.Bound(2, 0), actions.Bound(2, 1)));

        // Reset also empties slots that had no default: Q goes, and the second slot of action 2 is
        // None again.
        actions.Reset();
        Assert.Equal([Key.Up, Key.W, Key.Down, Key.S, Key.Space, Key.None],
            [actions.Bound(0, 0), actions.Bound(0, 1), actions.Bound(1, 0), actions.Bound(1, 1), actions.Bound(2, 0), actions.Bound(2, 1)]);
    }
}
