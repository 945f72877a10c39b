/*
 * Runs the game as a separate process on its test scene, feeds it a script of commands, and judges
 * the PNG screenshots it writes by counting pixels of given colours. Both tests check the exit
 * code before they open a picture, and delete the pictures as their last step, so a failed
 * assertion leaves them on disk to look at. The frame time is fixed at a sixtieth of a second,
 * which makes 60 scripted frames one second of game time.
 */
namespace TightSpot.Desktop.Tests;

/// <summary>The test scene in a real window (under Xvfb where there is no display), judged by its screenshots.</summary>
public class TestSceneWindowTests
{
    /// <summary>
    /// The process id keeps two test runs on one machine off each other's files; within a run only
    /// the name tells pictures apart, so no two shots may share one.
    /// </summary>
    private static string Shot(string name) => Path.Combine(Path.GetTempPath(), $"tightspot-{Environment.ProcessId}-{name}.png");

    /// <summary>Where the red test car is on the picture: the mean x of its pixels, and how many there are.</summary>
    private static (double X, int Count) RedCar(PngImage image)
    {
        long sum = 0;
        int count = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                // White and grey have three channels about equal and must not count: (200, 40, 40)
                // is car, (200, 200, 200) is not.
                if (r > 150 && g < 70 && b < 70)
                {
                    sum += x;
                    count++;
                }
            }
        // Without a red pixel the mean is NaN, which fails the range check and both comparisons of
        // the turning test, so a missing car cannot pass for one at x = 0.
        return (count == 0 ? double.NaN : (double)sum / count, count);
    }

    /// <summary>
    /// The right and bottom edges lie outside the box, and it must fit in the picture, as nothing
    /// here clips it.
    /// </summary>
    private static int BrightPixels(PngImage image, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (image[x, y] is { R: > 235, G: > 235, B: > 235 })
                    count++;
        return count;
    }

    [WindowFact]
    public void The_picture_is_not_blank_and_its_text_is_drawn()
    {
        string withText = Shot("text"), withoutText = Shot("notext");
        var run = GameProcess.Run("--scene test --frame-time 0.0166667", $"""
            frames 5
            screenshot {withText}
            set Title.UiText.Text ""
            screenshot {withoutText}
            """, windowed: true);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);

        var image = PngImage.Load(withText);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        // Every eighth pixel each way gives 160 × 90 samples, plenty to tell a drawn scene from a
        // blank one, which would give a single colour.
        for (int y = 0; y < image.Height; y += 8)
            for (int x = 0; x < image.Width; x += 8)
                colours.Add(image[x, y]);
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture looks blank");
        Assert.True(RedCar(image).Count > 2000, "the test car is not in the picture");

        // The title is white on a pale sky: its letters are the only near-white pixels up there.
        int letters = BrightPixels(image, 300, 10, 980, 75);
        int none = BrightPixels(PngImage.Load(withoutText), 300, 10, 980, 75);
        Assert.True(letters > 1500 && none < 50, $"bright title pixels: {letters} with the text, {none} without");
        File.Delete(withText);
        File.Delete(withoutText);
    }

    [WindowFact]
    public void A_car_turning_right_turns_right_on_the_screen()
    {
        string straight = Shot("straight"), right = Shot("right"), left = Shot("left");
        // Each leg starts from the same position and lasts 60 frames, so the three pictures differ
        // by the turn alone. The left leg also resets the angles, because the right turn has left
        // the car rotated.
        var run = GameProcess.Run("--scene test --frame-time 0.0166667", $"""
            frames 2
            set Car.TestCar.Speed 5
            frames 60
            screenshot {straight}
            set Car.Transform.Position (0, 0.7, 0)
            set Car.TestCar.TurnRate 90
            frames 60
            screenshot {right}
            set Car.Transform.Position (0, 0.7, 0)
            set Car.Transform.EulerAngles (0, 0, 0)
            set Car.TestCar.TurnRate -90
            frames 60
            screenshot {left}
            """, windowed: true);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);

        var (ahead, _) = RedCar(PngImage.Load(straight));
        var (turnedRight, _) = RedCar(PngImage.Load(right));
        var (turnedLeft, _) = RedCar(PngImage.Load(left));
        // The middle of a picture 1280 wide is 640, so straight ahead may stray 20 pixels; a turn
        // must shift the car by more than 60, well past that tolerance.
        Assert.InRange(ahead, 620, 660);
        Assert.True(turnedRight > ahead + 60, $"turning right the car went to x = {turnedRight:0}, straight ahead it is at {ahead:0}");
        Assert.True(turnedLeft < ahead - 60, $"turning left the car went to x = {turnedLeft:0}, straight ahead it is at {ahead:0}");
        foreach (var file in new[] { straight, right, left })
            File.Delete(file);
    }
}
