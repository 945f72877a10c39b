using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The level controller on "0_KONTROL": sets up the stored stage when the level starts, and owns
/// the result menu (pause, success, failure), the time scale that freezes the level behind it,
/// and the buttons that leave it. Its buttons write what the next scene needs to know.
/// </summary>
public class mainKontrol3 : Behaviour
{
    public SceneObject? tutorial;
    public SceneObject? pedallar;
    public Vector3 aracKonum_1, aracKonum_2, aracKonum_3;
    public bool seviyeBitti;
    public Vector3 aracYon_1, aracYon_2, aracYon_3;
    public SceneObject? engel1a, engel1b;
    public int basardino;
    public SceneObject? engel2a, engel2b;
    public string normalzemin = "";
    public string kirmizizemin = "";
    public SceneObject? zemin;
    public SceneObject? btn_devam;
    public SceneObject? btn_reklamizle;
    public SceneObject? btn_sonraki;
    public SceneObject? siyahzemin;
    public SceneObject? cnv_menu;
    public SceneObject? zamannesne;
    public float sure;
    public bool menuaktifmi;
    public SceneObject? pause;
    public string aracadi = "";
    public Vector3 tomrukKonum_1, tomrukKonum_2, tomrukKonum_3;
    public Vector3 tomrukYon_1, tomrukYon_2, tomrukYon_3;
    public bool seskontrol;
    public AudioClip? basaramadi_ses;

    protected override void OnStart()
    {
        if (Runtime.Scenes.ActiveName == Roster.Scenes.Hatchback)
        {
            VehicleSound().Enabled = false;
            tutorialGoster();
        }
        Owner.GetComponent<AudioSource>()!.Volume = 0.2f;
        basaramadi_ses = Runtime.Clips.Load(Roster.Clips.Failure);
        aracadi = Runtime.Scenes.ActiveName;
        pedallar = Runtime.Find(Roster.Objects.PedalPanel);
        pedallar!.SetActive(true);
        zamannesne = Runtime.Find(Roster.Objects.LevelTimerCanvas);
        cnv_menu!.SetActive(false);
        pause = Runtime.Find(Roster.Objects.PauseCanvas);
        pause!.SetActive(true);

        if (StageTable.TimeLimit(aracadi, Runtime.Preferences.GetInt(Roster.Keys.StageNumber)) is { } limit)
            sure = limit;
        zamannesne!.GetComponent<zaman>()!.totalTime = sure;

        FillStartPoses();
        SetUpStage(Runtime.Preferences.GetInt(Roster.Keys.StageNumber));
    }

    private void FillStartPoses()
    {
        StageSetUp.Fill(StageTable.VehiclePoses(aracadi), ref aracKonum_1, ref aracYon_1, ref aracKonum_2, ref aracYon_2, ref aracKonum_3, ref aracYon_3);
        StageSetUp.Fill(StageTable.TrailerPoses(aracadi), ref tomrukKonum_1, ref tomrukYon_1, ref tomrukKonum_2, ref tomrukYon_2, ref tomrukKonum_3, ref tomrukYon_3);
    }

    private void SetUpStage(int stage)
    {
        if (stage is < 1 or > 3)
            return;
        if (aracadi == Roster.Scenes.Hatchback)
            Runtime.Log.Write("hback açıldı");
        StageSetUp.Barriers(Runtime, stage, engel1a, engel1b, engel2a, engel2b);
        // Only the first six vehicles of the chain ever wrote this line.
        if (Roster.CarouselPosition(aracadi) is >= 1 and <= 6)
            Runtime.Log.Write($"asamaya git {stage}de");
        StageSetUp.Place(Runtime, Roster.ById(aracadi)?.Trailer, stage,
            (aracKonum_1, aracYon_1, tomrukKonum_1, tomrukYon_1),
            (aracKonum_2, aracYon_2, tomrukKonum_2, tomrukYon_2),
            (aracKonum_3, aracYon_3, tomrukKonum_3, tomrukYon_3));
    }

    /// <summary>Opens the success panel; the success trigger schedules the advertisement.</summary>
    public void basardi() => OpenMenu(continueShown: false);

    /// <summary>Opens the pause panel.</summary>
    public void durdur()
    {
        OpenMenu(continueShown: true);
        AdmobScript.s_ShowInterstitial(0.5f);
    }

    private void OpenMenu(bool continueShown)
    {
        VehicleSound().Enabled = false;
        ReleasePedals();
        pedallar!.SetActive(false);
        menuaktifmi = true;
        cnv_menu!.SetActive(true);
        pause!.SetActive(false);
        btn_reklamizle!.SetActive(false);
        btn_devam!.SetActive(continueShown);
        btn_sonraki!.SetActive(!continueShown);
        Backdrop().Sprite = normalzemin;
        Runtime.Time.Scale = 0f;
        zemin!.SetActive(false);
        siyahzemin!.SetActive(true);
    }

