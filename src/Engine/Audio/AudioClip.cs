namespace TightSpot.Engine;

/// <summary>
/// A sound: interleaved float samples in −1..1 at a sample rate. A clip may know its length before
/// its samples are made: they are made the first time something asks for them (the host, to play
/// it), so a run that plays nothing makes none. An empty clip (no samples) is what a missing
/// resource gives: it has no length and never plays.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    /// <summary>An empty, silent clip.</summary>
    public AudioClip(string name) : this(name, 44100, 1, [])
    {
    }

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, (samples ?? throw new ArgumentNullException(nameof(samples))).Length / Math.Max(1, channels), () => samples)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException($"clip \"{name}\": {samples.Length} samples do not fill whole frames of {channels} channels", nameof(samples));
    }

    /// <summary>A clip of <paramref name="frameCount"/> frames whose samples <paramref name="makeSamples"/> makes on first need.</summary>
    public AudioClip(string name, int sampleRate, int channels, int frameCount, Func<float[]> makeSamples)
    {
        ArgumentNullException.ThrowIfNull(makeSamples);
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a clip needs a positive sample rate");
        if (channels <= 0)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip needs at least one channel");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        _samples = new Lazy<float[]>(() =>
        {
            var samples = makeSamples();
            if (samples.Length != frameCount * channels)
                throw new InvalidOperationException($"clip \"{name}\" was said to have {frameCount} frames of {channels} channels, but {samples.Length} samples were made");
            return samples;
        });
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The samples, channels interleaved; made now if nothing has asked for them before.</summary>
    public ReadOnlyMemory<float> Samples => _samples.Value;

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds at the recorded pitch.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public bool IsEmpty => FrameCount == 0;

    public override string ToString() => Name;
}
