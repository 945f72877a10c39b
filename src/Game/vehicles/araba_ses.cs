using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>A simpler engine sound: a fixed volume and a pitch that rises steeply with speed.</summary>
public class araba_ses : Behaviour
{
    /// <summary>The speed (m/s) that counts as 1 in the pitch.</summary>
    public float topspeed = 1f;
    private float currentSpeed;
    private float pitch;

    private RigidBody? _body;
    private AudioSource? _sound;

    protected override void OnStart()
    {
        _body = Owner.GetComponent<RigidBody>();
        _sound = Owner.GetComponent<AudioSource>();
        _sound!.Volume = 0.35f;
    }

    protected override void OnFrame()
    {
        currentSpeed = _body!.velocity.Length();
        pitch = currentSpeed / topspeed;
        _sound!.Pitch = pitch * 10f + 0.7f;
    }
}
