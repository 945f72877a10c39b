namespace TightSpot.Content;

/// <summary>
/// Sounds made from code, as mono samples at <see cref="SampleRate"/>: tones of a waveform with an
/// attack and a release, pitch sweeps, noise, and ways to join and mix them. Each gives a
/// <see cref="Sound"/> whose length is known before any sample is made. The noise is seeded, so
/// every run makes the very same sounds.
/// </summary>
public static class SoundGenerator
{
    public const int SampleRate = 44100;

    /// <summary>A tone that glides from one frequency to another, shaped by a linear attack and release.</summary>
    public static Sound Sweep(Waveform wave, float startHz, float endHz, float seconds, float volume = 0.5f, float attack = 0.005f, float release = 0.05f, int seed = 1) =>
        new(SampleCount(seconds), samples =>
        {
            int count = samples.Length;
            var noise = new Random(seed);
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)SampleRate;
                double hz = startHz + (endHz - startHz) * (i / (double)count);
                phase += hz / SampleRate;
                float p = (float)(phase - Math.Floor(phase));
                float value = wave switch
                {
                    Waveform.Sine => MathF.Sin(MathF.Tau * p),
                    Waveform.Square => p < 0.5f ? 1f : -1f,
                    Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                    Waveform.Sawtooth => 2f * p - 1f,
                    _ => (float)(noise.NextDouble() * 2 - 1),
                };
                samples[i] = value * volume * Envelope(t, seconds, attack, release);
            }
        });

    public static Sound Tone(Waveform wave, float hz, float seconds, float volume = 0.5f, float attack = 0.005f, float release = 0.05f) =>
        Sweep(wave, hz, hz, seconds, volume, attack, release);

    public static Sound Silence(float seconds) => new(SampleCount(seconds), samples => samples.Clear());

    /// <summary>One sound after the other.</summary>
    public static Sound Join(params Sound[] parts) =>
        new(parts.Sum(p => p.Length), samples =>
        {
            int at = 0;
            foreach (var part in parts)
            {
                part.Render(samples[at..]);
                at += part.Length;
            }
        });

    /// <summary>Sounds on top of each other, as long as the longest, clipped to −1..1.</summary>
    public static Sound Mix(params Sound[] parts) =>
        new(parts.Max(p => p.Length), samples =>
        {
            samples.Clear();
            foreach (var part in parts)
            {
                var made = part.Make();
                for (int i = 0; i < made.Length; i++)
                    samples[i] += made[i];
            }
            for (int i = 0; i < samples.Length; i++)
                samples[i] = Math.Clamp(samples[i], -1f, 1f);
        });

    private static int SampleCount(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    private static float Envelope(float t, float length, float attack, float release)
    {
        float rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float fall = release > 0f ? Math.Clamp((length - t) / release, 0f, 1f) : 1f;
        return Math.Min(rise, fall);
    }
}
