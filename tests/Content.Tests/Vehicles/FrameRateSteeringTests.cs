using TightSpot.Engine;

namespace TightSpot.Content.Tests;

public class FrameRateSteeringTests
{
    /// <summary>The hatchback's heading, in degrees, after the same key presses played at a frame rate.</summary>
    private static float HeadingAfterKeyPress(float framesPerSecond)
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        var car = run.Runtime.Find("ARAC")!.Transform;
        float start = MathF.Atan2(car.Forward.X, car.Forward.Z);
        var input = run.Runtime.Input;
        float frame = 1f / framesPerSecond;
        void Play(float seconds)
        {
            for (int i = (int)MathF.Round(seconds * framesPerSecond); i > 0; i--)
                run.Runtime.Frame(frame);
        }

        input.SetKey(Key.Up, true);
        Play(2f);
        // Long enough for the key to wind up, so both the wind-up and the spring-back are compared.
        input.SetKey(Key.Right, true);
        Play(2f / 3f);
        input.SetKey(Key.Right, false);
        Play(2f);
        float end = MathF.Atan2(car.Forward.X, car.Forward.Z);
        return (end - start) * Rotations.RadiansToDegrees;
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void The_same_key_press_turns_the_car_as_far_at_any_frame_rate(float framesPerSecond)
    {
        float atSixty = HeadingAfterKeyPress(60f);
        Assert.True(MathF.Abs(atSixty) > 3f, $"the press barely turned the car: {atSixty}°");
        Assert.Equal(atSixty, HeadingAfterKeyPress(framesPerSecond), MathF.Abs(atSixty) * 0.1f);
    }
}
