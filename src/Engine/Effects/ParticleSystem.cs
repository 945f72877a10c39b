using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// A particle emitter simulated on the CPU in world space and in game time (it stands still
/// while the time scale is 0). Particles leave the object's position in a cone around its
/// forward axis: a burst when it starts playing, then <see cref="EmissionRate"/> a second. The
/// live particles sit at the front of one array, allocated when the first particle is emitted
/// with room for twice what the emission keeps alive, and grown only when more are alive than
/// that: a behaviour that changes the settings every frame (thicker smoke while the throttle is
/// held) does not make it grow the first time the player presses the pedal, and an emitter
/// allowed thousands of particles keeps only the few dozen it really has.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>A bound on the maximum particle count, so a wrong setting cannot take all memory.</summary>
    public const int ParticleLimit = 100_000;

    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = [];
    private int _alive;
    private float _emissionOwed;
    private float _emittingFor;
    private bool _playing;
    private bool _emitting;

    public ParticleMainSettings Main { get; } = new();

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }

    /// <summary>Half the opening of the emission cone in degrees: 0 emits straight along the object's forward axis.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Plays when the object first wakes.</summary>
    public bool PlayOnWake { get; set; }

    /// <summary>
    /// From <see cref="Play"/> to <see cref="Stop"/>; a system that does not loop also stops
    /// playing once its duration is over and its last particle has died.
    /// </summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int AliveCount => _alive;

    /// <summary>The live particles, for the renderer; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>Starts a round of emission (again, if it was playing) with its burst; live particles stay.</summary>
    public void Play()
    {
        _playing = true;
        _emitting = true;
        _emittingFor = 0f;
        _emissionOwed = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; the particles in flight live out their lifetimes.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _alive = 0;

    protected internal override void OnWake()
    {
        if (PlayOnWake)
            Play();
    }

    protected internal override void OnFrame() => Simulate(Runtime.Time.ScaledFrameTime);

    protected internal override void OnActivated() => Runtime.RenderSettings.Add(this);

    protected internal override void OnDeactivated() => Runtime.RenderSettings.Remove(this);

    protected internal override void OnRemoved() => Runtime.RenderSettings.Remove(this);

    /// <summary>Advances the particles by <paramref name="seconds"/> of game time and emits what is due.</summary>
    private void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        Age(seconds);
        if (_emitting)
            EmitOver(seconds);
        if (!_emitting && _alive == 0)
            _playing = false;
    }

    private void Age(float seconds)
    {
        var pull = Gravity * (Main.GravityModifier * seconds);
        for (int i = 0; i < _alive; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                // The order of particles means nothing, so the last one fills the gap.
                _particles[i--] = _particles[--_alive];
                continue;
            }
            particle.Velocity += pull;
            particle.Position += particle.Velocity * seconds;
        }
    }

    private void EmitOver(float seconds)
    {
        float window = seconds;
        _emittingFor += seconds;
        if (!Main.Loop && _emittingFor >= Main.Duration)
        {
            window = MathF.Max(0f, seconds - (_emittingFor - Main.Duration));
            _emitting = false;
        }
        _emissionOwed += MathF.Max(0f, EmissionRate) * window;
        int due = (int)_emissionOwed;
        _emissionOwed -= due;
        Emit(due);
    }

    private void Grow(int needed)
    {
        // What a steady emission keeps alive at the present settings: its rate over the longest lifetime.
        float longest = MathF.Max(Main.StartLifetime.Min, Main.StartLifetime.Max);
        float steady = MathF.Min(ParticleLimit, MathF.Max(0f, EmissionRate) * MathF.Max(0f, longest));
        int room = Math.Max(needed, Math.Max(2 * _particles.Length, 2 * (int)MathF.Ceiling(steady) + Math.Clamp(BurstCount, 0, ParticleLimit)));
        Array.Resize(ref _particles, Math.Max(needed, Math.Min(room, Main.MaxParticles)));
    }

    private void Emit(int count)
    {
        count = Math.Min(count, Main.MaxParticles - _alive);
        if (count <= 0)
            return;
        if (_alive + count > _particles.Length)
            Grow(_alive + count);

        var random = Runtime.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        float cosOpening = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * (MathF.PI / 180f));
        for (int i = 0; i < count; i++)
        {
            float lifetime = Main.StartLifetime.Pick(random);
            if (lifetime <= 0f)
                continue;
            // Uniform over the cone's cap of the unit sphere, not bunched at its axis.
            float cosTilt = 1f - random.Value * (1f - cosOpening);
            float sinTilt = MathF.Sqrt(MathF.Max(0f, 1f - cosTilt * cosTilt));
            float around = random.Value * 2f * MathF.PI;
            var direction = Vector3.Transform(new Vector3(sinTilt * MathF.Cos(around), sinTilt * MathF.Sin(around), cosTilt), rotation);
            _particles[_alive++] = new Particle
            {
                Position = origin,
                Velocity = direction * Main.StartSpeed.Pick(random),
                Lifetime = lifetime,
                Color = Main.StartColor,
                Size = Main.StartSize.Pick(random),
            };
        }
    }
}
