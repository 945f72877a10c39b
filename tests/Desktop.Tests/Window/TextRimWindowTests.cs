namespace TightSpot.Desktop.Tests;

/// <summary>
/// A label that lies on the 3D scene reads by its dark rim: the steering wheel's key hint, light
/// letters on the asphalt. The rim is drawn in one pass that samples each letter round it; wrong
/// offsets leave it out (no dark pixels) or smear it far round the letters (too many).
/// </summary>
public class TextRimWindowTests
{
    [WindowFact]
    public void The_wheels_key_hint_has_a_dark_rim_hugging_its_letters()
    {
        var image = GameProcess.Screenshot("--scene hback --stage 3 --autopilot --mute --ads off --width 1920 --height 1080 --frame-time 0.0166667", "frames 150", "text-rim/hback-1920x1080");

        // "drag round  or  Left / A, Right / D" under the wheel, on grey asphalt.
        int light = 0, dark = 0;
        for (int y = 1030; y < 1070; y++)
            for (int x = 60; x < 360; x++)
            {
                var (r, g, b) = image[x, y];
                int grey = (r + g + b) / 3;
                if (grey > 170)
                    light++;
                else if (grey < 50)
                    dark++;
            }
        Assert.True(light > 150, $"{light} light pixels of the hint's letters");
        // Eight copies shifted a pixel and a half round came to about three times the letters' pixels.
        Assert.InRange(dark, 2 * light, 6 * light);
    }
}
