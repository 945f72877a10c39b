/*
 * Checks how bilesenler, placed on the vehicle, hands its kind's wheel count and name to the
 * pedals and the steering wheel, and then links wheel, camera and pedals to the vehicle. The
 * layout has to be written on waking, before any behaviour starts, so a FirstStart probe records
 * what is visible at that moment. StartWith builds the level for a chosen kind and can rename the
 * vehicle to test the name check.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class bilesenlerTests
{
    /// <summary>Records what the pedal relay and the wheel know when the first behaviour starts.</summary>
    private sealed class FirstStart : Behaviour
    {
        /// <summary>
        /// Until OnStart runs, Kind is null and not an empty string. The tests that expect (0, 0,
        /// "") therefore also prove that the probe ran.
        /// </summary>
        public (int Pedals, int Wheel, string Kind) Seen;

        protected override void OnStart()
        {
            var wheel = Runtime.Find(Roster.Objects.SteeringWheel)!.GetComponent<SteeringWheel>()!;
            Seen = (Runtime.Find(Roster.Objects.PedalPanel)!.GetComponent<pedalKontrolleri>()!.tekerSayisi, wheel.tekerSayisi, wheel.aracne);
        }
    }

    private static Runtime StartWith(bilesenler.AracTuru kind, string vehicleName = Roster.Objects.Vehicle) =>
        DrivingRig.Start(typeof(aracKontrol_4teker), extra: r =>
        {
            var car = r.Object(Roster.Objects.Vehicle);
            // The object is looked up by its roster name first and renamed before bilesenler is
            // added, so the component sees the final name when it wakes. Afterwards it can be
            // found only under the new name.
            car.Name = vehicleName;
            car.With<bilesenler>(b =>
            {
                b.AracSecimi = kind;
                b.konum = r.Object(DrivingRig.Anchor).Transform;
                b.target = r.Object(DrivingRig.LookPoint).Transform;
            });
            // Made last, yet started first: a start sees what every wake-up wrote.
            r.CreateObject("ilk").AddComponent<FirstStart>();
        }, scene: "test");

    [Theory]
    [InlineData(bilesenler.AracTuru.Hatchback, 4, "hback", false)]
    [InlineData(bilesenler.AracTuru.Sedan, 4, "sedan", true)]
    [InlineData(bilesenler.AracTuru.Kamyon, 10, "kamyon", true)]
    [InlineData(bilesenler.AracTuru.Kasali_Tir, 18, "kasali_tir", true)]
    [InlineData(bilesenler.AracTuru.Kasali_Kamyon, 18, "kasali_kamyon", true)]
    [InlineData(bilesenler.AracTuru.Pickup, 4, "pickup", false)]
    [InlineData(bilesenler.AracTuru.Minikamyon, 4, "minikamyon", false)]
    [InlineData(bilesenler.AracTuru.Minibus, 4, "minibus", false)]
    [InlineData(bilesenler.AracTuru.Klasik, 4, "klasik", true)]
    [InlineData(bilesenler.AracTuru.Midibus, 4, "midibus", true)]
    [InlineData(bilesenler.AracTuru.Tir, 10, "tir", true)]
    public void Waking_tells_the_pedals_and_the_wheel_the_layout_before_anything_starts(bilesenler.AracTuru kind, int wheels, string kindName, bool logged)
    {
        var r = StartWith(kind);
        // The wheel count appears twice because the pedals and the steering wheel each keep their
        // own copy, and both must agree.
        Assert.Equal((wheels, wheels, kindName), r.Get<FirstStart>("ilk").Seen);
        Assert.Equal(logged, r.Log.Lines.Contains("secim ok"));
        // This line is logged for each tested kind except Pickup, even when "secim ok" is logged
        // as well: Sedan gives both, Hatchback only this one, Pickup neither. The text must match
        // letter for letter.
        Assert.Equal(kind != bilesenler.AracTuru.Pickup, r.Log.Lines.Contains("Pcikup seçili diil"));
    }

    [Fact]
    public void Starting_points_the_wheel_the_camera_and_the_pedals_at_the_vehicle()
    {
        var r = StartWith(bilesenler.AracTuru.Hatchback);
        var car = r.Object(Roster.Objects.Vehicle);
        var wheel = r.SteeringWheel();
        var camera = r.Get<DriftCamera_normal>(Roster.Objects.Camera);
        Assert.Same(car, wheel.arac);
        // The steering wheel holds the anchor as an object, while the camera checked next holds
        // its transform; both come from the one konum field.
        Assert.Same(r.Object(DrivingRig.Anchor), wheel.konumnesnesi);
        Assert.Same(r.Object(DrivingRig.Anchor).Transform, camera.konumNesne);
        Assert.Same(r.Object(DrivingRig.LookPoint).Transform, camera.lookAtTarget);
        Assert.Same(car, r.Pedals().kontrolEdilen);
        Assert.Same(r.Object(Roster.Objects.SteeringWheel), car.GetComponent<bilesenler>()!.direksiyon);
        Assert.Same(r.Object(Roster.Objects.Camera), car.GetComponent<bilesenler>()!.kamera);
    }

    [Fact]
    public void The_bus_kind_writes_no_layout_but_still_wires_the_vehicle()
    {
        var r = StartWith(bilesenler.AracTuru.Otobus);
        // The same values as when the component switches itself off: no count and no kind name
        // were written. The check after it shows that the linking at start doesn't depend on the
        // layout.
        Assert.Equal((0, 0, ""), r.Get<FirstStart>("ilk").Seen);
        Assert.Same(r.Object(Roster.Objects.Vehicle), r.Pedals().kontrolEdilen);
    }

    [Fact]
    public void On_any_object_but_the_vehicle_it_switches_itself_off_and_writes_nothing()
    {
        // Kamyon would write 10, 10 and "kamyon" on the real vehicle, so zeros and an empty name
        // here show that the name is checked before anything is written.
        var r = StartWith(bilesenler.AracTuru.Kamyon, vehicleName: "vitrin araci");
        Assert.False(r.Get<bilesenler>("vitrin araci").Enabled);
        Assert.Equal((0, 0, ""), r.Get<FirstStart>("ilk").Seen);
        Assert.Null(r.Pedals().kontrolEdilen);
    }
}
