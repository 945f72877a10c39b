namespace TightSpot.Content;

/// <summary>
/// A sound made from code, described before it is made: its length in samples is known at once,
/// its samples are made only when <see cref="Make"/> asks for them.
/// </summary>
public sealed class Sound
{
    /// <summary>Writes a sound's samples, exactly as many as its length, over what the span holds.</summary>
    public delegate void Renderer(Span<float> into);

    private readonly Renderer _render;

    public Sound(int length, Renderer render)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        _render = render;
    }

    /// <summary>Mono samples at <see cref="SoundGenerator.SampleRate"/>.</summary>
    public int Length { get; }

    public void Render(Span<float> into) => _render(into[..Length]);

    public float[] Make()
    {
        var samples = new float[Length];
        _render(samples);
        return samples;
    }
}
