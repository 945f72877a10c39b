using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The vehicle menu's two views, the carousel and the stage list of the vehicle on show, and the
/// return from a level: when the menu starts on a stored return marker, the carousel and the
/// camera are put on that vehicle at once. It must start after the carousel, which would
/// otherwise put everything back on its first vehicle.
/// </summary>
public class sahneleriac : Behaviour
{
    public Canvas? cnv_genel;
    public Canvas? cnv_asamalar;
    public SceneObject? btn_geri;
    public SceneObject? btn_play1;

    protected override void OnStart()
    {
        ShowGeneral();
        string marker = Runtime.Preferences.GetString(Roster.Keys.ReturnMarker);
        int n = 0;
        for (int i = 0; i < Roster.Vehicles.Count; i++)
            if (Roster.Vehicles[i].ReturnMarker == marker)
                n = i + 1;
        if (n == 0)
            return;

        var carousel = Carousel();
        if (cnv_asamalar is not null)
            cnv_asamalar.Enabled = false;
        var station = carousel.Station(n);
        var lookPoint = carousel.LookPoint(n);
        var camera = Runtime.Find(Roster.Objects.Camera);
        if (camera is not null && station is not null)
            camera.Transform.LocalPosition = station.Position;
        if (Runtime.Find(Roster.Objects.MenuLookTarget) is { } look && lookPoint is not null)
            look.Transform.LocalPosition = lookPoint.LocalPosition;
        if (camera?.GetComponent<DriftCamera>() is { } drift)
        {
            drift.konumNesne = station;
            drift.yeniTargetKonumu = lookPoint;
        }
        carousel.durum = n;
        carousel.kontrolet();
    }

    /// <summary>The play button: opens the stage list of the vehicle on show, if it is open.</summary>
    public void seviyeGoster()
    {
        if (btn_play1?.GetComponent<UiImage>() is not { Sprite: Roster.Pictures.PlayOpen })
        {
            btn_play1?.GetComponent<LockedAnswer>()?.Answer(LockedAnswer.WhatOpensVehicle(Carousel().durum));
            return;
        }

        btn_geri?.SetActive(true);
        btn_play1.SetActive(false);
        if (cnv_asamalar is not null)
            cnv_asamalar.Enabled = true;
        if (cnv_genel is not null)
            cnv_genel.Enabled = false;

        var carousel = Carousel();
        int shown = carousel.IndexOfStation(Runtime.Find(Roster.Objects.Camera)?.GetComponent<DriftCamera>()?.konumNesne);
        if (shown == 0)
            return;
        for (int index = 1; index <= Roster.Vehicles.Count; index++)
            carousel.StagePanel(index)?.SetActive(index == shown);
    }

    /// <summary>The back button of the stage list.</summary>
    public void genelCanvasAc() => ShowGeneral();

    /// <summary>True while the stage list is the view on screen.</summary>
    public bool ShowsStageList => cnv_asamalar is { Enabled: true };

    private void ShowGeneral()
    {
        if (cnv_genel is not null)
            cnv_genel.Enabled = true;
        if (cnv_asamalar is not null)
            cnv_asamalar.Enabled = false;
        btn_play1?.SetActive(true);
        btn_geri?.SetActive(false);
    }

    private seviyeSecimKameraDongusu Carousel() =>
        Runtime.Find(Roster.Objects.MenuControl)!.GetComponent<seviyeSecimKameraDongusu>()!;
}
