using TightSpot.Content;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

public class GameSoundsTests
{
    [Fact]
    public void Every_clip_the_game_loads_by_name_is_generated_audible_and_within_full_scale()
    {
        var clips = new Runtime().Clips;
        GameSounds.Register(clips);
        foreach (var name in new[] { "fail", "basari", "kotu", "uyari1", "bip", "bip_son", "motor", "muzik" })
        {
            var clip = clips.Load(name);
            Assert.False(clip.IsEmpty, name);
            var samples = clip.Samples.Span;
            float peak = 0f;
            foreach (var s in samples)
                peak = MathF.Max(peak, MathF.Abs(s));
            Assert.InRange(peak, 0.1f, 1f);
            Assert.InRange(clip.Length, 0.1f, 15f);
        }
    }

    [Fact]
    public void The_engine_loop_joins_its_end_to_its_start_without_a_click()
    {
        var clips = new Runtime().Clips;
        GameSounds.Register(clips);
        var samples = clips.Load(GameSounds.EngineLoop).Samples.Span;
        // Across the seam the wave moves no more than it does between any two neighbouring samples.
        float largestStep = 0f;
        for (int i = 1; i < samples.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep + 1e-4f);
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 1000f)]
    public void A_tone_has_the_frequency_asked_for_and_fades_in_and_out(Waveform wave, float hz)
    {
        var samples = SoundGenerator.Tone(wave, hz, 1f, volume: 0.5f);
        int rises = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f)
                rises++;
        Assert.InRange(rises, hz - 2, hz + 2);
        Assert.Equal(0f, samples[0], 3);
        Assert.Equal(0f, samples[^1], 2);
        Assert.InRange(samples.Max(), 0.45f, 0.5f);
    }

    [Fact]
    public void Mixing_adds_sounds_and_clips_them_to_full_scale()
    {
        var mixed = SoundGenerator.Mix([0.8f, 0.2f, -0.9f], [0.5f, 0.1f]);
        Assert.Equal([1f, 0.3f, -0.9f], mixed.Select(v => MathF.Round(v, 4)));
    }
}
