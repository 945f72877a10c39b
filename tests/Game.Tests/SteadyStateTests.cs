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

        long before = GC.GetAllocatedBytesForCurrentThread();
        r.Step(600, Scenes.Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(r.Object(Roster.Objects.CountdownBackdrop).ActiveSelf);
        Assert.Equal(105f - 10f - 10 * Scenes.Frame, r.Timer().totalTime, 1);
        Assert.Equal("01:35", r.Timer().zaman_text!.Text);
        Assert.True(r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle).gazdurum);
        Assert.True(r.Get<WheelCollider>("wcOnSol").steerAngle > 40f);
        Assert.NotEqual(Vector3.Zero, r.Object(Roster.Objects.Camera).Transform.Position);
    }
}
