/*
 * Picks how Sweep turns phase into a sample.
 */
namespace TightSpot.Content;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
    /// <summary>
    /// Ignores pitch; Sweep's fallback arm draws seeded random values.
    /// </summary>
    Noise,
}
