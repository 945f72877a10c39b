namespace TightSpot.Engine;

/// <summary>
/// A sound: interleaved float samples in −1..1 at a sample rate. An empty clip (no samples) is
/// what a missing resource gives: it has no length and never plays.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>An empty, silent clip.</summary>
    public AudioClip(string name) : this(name, 44100, 1, [])
    {
    }

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a clip needs a positive sample rate");
        if (channels <= 0)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip needs at least one channel");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"clip \"{name}\": {samples.Length} samples do not fill whole frames of {channels} channels", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The samples, channels interleaved.</summary>
    public ReadOnlyMemory<float> Samples => _samples;

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds at the recorded pitch.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public bool IsEmpty => _samples.Length == 0;

    public override string ToString() => Name;
}
