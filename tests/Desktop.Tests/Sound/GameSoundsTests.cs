/*
 * Checks generated sounds by measuring their samples. The clip tests register the game's sounds
 * with a new Runtime and load them by name; the others build a sound with SoundGenerator and call
 * Make for its samples. A sound knows its length before it is made, so the tests hold that promise
 * against the finished array.
 */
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
            // Told before a sample is made, and true of the samples made after.
            float length = clip.Length;
            var samples = clip.Samples.Span;
            Assert.Equal(clip.FrameCount, samples.Length);
            float peak = 0f;
            foreach (var s in samples)
                peak = MathF.Max(peak, MathF.Abs(s));
            // A peak under 0.1 would be hardly audible, and one above 1 would pass full scale.
            Assert.InRange(peak, 0.1f, 1f);
            Assert.InRange(length, 0.1f, 15f);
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
        var samples = SoundGenerator.Tone(wave, hz, 1f, volume: 0.5f).Make();
        // Each period crosses zero upwards once, so 440 Hz over 1 second gives about 440 rises;
        // the margin of 2 covers the ends.
        int rises = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f)
                rises++;
        Assert.InRange(rises, hz - 2, hz + 2);
        // The last argument counts decimals: the start must be 0 to three places, the end to two.
        Assert.Equal(0f, samples[0], 3);
        Assert.Equal(0f, samples[^1], 2);
        Assert.InRange(samples.Max(), 0.45f, 0.5f);
    }

    [Fact]
    public void Mixing_adds_sounds_clipped_to_full_scale_and_lasts_as_long_as_the_longest()
    {
        // Without attack and release the square wave keeps its full 0.7, so with the sine's 0.6
        // the sum can reach 1.3 and the clamp has work to do.
        var shortTone = SoundGenerator.Tone(Waveform.Square, 100f, 0.5f, volume: 0.7f, attack: 0f, release: 0f);
        var longTone = SoundGenerator.Tone(Waveform.Sine, 30f, 1f, volume: 0.6f);
        var mixed = SoundGenerator.Mix(shortTone, longTone);
        Assert.Equal(longTone.Length, mixed.Length);

        var (a, b, sum) = (shortTone.Make(), longTone.Make(), mixed.Make());
        Assert.Equal(mixed.Length, sum.Length);
        // Past its end the shorter tone counts as 0, which leaves the longer one alone.
        for (int i = 0; i < sum.Length; i++)
            Assert.Equal(Math.Clamp((i < a.Length ? a[i] : 0f) + b[i], -1f, 1f), sum[i]);
        Assert.Contains(1f, sum);
    }

    [Fact]
    public void A_joined_sound_is_its_parts_one_after_the_other()
    {
        var parts = new[] { SoundGenerator.Tone(Waveform.Triangle, 440f, 0.1f), SoundGenerator.Silence(0.05f), SoundGenerator.Tone(Waveform.Noise, 0f, 0.2f) };
        var joined = SoundGenerator.Join(parts);
        Assert.Equal(parts.Sum(p => p.Length), joined.Length);
        // The parts are made separately from the joined sound, so the noise must give the same
        // samples each time.
        Assert.Equal(parts.SelectMany(p => p.Make()), joined.Make());
    }
}
