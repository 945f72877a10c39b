namespace TightSpot.Engine;

/// <summary>
/// What each new particle starts with, and the emitter's limits. Changes apply to particles
/// emitted from then on; those already flying keep what they were given.
/// </summary>
public sealed class ParticleMainSettings
{
    private int _maxParticles = 1000;

    /// <summary>Metres per second along the emission direction.</summary>
    public MinMaxValue StartSpeed { get; set; } = 5f;

    /// <summary>Seconds a particle lives.</summary>
    public MinMaxValue StartLifetime { get; set; } = 5f;

    /// <summary>Metres across.</summary>
    public MinMaxValue StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>No more particles than this are alive at once; emission waits while the count is reached.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Clamp(value, 0, ParticleSystem.ParticleLimit);
    }

    /// <summary>Multiplies the world's gravity (9.81 m/s² down) on the particles; 0 lets them fly straight.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Seconds one round of emission lasts.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>A looping emitter emits until it is stopped; otherwise it stops after one round.</summary>
    public bool Loop { get; set; } = true;
}
