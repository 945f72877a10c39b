namespace TightSpot.Desktop.Tests;

/// <summary>
/// The hatchback level with the 3D scene drawn at half the window's size: the same picture as at
/// full size, only softer, and the interface as sharp as ever.
/// </summary>
public class RenderScaleWindowTests
{
    private static PngImage Picture(string scale) =>
        GameProcess.Screenshot($"--scene hback --stage 2 --autopilot --mute --frame-time 0.0166667 --render-scale {scale}",
            "frames 240", $"render-scale/stage1-scale-{scale}");

    /// <summary>The mean of each channel over a box of the picture (pixels from the top-left).</summary>
    private static (double R, double G, double B) Mean(PngImage image, int left, int top, int right, int bottom)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = top; y < bottom; y += 2)
            for (int x = left; x < right; x += 2)
            {
                var (pr, pg, pb) = image[x, y];
                r += pr;
                g += pg;
                b += pb;
                n++;
            }
        return (r / n, g / n, b / n);
    }

    private static int BrightPixels(PngImage image, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (image[x, y] is { R: > 220, G: > 220, B: > 220 })
                    count++;
        return count;
    }

    [WindowFact]
    public void Half_scale_fills_the_window_the_right_way_up_with_the_interface_at_full_size()
    {
        var full = Picture("1");
        var half = Picture("0.5");
        Assert.Equal((1280, 720), (half.Width, half.Height));

        // Each quarter of the window looks the same at either scale: a scene squeezed into a
        // corner, or upside down (sky at the bottom), fails here.
        foreach (var (left, top) in new[] { (0, 0), (640, 0), (0, 360), (640, 360) })
        {
            var a = Mean(full, left, top, left + 640, top + 360);
            var b = Mean(half, left, top, left + 640, top + 360);
            Assert.True(Math.Abs(a.R - b.R) < 8 && Math.Abs(a.G - b.G) < 8 && Math.Abs(a.B - b.B) < 8,
                $"quarter at ({left}, {top}): {a} at full scale, {b} at half scale");
        }

        // The clock's digits are drawn over the scene at the window's size, so they keep their edges.
        int sharp = BrightPixels(full, 540, 20, 740, 75);
        int scaled = BrightPixels(half, 540, 20, 740, 75);
        Assert.True(sharp > 300, $"{sharp} bright pixels in the clock at full scale");
        Assert.InRange(scaled, sharp * 0.9, sharp * 1.1);
    }
}
