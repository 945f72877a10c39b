using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A tone that warns of a jack-knife before it happens: silent while the articulation is well
/// inside the hitch's stop, it sounds from <see cref="WarnShare"/> of the stop on and rises in
/// pitch and volume as the stop comes nearer. It sounds only while the rig moves, so a rig
/// parked folded is not a siren.
/// </summary>
public class HitchWarning : Behaviour
{
    /// <summary>The share of the stop from which the tone sounds.</summary>
    public const float WarnShare = 0.6f;

    public const float LowestPitch = 1f;
    public const float HighestPitch = 2f;

    /// <summary>Slower than this (m/s) the rig counts as standing.</summary>
    public const float MovingSpeed = 0.1f;

    public TrailerSteerAssist? assist;
    public RigidBody? body;
    public AudioClip? tone;

    private AudioSource? _speaker;

    /// <summary>True while the tone sounds.</summary>
    public bool Sounding => _speaker is { IsPlaying: true } && tone is not null;

    protected override void OnStart() => _speaker = Owner.GetComponent<AudioSource>();

    protected override void OnFrame()
    {
        if (_speaker is null || assist is null || tone is null)
            return;
        float stop = assist.stopAngle;
        float nearness = (MathF.Abs(assist.Articulation) - WarnShare * stop) / ((1f - WarnShare) * stop);
        bool moving = body is not null && body.velocity.LengthSquared() > MovingSpeed * MovingSpeed;
        if (nearness <= 0f || !moving || Runtime.Time.Scale == 0f)
        {
            if (_speaker.IsPlaying)
                _speaker.Stop();
            return;
        }
        nearness = MathF.Min(nearness, 1f);
        _speaker.Pitch = LowestPitch + (HighestPitch - LowestPitch) * nearness;
        _speaker.Volume = 0.25f + 0.35f * nearness;
        if (!_speaker.IsPlaying)
        {
            _speaker.Clip = tone;
            _speaker.Loop = true;
            _speaker.Play();
        }
    }

    protected override void OnDisabled()
    {
        if (_speaker is { IsPlaying: true })
            _speaker.Stop();
    }
}
