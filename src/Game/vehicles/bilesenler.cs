using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The vehicle activation on "ARAC": wires the level's one vehicle to the shared pedal relay,
/// steering wheel and camera. The layout is told on waking, before anything starts; the
/// references are handed over when the scene starts.
/// </summary>
public class bilesenler : Behaviour
{
    /// <summary>Which vehicle a level holds; <see cref="Otobus"/> has none.</summary>
    public enum AracTuru
    {
        Pickup = 0,
        Hatchback = 1,
        Sedan = 2,
        Minikamyon = 3,
        Minibus = 4,
        Klasik = 5,
        Midibus = 6,
        Otobus = 7,
        Kamyon = 8,
        Tir = 9,
        Kasali_Kamyon = 10,
        Kasali_Tir = 11,
    }

    public SceneObject? direksiyon;
    public SceneObject? kamera;
    public Transform? target;
    public Transform? konum;
    public AracTuru AracSecimi;

    protected override void OnWake()
    {
        if (Owner.Name != Roster.Objects.Vehicle)
        {
            Enabled = false;
            return;
        }
        if (Roster.ByKind(AracSecimi) is not { } vehicle)
            return;
        if (AracSecimi is not (AracTuru.Pickup or AracTuru.Hatchback or AracTuru.Minikamyon or AracTuru.Minibus))
            Runtime.Log.Write("secim ok");
        Runtime.Find(Roster.Objects.PedalPanel)!.GetComponent<pedalKontrolleri>()!.tekerSayisi = vehicle.WheelCount;
        var wheel = Runtime.Find(Roster.Objects.SteeringWheel)!.GetComponent<SteeringWheel>()!;
        wheel.tekerSayisi = vehicle.WheelCount;
        wheel.aracne = vehicle.KindName;
    }

    protected override void OnStart()
    {
        direksiyon = Runtime.Find(Roster.Objects.SteeringWheel);
        var wheel = direksiyon!.GetComponent<SteeringWheel>()!;
        wheel.arac = Owner;
        wheel.konumnesnesi = konum!.Owner;

        kamera = Runtime.Find(Roster.Objects.Camera);
        var camera = kamera!.GetComponent<DriftCamera_normal>()!;
        camera.lookAtTarget = target;
        camera.konumNesne = konum;

        Runtime.Find(Roster.Objects.PedalPanel)!.GetComponent<pedalKontrolleri>()!.kontrolEdilen = Owner;
        if (AracSecimi != AracTuru.Pickup)
            Runtime.Log.Write("Pcikup seçili diil");
    }
}
