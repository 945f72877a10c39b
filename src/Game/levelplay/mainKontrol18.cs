using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A reduced level controller for the box truck's level: it sets the stage up (the truck and its
/// trailer at their start poses, the barriers, the earlier success triggers) and leads to the
/// main menu, nothing more. The full controller on "0_KONTROL" keeps the clock and the panels;
/// both set a stage up alike, so it does not matter which starts first.
/// </summary>
public class mainKontrol18 : Behaviour
{
    public Vector3 aracKonum_1, aracKonum_2, aracKonum_3;
    public bool seviyeBitti;
    public Vector3 aracYon_1, aracYon_2, aracYon_3;
    public string normalzemin = "";
    public string kirmizizemin = "";
    public SceneObject? zemin;
    public Vector3 tomrukKonum_1, tomrukKonum_2, tomrukKonum_3;
    public Vector3 tomrukYon_1, tomrukYon_2, tomrukYon_3;
    public SceneObject? engel1a, engel1b, engel2a, engel2b;

    protected override void OnStart()
    {
        const string level = Roster.Scenes.BoxTruckLevel;
        if (Runtime.Scenes.ActiveName != level)
            return;
        StageSetUp.Fill(StageTable.VehiclePoses(level), ref aracKonum_1, ref aracYon_1, ref aracKonum_2, ref aracYon_2, ref aracKonum_3, ref aracYon_3);
        StageSetUp.Fill(StageTable.TrailerPoses(level), ref tomrukKonum_1, ref tomrukYon_1, ref tomrukKonum_2, ref tomrukYon_2, ref tomrukKonum_3, ref tomrukYon_3);

        int stage = Runtime.Preferences.GetInt(Roster.Keys.StageNumber);
        if (stage is < 1 or > 3)
            return;
        StageSetUp.Barriers(Runtime, stage, engel1a, engel1b, engel2a, engel2b);
        StageSetUp.Place(Runtime, Roster.Objects.TruckTrailer, stage,
            (aracKonum_1, aracYon_1, tomrukKonum_1, tomrukYon_1),
            (aracKonum_2, aracYon_2, tomrukKonum_2, tomrukYon_2),
            (aracKonum_3, aracYon_3, tomrukKonum_3, tomrukYon_3));
    }

    public void anaMenuyeGit()
    {
        Runtime.Time.Scale = 1f;
        Runtime.Preferences.SetString(Roster.Keys.ReturnMarker, Roster.ReturnMarkerOf(Runtime.Scenes.ActiveName));
        Runtime.Scenes.Load(Roster.Scenes.MainMenu);
    }
}
