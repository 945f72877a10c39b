/*
 * Feeds raw key, pointer, finger and stick changes into a runtime's input and checks what game
 * code reads back after each frame. The pattern is the same throughout: set the raw state, call
 * Frame or Step so that it is taken over, then read keys, touches or axes. Edges, touch phases and
 * movement are worked out between one frame and the next, so the number of Frame calls between two
 * changes matters.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class InputStateTests
{
    [Fact]
    public void Keys_report_down_and_up_edges_for_exactly_one_frame()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        input.SetKey(Key.Space, true);
        runtime.Frame(0.01f);
        // The down edge and the held state are both true in the first frame; in the next only the
        // held state remains.
        Assert.True(input.GetKeyDown(Key.Space) && input.GetKey(Key.Space));
        runtime.Frame(0.01f);
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        input.SetKey(Key.Space, false);
        runtime.Frame(0.01f);
        Assert.True(input.GetKeyUp(Key.Space));
        runtime.Frame(0.01f);
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void The_pointer_stands_for_one_touch_through_its_phases()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        var phases = new List<TouchPhase>();
        // Adds a phase only when a touch exists, so the six frames below yield four entries: the
        // first comes before the press and the last after the touch has gone.
        void Frame() { runtime.Frame(0.01f); if (input.TouchCount > 0) phases.Add(input.GetTouch(0).Phase); }

        input.SetPointerPosition(new Vector2(100, 100));
        Frame();
        input.SetPointerButton(0, true);
        Frame();
        input.SetPointerPosition(new Vector2(110, 100));
        Frame();
        // No new position was set since the last frame, so the touch turns Stationary.
        Frame();
        input.SetPointerButton(0, false);
        // The released touch is still reported for this one frame, as Ended, and is dropped in the
        // next.
        Frame();
        Frame();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Pointer_axes_report_movement_and_scroll_of_this_frame()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        input.SetPointerPosition(new Vector2(100, 100));
        runtime.Frame(0.01f);
        input.SetPointerPosition(new Vector2(130, 90));
        input.AddScroll(2);
        runtime.Frame(0.01f);

        // Movement and scroll are scaled by 0.1: 30 across gives 3, 10 down in Y gives -1, and a
        // scroll of 2 gives 0.2.
        Assert.Equal(3f, input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, input.GetAxis("Mouse ScrollWheel"), 4);
        // Nothing new was fed in, so the movement and scroll of the last frame must not linger.
        runtime.Frame(0.01f);
        Assert.Equal(0f, input.GetAxis("Mouse X"));
        Assert.Equal(0f, input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void The_horizontal_axis_ramps_towards_the_keys_and_snaps_through_zero_on_reversal()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        input.SetKey(Key.Right, true);
        runtime.Frame(0.1f);
        // The axis climbs by 3 per second, so a frame of 0.1 s brings it to 0.3.
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 3);
        // Five more frames would add 1.5, but the value stops at 1.
        runtime.Step(5, 0.1f);
        Assert.Equal(1f, input.GetAxis("Horizontal"));

        input.SetKey(Key.Right, false);
        input.SetKey(Key.A, true);
        // The axis stood at 1 when the direction reversed. It drops to zero first and then moves
        // 0.3 the other way; without the snap it would still be positive here.
        runtime.Frame(0.1f);
        Assert.Equal(-0.3f, input.GetAxis("Horizontal"), 3);

        input.SetKey(Key.A, false);
        // Two frames are enough to bring -0.3 back to exactly zero, with no overshoot to the other
        // side.
        runtime.Step(2, 0.1f);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_stick_beyond_its_dead_zone_overrides_the_keyboard_axis()
    {
        var runtime = new Runtime();
        // 0.1 lies inside the dead zone and reads as zero, whereas -0.8 below comes through at its
        // own value.
        runtime.Input.SetGamepadAxis(GamepadAxis.LeftX, 0.1f);
        runtime.Frame(0.01f);
        Assert.Equal(0f, runtime.Input.GetAxis("Horizontal"));
        runtime.Input.SetGamepadAxis(GamepadAxis.LeftX, -0.8f);
        runtime.Frame(0.01f);
        Assert.Equal(-0.8f, runtime.Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void Two_fingers_are_two_touches_with_their_own_phases_and_movement_after_the_pointer_s()
    {
        var runtime = new Runtime();
        var input = runtime.Input;
        var frames = new List<string>();
        void Frame()
        {
            runtime.Frame(0.01f);
            // Each touch becomes id:phase:x:delta x, in index order, so one string per frame
            // covers order, phase and movement together.
            var touches = Enumerable.Range(0, input.TouchCount).Select(input.GetTouch)
                .Select(t => $"{t.FingerId}:{t.Phase}:{t.Position.X}:{t.DeltaPosition.X}");
            frames.Add(string.Join(" ", touches));
        }

        input.SetPointerPosition(new Vector2(5, 5));
        input.SetPointerButton(0, true);
        // Finger 2 is set before finger 1, yet the expected lines list them by id, with the
        // pointer as 0 in front.
        input.SetFinger(2, new Vector2(300, 100));
        input.SetFinger(1, new Vector2(200, 100));
        Frame();
        input.SetPointerButton(0, false);
        input.SetFinger(1, new Vector2(190, 100));
        input.SetFinger(2, new Vector2(310, 100));
        Frame();
        // Only finger 2 gets a new position, so finger 1 must be Stationary while finger 2 is
        // Moved.
        input.SetFinger(2, new Vector2(320, 100));
        Frame();
        // Lifted fingers are reported once more, as Ended at their last position with no movement;
        // the frame after that has no touches and gives the empty string.
        input.LiftFinger(1);
        input.LiftFinger(2);
        Frame();
        Frame();

        Assert.Equal(
        [
            "0:Began:5:0 1:Began:200:0 2:Began:300:0",
            "0:Ended:5:0 1:Moved:190:-10 2:Moved:310:10",
            "1:Stationary:190:0 2:Moved:320:10",
            "1:Ended:190:0 2:Ended:320:0",
            "",
        ], frames);
    }

    /// <summary>
    /// The cases sit just outside both ends of the range 1 to MaxFingers. Id 0 is the one the
    /// pointer's own touch reports.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(InputState.MaxFingers + 1)]
    public void A_finger_outside_1_to_the_most_fingers_is_refused(int finger)
    {
        var input = new Runtime().Input;
        Assert.Throws<ArgumentOutOfRangeException>(() => input.SetFinger(finger, Vector2.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.LiftFinger(finger));
    }

    [Fact]
    public void Letting_go_of_everything_lifts_the_fingers_too()
    {
        var runtime = new Runtime();
        runtime.Input.SetFinger(3, new Vector2(10, 10));
        runtime.Frame(0.01f);
        runtime.Input.ReleaseAll();
        runtime.Frame(0.01f);
        // The argument is an index among the current touches, not a finger id: finger 3 is the
        // only touch, so it is found at 0.
        Assert.Equal(TouchPhase.Ended, runtime.Input.GetTouch(0).Phase);
        runtime.Frame(0.01f);
        Assert.Equal(0, runtime.Input.TouchCount);
    }
}
