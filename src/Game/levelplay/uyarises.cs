using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A warning object: a vehicle touching it while its obstacle behaviour is switched off hears a
/// quiet warning, at most once every 2.6 seconds.
/// </summary>
public class uyarises : Behaviour
{
    /// <summary>Seconds of play between two accepted contacts.</summary>
    public const float Quiet = 2.6f;

    public AudioSource? audioSource3;
    public AudioClip? uyari1;
    private float say;

    protected override void OnStart()
    {
        audioSource3 = Owner.AddComponent<AudioSource>();
        audioSource3.Priority = 0;
        uyari1 = Runtime.Clips.Load(Roster.Clips.Warning);
        audioSource3.Clip = uyari1;
    }

    protected override void OnPhysicsStep() => say += Runtime.Time.DeltaTime;

    protected override void OnCollisionBegin(Collision collision)
    {
        if (say < Quiet)
            return;
        say = 0f;
        var other = collision.Other;
        if ((other.CompareTag(Roster.Tags.Vehicle) || other.CompareTag(Roster.Tags.ParkingVehicle))
            && Owner.GetComponent<carpismalar>() is { Enabled: false })
            audioSource3!.PlayOneShot(uyari1!, 0.1f);
    }

    public void resetle() => say = 0f;
}
