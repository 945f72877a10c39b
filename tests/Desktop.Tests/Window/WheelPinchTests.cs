/*
 * Feeds wheel notches to a WheelPinch and reads back the two touches it makes in the runtime's
 * input. Each step calls Wheel and then runs a frame, and only after that frame are the touches
 * checked.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

public class WheelPinchTests
{
    [Fact]
    public void Ctrl_and_the_wheel_make_two_fingers_that_part_a_notch_at_a_time_and_lift_when_the_wheel_rests()
    {
        var runtime = new Runtime();
        var pinch = new WheelPinch();
        var pointer = new Vector2(300f, 200f);
        float Spread() => Vector2.Distance(runtime.Input.GetTouch(0).Position, runtime.Input.GetTouch(1).Position);

        pinch.Wheel(runtime.Input, pointer, 1f);
        runtime.Frame(0.016f);
        Assert.Equal(2, runtime.Input.TouchCount);
        Assert.Equal(TouchPhase.Began, runtime.Input.GetTouch(0).Phase);
        float first = Spread();

        pinch.Wheel(runtime.Input, pointer, 2f);
        runtime.Frame(0.016f);
        // The first notch sets the base distance and later ones add to it: +2 and then -1 leave it
        // one notch wider than at first.
        Assert.Equal(first + 2f * WheelPinch.PixelsPerNotch, Spread(), 3);
        Assert.Equal(pointer, (runtime.Input.GetTouch(0).Position + runtime.Input.GetTouch(1).Position) / 2f);

        pinch.Wheel(runtime.Input, pointer, -1f);
        runtime.Frame(0.016f);
        Assert.Equal(first + WheelPinch.PixelsPerNotch, Spread(), 3);

        // Ten frames without a notch, 0.16 seconds in all, must be enough for both fingers to
        // lift.
        for (int i = 0; i < 10; i++)
        {
            pinch.Wheel(runtime.Input, pointer, 0f);
            runtime.Frame(0.016f);
        }
        Assert.Equal(0, runtime.Input.TouchCount);
    }
}
