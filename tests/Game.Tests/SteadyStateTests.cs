using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

// Measured alone: run beside other tests, the thread's allocation count now and then took in a
// few kilobytes at a random frame that no run of this scene on its own ever shows.
[CollectionDefinition(nameof(SteadyState), DisableParallelization = true)]
public sealed class SteadyState;

[Collection(nameof(SteadyState))]
public class SteadyStateTests
{
    /// <summary>A level with every behaviour of the driving loop at work: keys held, wheel turned, clock running.</summary>
    private static Runtime StartDrivingLevel() =>
        TestLevel.Start("minibus", 1, extra: r =>
        {
            var canvas = r.CreateObject("arayuz").With<Canvas>();
            var picture = r.CreateObject("direksiyon resmi", canvas).With<UiImage>().With<PointerEvents>();
            r.CreateObject(Roster.Objects.SteeringWheel).With<SteeringWheel>(w => w.steeringWheel = picture.GetComponent<UiImage>());
            r.CreateObject(Roster.Objects.Camera).With<DriftCamera_normal>();
            var car = r.Object(Roster.Objects.Vehicle);
            var anchor = r.CreateObject("konum", car);
            var look = r.CreateObject("hedef", car);
            car.With<aracKontrol_4teker>(c =>
            {
                c.wcOnSol = r.CreateObject("wcOnSol", car).AddComponent<WheelCollider>();
                c.wcOnSag = r.CreateObject("wcOnSag", car).AddComponent<WheelCollider>();
                c.wcArka1 = r.CreateObject("wcArka1", car).AddComponent<WheelCollider>();
                c.wcArka2 = r.CreateObject("wcArka2", car).AddComponent<WheelCollider>();
            }).With<bilesenler>(b =>
            {
                b.AracSecimi = bilesenler.AracTuru.Minibus;
                b.konum = anchor.Transform;
                b.target = look.Transform;
            });
            r.CreateObject("duvar").AddComponent<carpismalar>();
            r.CreateObject("direk").AddComponent<uyarises>();
            r.CreateObject("tuslar").With<KeyboardDriving>().With<KeyboardMenuKeys>();
            var digits = r.CreateObject("sayi").AddComponent<UiText>();
            r.CreateObject(Roster.Objects.CountdownBackdrop);
            r.CreateObject("geri sayim").With<AudioSource>().With<gerisayim>(g => g.zaman_text = digits);
        });

    [Fact]
    public void A_stage_being_driven_allocates_nothing_frame_after_frame_from_the_countdown_on()
    {
        // A first run takes the one-off costs of code that has never run before.
        var warm = StartDrivingLevel();
        warm.Run(8f);

        var r = StartDrivingLevel();
        r.Input.SetKey(Key.W, true);
        r.Input.SetKey(Key.Right, true);
        r.Step(10, Scenes.Frame); // the physics world takes in the new bodies on its first steps
        Assert.DoesNotContain(r.Log.Lines, l => l.StartsWith("error"));

        int rounds = 0;
        long allocated = AllocationMeter.FewestBytes(() => { rounds++; r.Step(200, Scenes.Frame); });

        Assert.Equal(0, allocated);
        r.Step(600 - 200 * rounds, Scenes.Frame);
        Assert.False(r.Object(Roster.Objects.CountdownBackdrop).ActiveSelf);
        Assert.Equal(105f - 10f - 10 * Scenes.Frame, r.Timer().totalTime, 1);
        Assert.Equal("01:35", r.Timer().zaman_text!.Text);
        Assert.True(r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle).gazdurum);
        Assert.True(r.Get<WheelCollider>("wcOnSol").steerAngle > 40f);
        Assert.NotEqual(Vector3.Zero, r.Object(Roster.Objects.Camera).Transform.Position);
    }

    /// <summary>
    /// A ten-wheel truck on the ground with every chassis aid, its engine sound and exhaust smoke,
    /// beside a gate, a drifting prop, a scrolling texture and two turning props.
    /// </summary>
    private static Runtime StartTruckYard() =>
        DrivingRig.Start(typeof(aracKontrol_10teker), vehicle: truck =>
        {
            var r = truck.Runtime;
            var body = truck.GetComponent<RigidBody>()!;
            body.isKinematic = false;
            body.mass = 4000f;
            truck.Transform.Position = new Vector3(0f, 0.6f, 0f);
            string[] names = ["wcOnSol", "wcOnSag", "wcArka1", "wcArka2", "wcArka3", "wcArka4", "wcArka5", "wcArka6", "wcArka7", "wcArka8"];
            for (int i = 0; i < names.Length; i++)
            {
                var wheel = r.Get<WheelCollider>(names[i]);
                wheel.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -1f : 1f, 0f, i < 2 ? 2.5f : -0.5f - 0.3f * (i / 2));
                wheel.radius = 0.5f;
                var model = r.CreateObject(names[i] + " modeli");
                model.AddComponent<WheelAlignScript>().CorrespondingCollider = wheel;
            }
            truck.With<AntiRollBar>(a => { a.wheelL = r.Get<WheelCollider>("wcOnSol"); a.wheelR = r.Get<WheelCollider>("wcOnSag"); })
                .With<EasySuspension>(e => e.naturalFrequency = 9f)
                .With<AudioSource>(a => a.Loop = true)
                .With<aracSes>();
            var pipe = r.CreateObject("egzoz", truck);
            r.CreateObject("duman", pipe).With<ParticleSystem>(p => { p.EmissionRate = 60f; p.PlayOnWake = true; }).With<gazla>();
        }, extra: r =>
        {
            r.CreateObject("zemin").With<BoxCollider>(b => { b.Size = new Vector3(200f, 2f, 200f); b.Center = new Vector3(0f, -1f, 0f); });
            var arm = r.CreateObject("kapi kolu");
            arm.Transform.LocalRotation = Rotations.Euler(300f, 0f, 0f);
            r.CreateObject("kapi").With<kapi_kontrol>(k => { k.kapinesne = arm; k.kontrol = 1; });
            r.CreateObject("balon").With<konumHareketleri>(k => k.kamyon = true);
            r.CreateObject("su").With<MeshRenderer>().With<shad>();
            r.CreateObject("tabela").With<RotateY>();
            r.CreateObject("kutu").With<RandomRotate>();
        });

    [Fact]
    public void A_truck_with_its_aids_sound_and_smoke_among_moving_scenery_allocates_nothing_frame_after_frame()
    {
        var warm = StartTruckYard();
        warm.Wire(10, "kamyon");
        warm.Get<aracKontrol_10teker>(Roster.Objects.Vehicle).gazaktif();
        warm.Run(3f);

        var r = StartTruckYard();
        r.Wire(10, "kamyon");
        r.Get<aracKontrol_10teker>(Roster.Objects.Vehicle).gazaktif();
        r.Run(1f); // a second of thick smoke: the emitter has grown to its largest
        // The first round runs past the drifting prop's turn at 10 s.
        long allocated = AllocationMeter.FewestBytes(() => r.Step(600, Scenes.Frame));

        Assert.Equal(0, allocated);
        Assert.DoesNotContain(r.Log.Lines, l => l.StartsWith("error"));
        Assert.True(r.Get<RigidBody>(Roster.Objects.Vehicle).velocity.Length() > 0.2f);
        Assert.True(r.Get<ParticleSystem>("duman").AliveCount > 0);
    }
}
