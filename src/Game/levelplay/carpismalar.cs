using System.Collections;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// An obstacle. Touching it costs 15 seconds, shows the hit effect, plays the "bad" sound and
/// untags the vehicle for a 2-second grace period in which nothing reacts to it, so one scrape
/// costs once. It also gives the vehicle (and a truck's trailer) the tag everything keys on.
/// </summary>
public class carpismalar : Behaviour
{
    /// <summary>Seconds of scaled time the vehicle stays untouchable after a counted hit.</summary>
    public const float GracePeriod = 2f;

    private static readonly WaitSeconds Grace = new(GracePeriod);

    private SceneObject? kontrol;
    public int yuzde;
    public SceneObject? aracnesne;
    public int artieksi;
    public AudioClip? uyari1;
    public AudioSource? audioSource2;
    public bool kritiknesne;
    public SceneObject? kasa;
    public float cezasuresi;
    public SceneObject? efekt1;
    public SceneObject? zaman_canvasi;

    // The grace period runs on this obstacle; if the obstacle goes (a lifted gate, a reload)
    // before it ends, the vehicle must not stay untouchable for good.
    private Sequence? _grace;
    private bool _graceUnfinished;

    protected override void OnWake()
    {
        if (Runtime.Scenes.ActiveName == Roster.Scenes.MainMenu)
            Enabled = false;
        efekt1 = Runtime.Find(Roster.Objects.HitEffect);
        zaman_canvasi = Runtime.Find(Roster.Objects.LevelTimerCanvas);
        uyari1 = Runtime.Clips.Load(Roster.Clips.ObstacleHit);
        kontrol = Runtime.Find(Roster.Objects.LevelControl);
    }

    protected override void OnStart()
    {
        if (HasTrailer())
        {
            kasa = Runtime.Find(Roster.ById(Runtime.Scenes.ActiveName)!.Trailer!);
            kasa!.Tag = Roster.Tags.ParkingVehicle;
        }
        audioSource2 = kontrol!.GetComponent<AudioSource>();
        efekt1!.SetActive(false);
        efekt1.GetComponent<ParticleSystem>()!.Stop();
        aracnesne = Runtime.Find(Roster.Objects.Vehicle);
        aracnesne!.Tag = Roster.Tags.ParkingVehicle;
        cezasuresi = 15f;
        audioSource2!.Clip = uyari1;
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (!collision.Other.CompareTag(Roster.Tags.ParkingVehicle))
            return;
        efekt1!.SetActive(true);
        efekt1.Transform.LocalPosition = collision.Contacts[0].Point;
        efekt1.GetComponent<ParticleSystem>()!.Play();
        _grace = StartSequence(carpmadurum2());
        if (Owner.Name != Roster.Objects.LevelControl)
        {
            Runtime.Find(Roster.Objects.LevelTimerCanvas)!.GetComponent<zaman>()!.zamanCeza(cezasuresi);
            kontrol!.GetComponent<ReplayRecorder>()?.MarkContact(collision.Contacts[0].Point);
            kotusesver();
        }
    }

    public void kotusesver()
    {
        Runtime.Log.Write("kotusesver");
        kontrol!.GetComponent<mainKontrol3>()!.seskontrol = true;
        kontrol.GetComponent<AudioSource>()!.Clip = uyari1;
        audioSource2!.Play();
    }

    /// <summary>The grace period: untagged for 2 seconds of game time, so it lasts behind a panel.</summary>
    public IEnumerator carpmadurum2()
    {
        if (HasTrailer())
            kasa!.Tag = Roster.Tags.Untagged;
        aracnesne!.Tag = Roster.Tags.Untagged;
        _graceUnfinished = true;
        yield return Grace;
        EndGrace();
    }

    private void EndGrace()
    {
        _graceUnfinished = false;
        aracnesne!.Tag = Roster.Tags.ParkingVehicle;
        if (HasTrailer())
            kasa!.Tag = Roster.Tags.ParkingVehicle;
    }

    // Switching the obstacle's object off or destroying it stops its sequences: the grace period
    // then ends at once. A behaviour merely disabled keeps its sequence, which ends it in time.
    protected override void OnDisabled() => EndGraceIfCutShort();

    protected override void OnDestroyed() => EndGraceIfCutShort();

    private void EndGraceIfCutShort()
    {
        if (_graceUnfinished && _grace is { IsFinished: true })
            EndGrace();
    }

    private bool HasTrailer() => Runtime.Scenes.ActiveName is Roster.Scenes.TirLevel or Roster.Scenes.BoxTruckLevel;
}
