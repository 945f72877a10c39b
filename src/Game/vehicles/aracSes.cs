using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The engine sound of the driven vehicle: louder and higher with speed. The cars' levels use a
/// high, gentle curve; every other level, the midibus's and the mini truck's too, the low,
/// steep curve of a diesel.
/// </summary>
/// <remarks>
/// The volume written here passes 1 above about 13.3 m/s; the mixer plays it at most at 1.
/// </remarks>
public class aracSes : Behaviour
{
    /// <summary>The levels whose vehicle sounds like a car.</summary>
    private static readonly string[] CarLawScenes = ["hback", "klasik", "pickup", "sedan", "minibus"];

    public float topspeed = 100f;
    private float pitch;

    private RigidBody? _body;
    private AudioSource? _sound;

    protected override void OnStart()
    {
        _body = Owner.GetComponent<RigidBody>();
        _sound = Owner.GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        float v = _body!.velocity.Length();
        _sound!.Volume = v * 0.06f + 0.2f;
        if (Array.IndexOf(CarLawScenes, Runtime.Scenes.ActiveName) >= 0)
        {
            pitch = v * 0.15f;
            _sound.Pitch = pitch + 1.15f;
        }
        else
        {
            pitch = v * 0.3f;
            _sound.Pitch = pitch + 0.5f;
        }
    }
}
