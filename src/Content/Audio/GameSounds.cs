using TightSpot.Engine;
using static TightSpot.Content.SoundGenerator;

namespace TightSpot.Content;

/// <summary>
/// The game's clips, registered at start-up under the names the behaviours load. Each knows its
/// length at once and generates its samples when first played, so a headless run generates none.
/// </summary>
public static class GameSounds
{
    public const string Failure = "fail";
    public const string Success = "basari";
    public const string Hit = "kotu";

    /// <summary>The hard knock of a body against something, played big over the hit sound.</summary>
    public const string Knock = "carpma";
    public const string Warning = "uyari1";

    /// <summary>The bright chime of a star landing on the result card.</summary>
    public const string StarChime = "yildiz_sesi";
    public const string CountdownBeep = "bip";
    public const string StartBeep = "bip_son";

    /// <summary>The park assist's short high beep, and its steady tone (a seamless loop) when almost touching.</summary>
    public const string SensorBeep = "sensor_bip";
    public const string SensorTone = "sensor_ton";

    /// <summary>The hitch warning's loop, pitched up as the articulation nears the stop.</summary>
    public const string HitchTone = "dorse_uyari";

    /// <summary>A seamless loop of an idling engine; pitch it up with the revs.</summary>
    public const string EngineLoop = "motor";

    public const string Music = "muzik";

    /// <summary>A locked stage or vehicle pressed: two soft low notes, down a fourth.</summary>
    public const string Locked = "kilitli";

    public static void Register(ClipLibrary clips)
    {
        Add(clips, Failure, Join(Sweep(Waveform.Square, 392f, 370f, 0.22f, 0.25f), Sweep(Waveform.Square, 330f, 311f, 0.22f, 0.25f), Sweep(Waveform.Square, 262f, 196f, 0.5f, 0.25f, release: 0.25f)));
        Add(clips, Success, Join(Tone(Waveform.Triangle, 523f, 0.12f, 0.45f), Tone(Waveform.Triangle, 659f, 0.12f, 0.45f), Tone(Waveform.Triangle, 784f, 0.12f, 0.45f), Tone(Waveform.Triangle, 1047f, 0.45f, 0.45f, release: 0.3f)));
        Add(clips, Hit, Mix(Tone(Waveform.Noise, 0f, 0.25f, 0.5f, 0.001f, 0.2f), Sweep(Waveform.Sine, 140f, 60f, 0.25f, 0.6f, 0.001f, 0.2f)));
        Add(clips, Knock, Mix(Tone(Waveform.Noise, 0f, 0.07f, 0.7f, 0.001f, 0.06f), Sweep(Waveform.Sine, 190f, 55f, 0.22f, 0.9f, 0.001f, 0.18f)));
        Add(clips, StarChime, Mix(Tone(Waveform.Triangle, 1175f, 0.35f, 0.4f, 0.002f, 0.3f), Tone(Waveform.Sine, 2350f, 0.25f, 0.15f, 0.002f, 0.22f)));
        Add(clips, Warning, Join(Tone(Waveform.Square, 880f, 0.09f, 0.25f), Silence(0.06f), Tone(Waveform.Square, 880f, 0.09f, 0.25f)));
        Add(clips, CountdownBeep, Tone(Waveform.Sine, 660f, 0.15f, 0.5f));
        Add(clips, StartBeep, Tone(Waveform.Sine, 1320f, 0.4f, 0.5f, release: 0.2f));
        Add(clips, SensorBeep, Tone(Waveform.Sine, 1800f, 0.07f, 0.35f, 0.003f, 0.02f));
        // A whole number of cycles in the second, so the loop has no click.
        Add(clips, SensorTone, Tone(Waveform.Sine, 1800f, 1f, 0.3f, 0f, 0f));
        Add(clips, HitchTone, Mix(Tone(Waveform.Triangle, 520f, 1f, 0.3f, 0f, 0f), Tone(Waveform.Square, 1040f, 1f, 0.05f, 0f, 0f)));
        Add(clips, EngineLoop, Engine());
        Add(clips, Music, Tune());
        Add(clips, Locked, Join(Tone(Waveform.Sine, 330f, 0.08f, 0.3f, 0.005f, 0.03f), Tone(Waveform.Sine, 247f, 0.16f, 0.3f, 0.005f, 0.1f)));
    }

    private static void Add(ClipLibrary clips, string name, Sound sound) =>
        clips.Register(new AudioClip(name, SampleRate, 1, sound.Length, sound.Make));

    /// <summary>One second of a low rumble: every partial makes a whole number of cycles, so the loop has no seam.</summary>
    private static Sound Engine() => Mix(
        Tone(Waveform.Sawtooth, 45f, 1f, 0.22f, 0f, 0f),
        Tone(Waveform.Sine, 90f, 1f, 0.2f, 0f, 0f),
        Tone(Waveform.Square, 30f, 1f, 0.06f, 0f, 0f));

    /// <summary>Eight bars of a calm arpeggio over a bass line, about 10 seconds, looped by the scene.</summary>
    private static Sound Tune()
    {
        float[][] chords = [[262f, 330f, 392f], [220f, 262f, 330f], [175f, 220f, 262f], [196f, 247f, 294f]];
        var bars = new List<Sound>();
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % chords.Length];
            var notes = new List<Sound>();
            for (int n = 0; n < 8; n++)
                notes.Add(Tone(Waveform.Triangle, chord[n % 3] * (n >= 4 ? 2f : 1f), 0.156f, 0.18f, 0.005f, 0.08f));
            bars.Add(Mix(Join(notes.ToArray()), Tone(Waveform.Sine, chord[0] / 2f, 1.25f, 0.22f, 0.02f, 0.2f)));
        }
        return Join(bars.ToArray());
    }
}