    public void devamet()
    {
        Runtime.Time.Scale = 1f;
        VehicleSound().Enabled = true;
        pedallar!.SetActive(true);
        pause!.SetActive(true);
        menuaktifmi = false;
        cnv_menu!.SetActive(false);
        Backdrop().Sprite = normalzemin;
        zemin!.SetActive(true);
        siyahzemin!.SetActive(false);
    }

    /// <summary>
    /// True while a panel freezes play (the tutorial, the pause, success and failure panels, a
    /// replay over them): the level's view keys then leave the view as it is, all but the paused
    /// level's look round.
    /// </summary>
    public static bool PlayFrozen(Runtime runtime) => runtime.Time.Scale == 0f;

    public void tutorialGoster()
    {
        ReleasePedals();
        tutorial!.SetActive(true);
        Runtime.Time.Scale = 0f;
    }

    public void tutorialKaybet()
    {
        VehicleSound().Enabled = true;
        tutorial!.SetActive(false);
        Runtime.Time.Scale = 1f;
    }

    /// <summary>The failure panel's sound and switches; the level timer shows the menu and marks it up.</summary>
    public void fail()
    {
        var sound = Owner.GetComponent<AudioSource>()!;
        sound.Pitch = 1.5f;
        sound.Clip = basaramadi_ses;
        sound.Play();
        VehicleSound().Enabled = false;
        ReleasePedals();
        pedallar!.SetActive(false);
        pause!.SetActive(false);
        btn_reklamizle!.SetActive(true);
        btn_devam!.SetActive(false);
        btn_sonraki!.SetActive(false);
        Backdrop().Sprite = kirmizizemin;
        // Continue hides the dark backdrop; the failure panel dims the level like the others.
        siyahzemin!.SetActive(true);
        Runtime.Time.Scale = 0f;
        AdmobScript.s_ShowInterstitial(0.5f);
    }

    /// <summary>Restarts the stage being played, told apart by which barriers stand.</summary>
    public void yeniden()
    {
        var preferences = Runtime.Preferences;
        if (!engel1a!.ActiveSelf && engel1b!.ActiveSelf)
            preferences.SetInt(Roster.Keys.StageNumber, 1);
        if (engel1a.ActiveSelf && !engel1b!.ActiveSelf)
            preferences.SetInt(Roster.Keys.StageNumber, 2);
        if (engel2a!.ActiveSelf && !engel2b!.ActiveSelf)
            preferences.SetInt(Roster.Keys.StageNumber, 3);
        Runtime.Time.Scale = 1f;
        Runtime.Scenes.Load(Runtime.Scenes.ActiveIndex);
    }

    /// <summary>Reloads the level at the stage after the one just finished.</summary>
    public void yeniden1()
    {
        if (basardino == 2)
            Runtime.Preferences.SetInt(Roster.Keys.StageNumber, 3);
        if (basardino == 1)
            Runtime.Preferences.SetInt(Roster.Keys.StageNumber, 2);
        Runtime.Time.Scale = 1f;
        Runtime.Scenes.Load(Runtime.Scenes.ActiveIndex);
    }

    /// <summary>After a success: the next stage, or the menu on the next vehicle once this one is finished.</summary>
    public void sonraki()
    {
        Runtime.Time.Scale = 1f;
        cnv_menu!.SetActive(false);
        pedallar!.SetActive(true);
        pause!.SetActive(true);

        if (Roster.ById(Runtime.Scenes.ActiveName) is not { } vehicle)
            return;
        switch (vehicle.Progress(Runtime.Preferences))
        {
            case 1 or 2:
                yeniden1();
                break;
            case 3:
                // The last vehicle has no next one: the menu opens on it again.
                var shown = vehicle.Next is { } next ? Roster.ById(next)! : vehicle;
                Runtime.Preferences.SetString(Roster.Keys.ReturnMarker, shown.ReturnMarker);
                Runtime.Scenes.Load(Roster.Scenes.MainMenu);
                break;
        }
    }

    public void anaMenuyeGit()
    {
        Runtime.Time.Scale = 1f;
        Runtime.Preferences.SetString(Roster.Keys.ReturnMarker, Roster.ReturnMarkerOf(Runtime.Scenes.ActiveName));
        Runtime.Scenes.Load(Roster.Scenes.MainMenu);
    }

    /// <summary>
    /// A panel covers the pedals: whatever held them (a finger, a key) has lost them, so the
    /// vehicle must not drive on by itself once play resumes.
    /// </summary>
    private void ReleasePedals()
    {
        var relay = (pedallar ?? Runtime.Find(Roster.Objects.PedalPanel))?.GetComponent<pedalKontrolleri>();
        if (relay?.kontrolEdilen is null)
            return;
        relay.gazyok();
        relay.frenyok();
        relay.geriyok();
    }

    private AudioSource VehicleSound() => Runtime.Find(Roster.Objects.Vehicle)!.GetComponent<AudioSource>()!;

    private UiImage Backdrop() => zemin!.GetComponent<UiImage>()!;
}
