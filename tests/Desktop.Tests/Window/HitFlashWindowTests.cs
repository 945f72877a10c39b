namespace TightSpot.Desktop.Tests;

/// <summary>
/// A hit reddens the window's edges. The red picture is stretched over the whole window but is
/// clear in the middle, and only its shown cells are drawn: its red must still reach the edges all
/// round, and the middle, where it is clear, must be exactly as it was without the hit.
/// </summary>
public class HitFlashWindowTests
{
    private static PngImage Picture(string name, bool hit) =>
        // Past the countdown, the clock set back as a touch would: the flash starts. 50 frames on
        // the picture has stopped shaking and the red is at its second pulse.
        GameProcess.Screenshot("--scene hback --stage 2 --autopilot --mute --ads off --width 1280 --height 720 --frame-time 0.0166667", $"""
            frames 300
            {(hit ? "set 0_Canvas_zaman.zaman.totalTime 100" : "")}
            frames 50
            """, "hit-flash/" + name);

    [WindowFact]
    public void A_hits_red_reaches_every_edge_and_leaves_the_middle_as_it_was()
    {
        var calm = Picture("calm", hit: false);
        var hit = Picture("hit", hit: true);

        // Half-way along each edge, a few pixels in: redder than without the hit.
        foreach (var (x, y) in new[] { (3, 360), (1276, 360), (640, 3), (640, 716) })
        {
            var (r0, g0, _) = calm[x, y];
            var (r1, g1, _) = hit[x, y];
            Assert.True(r1 - g1 > r0 - g0 + 40, $"at ({x}, {y}) the hit shows ({r1}, {g1}) over ({r0}, {g0})");
        }

        // Well inside the clear middle (the flash is clear from a tenth of the width in) and away
        // from the clock, the penalty's figure over the car and the pedals, not a pixel changes.
        int changed = 0;
        for (int y = 200; y < 330; y++)
            for (int x = 180; x < 420; x++)
                if (calm[x, y] != hit[x, y])
                    changed++;
        Assert.Equal(0, changed);
    }
}
