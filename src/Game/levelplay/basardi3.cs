using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A stage's success trigger, in its parking bay. The vehicle entering it stops, the success
/// sound plays, the progress is stored (never lowered), the next stage and the return marker are
/// written and the success panel opens. It fires once per scene load.
/// </summary>
public class basardi3 : Behaviour
{
    public string aracadi = "";
    public int asamaNo;
    public SceneObject? kontrolnesne;
    public SceneObject? check_1, check_2, check_3;
    public bool seviyeBitti;
    public SceneObject? unlocked;
    public AudioClip? basari_ses;
    public AudioSource? audioSource2;

    /// <summary>
    /// Whether the vehicle stands short of the bay's back line, from the scene set-up (none: every
    /// touch counts). A vehicle that touches the trigger while over the back line does not park:
    /// the trigger waits, while it still touches, until it has come in.
    /// </summary>
    public Func<bool>? withinBackLine;

    // The vehicle that touched the trigger over the back line, while it still touches.
    private SceneObject? _overTheBack;

    protected override void OnStart()
    {
        basari_ses = Runtime.Clips.Load(Roster.Clips.Success);
        kontrolnesne = Runtime.Find(Roster.Objects.LevelControl);
        unlocked!.SetActive(false);
        check_1 = Runtime.Find(Roster.Objects.StageMarker1);
        check_2 = Runtime.Find(Roster.Objects.StageMarker2);
        check_3 = Runtime.Find(Roster.Objects.StageMarker3);
        aracadi = Runtime.Scenes.ActiveName;
        audioSource2 = kontrolnesne!.GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The body's object speaks for all its colliders, as in a collision: a vehicle whose shape
        // sits on a child object still parks.
        var entering = other.AttachedBody?.Owner ?? other.Owner;
        if (!entering.CompareTag(Roster.Tags.ParkingVehicle))
            return;
        if (withinBackLine is { } within && !within())
        {
            _overTheBack = entering;
            return;
        }
        Parked();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if ((other.AttachedBody?.Owner ?? other.Owner) == _overTheBack)
            _overTheBack = null;
    }

    protected override void OnPhysicsStep()
    {
        if (_overTheBack is { } waiting && waiting.CompareTag(Roster.Tags.ParkingVehicle) && withinBackLine!())
        {
            _overTheBack = null;
            Parked();
        }
    }

    private void Parked()
    {
        var level = kontrolnesne!.GetComponent<mainKontrol3>()!;
        var sound = kontrolnesne.GetComponent<AudioSource>()!;
        sound.Pitch = 1f;

        var body = Runtime.Find(Roster.Objects.Vehicle)!.GetComponent<RigidBody>()!;
        body.velocity = Vector3.Zero;
        body.angularDrag = 0f;

        basari_ses = Runtime.Clips.Load(Roster.Clips.Success);
        sound.Clip = basari_ses;
        level.seskontrol = true;
        audioSource2!.Play();
        Runtime.Log.Write("oldu");

        if (asamaNo is >= 1 and <= 3)
            kontrolnesne.GetComponent<StageGrade>()?.Record(asamaNo);
        var preferences = Runtime.Preferences;
        switch (asamaNo)
        {
            case 3:
                level.basardino = 3;
                check_3?.SetActive(false);
                RaiseProgress(3);
                Runtime.Log.Write("üçtü bitti");
                level.basardi();
                preferences.SetString(Roster.Keys.ReturnMarker, Roster.ReturnMarkerOf(aracadi));
                level.seviyeBitti = true;
                unlocked!.SetActive(true);
                break;
            case 2:
                level.basardino = 2;
                check_2?.SetActive(false);
                RaiseProgress(2);
                preferences.SetString(Roster.Keys.ReturnMarker, Roster.ReturnMarkerOf(aracadi));
                level.basardi();
                Runtime.Log.Write("ikiydi üç oldu");
                preferences.SetInt(Roster.Keys.StageNumber, 3);
                break;
            case 1:
                level.basardino = 1;
                check_1?.SetActive(false);
                RaiseProgress(1);
                preferences.SetString(Roster.Keys.ReturnMarker, Roster.ReturnMarkerOf(aracadi));
                preferences.SetInt(Roster.Keys.StageNumber, 2);
                level.basardi();
                Runtime.Log.Write("1 di iki oldu");
                break;
        }
        if (asamaNo is >= 1 and <= 3)
            AdmobScript.s_ShowInterstitial(0.5f);
        Owner.SetActive(false);
    }

    // Replaying an earlier stage of a finished vehicle must leave it finished.
    private void RaiseProgress(int finishedStage)
    {
        if (Roster.StoredProgress(Runtime.Preferences, aracadi) <= finishedStage)
            Runtime.Preferences.SetInt(Roster.ProgressKeyOf(aracadi), finishedStage);
    }
}
