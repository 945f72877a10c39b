namespace TightSpot.Desktop.Tests;

public class QuietStartTests
{
    [WindowFact]
    public void Without_a_sound_device_the_start_prints_no_audio_library_noise_and_the_log_says_it_once()
    {
        var result = GameProcess.Run("--scene hback", "frames 10\nlog\nquit\n", windowed: true);

        Assert.Equal(0, result.ExitCode);
        Assert.DoesNotContain("ALSA", result.Errors);
        // A machine with a sound card plays aloud and says nothing of it.
        Assert.True(result.Output.Count(l => l.Contains("plays in silence")) <= 1);
    }
}
