namespace TightSpot.Engine;

/// <summary>
/// The player's mix, 0 to 1 for each kind of sound: what the host's sound device multiplies every
/// source's volume by. Music is what a source marked as music plays; everything else is an effect.
/// </summary>
public sealed class AudioMix
{
    public float MusicVolume { get; set; } = 1f;

    public float EffectsVolume { get; set; } = 1f;
}
