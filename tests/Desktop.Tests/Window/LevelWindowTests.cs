/*
 * Runs the game with command scripts and judges each run by its exit code, the values its get
 * commands print and the pixels of its screenshots. Shot supplies the file paths first, because
 * they are written into the script text. Once the exit code and printed values hold, Keep copies
 * the pictures, and only then are they loaded and measured. AssertNotBlank comes before
 * AssertTextIn for each picture, since it confirms the 1280×720 size that the fixed pixel boxes
 * depend on.
 */
namespace TightSpot.Desktop.Tests;

/// <summary>
/// Stage 1 of the hatchback level in a real window, driven by the autopilot: the countdown, the
/// drive, the bay with the success panel and the failure panel after a time-out. The pictures are
/// kept in the test output's screenshots folder (and copied to TIGHTSPOT_SHOTS_DIR when set) for a
/// person to look at.
/// </summary>
public class LevelWindowTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots", "hback");

    /// <summary>
    /// Creates the folder on each call, which does nothing when it already exists, so the path can
    /// be written to as soon as it is returned. Shot("countdown") ends in stage1-countdown.png. The
    /// tests share one folder, so a name used twice would overwrite the earlier picture.
    /// </summary>
    private static string Shot(string name)
    {
        Directory.CreateDirectory(Folder);
        return Path.Combine(Folder, $"stage1-{name}.png");
    }

    private static void Keep(params string[] files)
    {
        // An unset variable and an empty one both fail this pattern, and nothing is copied.
        if (Environment.GetEnvironmentVariable("TIGHTSPOT_SHOTS_DIR") is not { Length: > 0 } copies)
            return;
        Directory.CreateDirectory(copies);
        foreach (var file in files)
            File.Copy(file, Path.Combine(copies, Path.GetFileName(file)), overwrite: true);
    }

    private static void AssertNotBlank(PngImage image, string what)
    {
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Sampling every 8th pixel both ways gives 160 × 90 = 14,400 samples. A picture of one
        // flat colour leaves a single entry in the set, and exactly 200 colours still fails.
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 8)
            for (int x = 0; x < image.Width; x += 8)
                colours.Add(image[x, y]);
        Assert.True(colours.Count > 200, $"{what}: only {colours.Count} colours, the picture looks blank");
    }

    /// <summary>
    /// Near-white pixels in a box of the interface that has a dark backdrop, so that only letters
    /// can be that bright there (boxes in 1280×720 pixels from the top-left).
    /// </summary>
    private static void AssertTextIn(PngImage image, string what, int left, int top, int right, int bottom)
    {
        // The right and bottom edges are exclusive. All three channels must exceed 220, so a
        // strong yellow with little blue is not counted. The countdown box of 160 × 140 pixels
        // holds 22,400, of which more than 300 must be bright. This shows that something bright is
        // drawn there, not what it says.
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (image[x, y] is { R: > 220, G: > 220, B: > 220 })
                    count++;
        Assert.True(count > 300, $"{what}: {count} bright pixels where its text should be");
    }

    [WindowFact]
    public void Stage_one_from_the_countdown_to_the_success_panel_in_the_bay()
    {
        string countdown = Shot("countdown"), driving = Shot("driving"), bay = Shot("bay-success");
        // At 0.0166667 s a frame, 30 frames are half a second, so the three pictures fall about
        // 0.5, 9.5 and 23.5 seconds into the script. The state is read beside each screenshot,
        // which ties every picture to a phase of the drive. Changing a wait can move a picture
        // into another phase.
        var run = GameProcess.Run("--scene hback --autopilot --mute --ads off --frame-time 0.0166667", $"""
            set autopilot.AutopilotDriver.Options.PressNext False
            frames 30
            screenshot {countdown}
            get autopilot.AutopilotDriver.State
            seconds 9
            screenshot {driving}
            get autopilot.AutopilotDriver.State
            seconds 14
            get autopilot.AutopilotDriver.State
            screenshot {bay}
            """, windowed: true, timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        // Compares the whole filtered sequence, so a missing, extra or reordered state fails.
        // Other output lines are ignored.
        Assert.Equal(
            ["autopilot.AutopilotDriver.State = Starting", "autopilot.AutopilotDriver.State = Driving", "autopilot.AutopilotDriver.State = Parked"],
            run.Output.Where(l => l.StartsWith("autopilot.", StringComparison.Ordinal)));
        // Copied before any pixel check, so a picture that fails one is still there to look at.
        Keep(countdown, driving, bay);

        var first = PngImage.Load(countdown);
        AssertNotBlank(first, "countdown");
        AssertTextIn(first, "countdown digit", 560, 150, 720, 290);
        AssertTextIn(first, "clock at the countdown", 540, 20, 740, 75);
        var second = PngImage.Load(driving);
        AssertNotBlank(second, "driving");
        AssertTextIn(second, "clock while driving", 540, 20, 740, 75);
        var third = PngImage.Load(bay);
        AssertNotBlank(third, "bay");
        // The card steps aside to the right of the parked car.
        AssertTextIn(third, "success panel title", 840, 215, 1080, 280);
    }

    [WindowFact]
    public void The_failure_panel_after_the_clock_runs_out()
    {
        string failed = Shot("timeout-failure");
        // The car drives for 8 seconds before totalTime is cut to 1, so the clock runs out within
        // the 3 seconds that follow and the test need not wait for the level's own limit.
        var run = GameProcess.Run("--scene hback --autopilot --mute --ads off --frame-time 0.0166667", $"""
            seconds 8
            set 0_Canvas_zaman.zaman.totalTime 1
            seconds 3
            get autopilot.AutopilotDriver.State
            screenshot {failed}
            """, windowed: true, timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        Assert.Contains("autopilot.AutopilotDriver.State = Failed", run.Output);
        Keep(failed);

        var image = PngImage.Load(failed);
        AssertNotBlank(image, "failure");
        // The card stands aside to the right of the car, as on a success.
        AssertTextIn(image, "failure panel title", 790, 195, 1130, 265);
    }

    [WindowFact]
    public void An_interstitial_covers_the_paused_level_and_a_rewarded_video_offers_SKIP()
    {
        string interstitial = Shot("interstitial"), rewarded = Shot("rewarded-skip");
        // The order matters here. The viewer is set to manual before the first ad, and the taps on
        // AdClose then close the ads. Its label still reads 2 at 1.5 seconds, so the script waits
        // 2 more before tapping. After devamet, a totalTime of 0.5 ends the level during the next
        // 1.5 seconds. Two more taps on AdClose come before btn_reklamizle, which brings up the
        // rewarded video.
        var run = GameProcess.Run("--scene hback --mute --frame-time 0.0166667", $"""
            frames 5
            tap tutorial_tamam
            set AdNetworks.SimulatedAdNetworks.viewer manual
            seconds 2
            call 0_KONTROL.mainKontrol3.durdur
            seconds 1.5
            screenshot {interstitial}
            get AdClose_yazi.UiText.Text
            seconds 2
            tap AdClose
            frames 5
            call 0_KONTROL.mainKontrol3.devamet
            set 0_Canvas_zaman.zaman.totalTime 0.5
            seconds 1.5
            tap AdClose
            seconds 4
            tap AdClose
            frames 10
            tap btn_reklamizle
            seconds 1
            screenshot {rewarded}
            get AdClose_yazi.UiText.Text
            """, windowed: true, timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        // Both readings come from the same label, so their order tells the interstitial's 2 from
        // the rewarded video's SKIP.
        Assert.Equal(["AdClose_yazi.UiText.Text = 2", "AdClose_yazi.UiText.Text = SKIP"], run.Output.Where(l => l.StartsWith("AdClose", StringComparison.Ordinal)));
        Keep(interstitial, rewarded);

        // One text box serves both ads, and the paired name tells a failure message which picture
        // it means.
        foreach (var (file, what) in new[] { (interstitial, "interstitial"), (rewarded, "rewarded video") })
        {
            var image = PngImage.Load(file);
            AssertNotBlank(image, what);
            AssertTextIn(image, what + ": the house ad's line", 300, 505, 980, 565);
        }
    }
}
