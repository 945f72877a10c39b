namespace TightSpot.Desktop.Tests;

/// <summary>
/// Text of 11 pixels, the key hints of an 800×600 window: its strokes must hold together. Shrunk
/// from the large atlas, a stroke thinner than the texels skipped breaks into specks (the gas
/// pedal's "Up / W" came out in 11 pieces); drawn from its own size, about one piece a letter.
/// </summary>
public class SmallTextWindowTests
{
    [WindowFact]
    public void A_key_hint_in_a_small_window_keeps_its_letters_whole()
    {
        var image = GameProcess.Screenshot("--scene hback --stage 3 --autopilot --mute --ads off --width 800 --height 600 --frame-time 0.0166667", "frames 300", "small-text/hback-800x600");
        Assert.Equal((800, 600), (image.Width, image.Height));

        // The gas pedal's key hint, light grey on the dark pad.
        var ink = Ink(image, 721, 527, 785, 543);
        int inked = ink.Cast<bool>().Count(x => x);
        Assert.True(inked > 40, $"only {inked} inked pixels where the gas pedal's key hint stands");
        int pieces = Pieces(ink);
        Assert.True(pieces is >= 4 and <= 9, $"the key hint \"Up / W\" is in {pieces} pieces");
    }

    /// <summary>Which pixels of the box are brighter than half white.</summary>
    private static bool[,] Ink(PngImage image, int left, int top, int right, int bottom)
    {
        var ink = new bool[right - left, bottom - top];
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                var (r, g, b) = image[x, y];
                ink[x - left, y - top] = (r + g + b) / 3 > 127;
            }
        return ink;
    }

    /// <summary>The inked pixels' groups, touching sideways or across a corner.</summary>
    private static int Pieces(bool[,] ink)
    {
        int width = ink.GetLength(0), height = ink.GetLength(1);
        var seen = new bool[width, height];
        int pieces = 0;
        var stack = new Stack<(int X, int Y)>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (!ink[x, y] || seen[x, y])
                    continue;
                pieces++;
                seen[x, y] = true;
                stack.Push((x, y));
                while (stack.TryPop(out var p))
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = p.X + dx, ny = p.Y + dy;
                            if (nx >= 0 && ny >= 0 && nx < width && ny < height && ink[nx, ny] && !seen[nx, ny])
                            {
                                seen[nx, ny] = true;
                                stack.Push((nx, ny));
                            }
                        }
            }
        return pieces;
    }
}
