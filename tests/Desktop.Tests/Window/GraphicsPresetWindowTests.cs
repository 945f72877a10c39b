namespace TightSpot.Desktop.Tests;

/// <summary>The graphics preset as a window opens under Xvfb's software renderer.</summary>
public class GraphicsPresetWindowTests
{
    private static (string[] Log, PngImage Picture) Open(string quality)
    {
        var file = Path.Combine(Path.GetTempPath(), $"tightspot-{Environment.ProcessId}-quality-{quality}.png");
        var run = GameProcess.Run($"--scene test --mute --frame-time 0.0166667 --quality {quality}", $"""
            frames 5
            screenshot {file}
            log
            """, windowed: true);
        Assert.True(run.ExitCode == 0, string.Join('\n', run.Output) + run.Errors);
        var picture = PngImage.Load(file);
        File.Delete(file);
        return (run.Output.Where(l => l.StartsWith("log = ", StringComparison.Ordinal)).ToArray(), picture);
    }

    private static int Pixels(PngImage image, Func<(byte R, byte G, byte B), bool> like)
    {
        int count = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (like(image[x, y]))
                    count++;
        return count;
    }

    private static bool RedCar((byte R, byte G, byte B) p) => p is { R: > 150, G: < 70, B: < 70 };

    /// <summary>The sunlit tops and sides of the yard's crates, a row of instances of one box.</summary>
    private static bool Crate((byte R, byte G, byte B) p) => p.R > 140 && p.G > 90 && p.B > 60 && p.R > p.G + 15 && p.R > p.B + 60;

    [WindowTheory]
    [InlineData("auto", null)]
    [InlineData("low", "graphics preset low")]
    [InlineData("high", "graphics preset high")]
    public void The_log_names_the_renderer_and_the_preset_and_every_variant_draws_the_yard(string quality, string? preset)
    {
        var (log, picture) = Open(quality);
        var line = Assert.Single(log, l => l.Contains("renderer: ", StringComparison.Ordinal));
        string renderer = line[(line.IndexOf("renderer: ", StringComparison.Ordinal) + "renderer: ".Length)..line.LastIndexOf("; graphics preset", StringComparison.Ordinal)];
        Assert.NotEqual("unknown", renderer);
        // Xvfb's software renderer comes to low, a graphics card behind a real display to high.
        preset ??= GraphicsPreset.IsSoftware(renderer) ? "graphics preset low (automatic)" : "graphics preset high (automatic)";
        Assert.EndsWith(preset, line);
        Assert.DoesNotContain(log, l => l.Contains("did not compile", StringComparison.Ordinal) || l.Contains("could not be made", StringComparison.Ordinal));
        Assert.True(Pixels(picture, RedCar) > 2000, "the test car is not in the picture");
        // With real shadows the crates are drawn twice, into the shadow map and then lit: both must show them.
        int crates = Pixels(picture, Crate);
        Assert.True(crates > 3000, $"only {crates} crate pixels: the instanced crates are missing");
    }
}
