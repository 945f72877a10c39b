/*
 * Checks that gazla switches exhaust smoke between a thick dark and a thin light setting according
 * to the pedals of the truck above it. Start hangs the smoke below a vehicle of the given type, or
 * one with no controller. The tests press pedals on the controller itself and run a frame, since
 * the particle settings follow the pedal state only when a frame passes.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class gazlaTests
{
    private static Runtime Start(Type? truck) =>
        DrivingRig.Start(truck, vehicle: car =>
        {
            // The smoke sits two levels below the vehicle, under the pipe, so gazla has to look
            // further up than its direct parent to find the controller.
            var pipe = car.Runtime.CreateObject("egzoz", car);
            car.Runtime.CreateObject("duman", pipe).With<ParticleSystem>().With<gazla>();
        });

    [Theory]
    [InlineData(typeof(aracKontrol_10teker), "gaz", true)]
    [InlineData(typeof(aracKontrol_10teker), "geri", true)]
    [InlineData(typeof(aracKontrol_10teker), "gaz geri", true)]
    [InlineData(typeof(aracKontrol_10teker), "fren", false)]
    [InlineData(typeof(aracKontrol_10teker), "", false)]
    [InlineData(typeof(aracKontrol_18teker), "gaz", true)]
    [InlineData(typeof(aracKontrol_18teker), "geri fren", true)]
    [InlineData(typeof(aracKontrol_18teker), "fren", false)]
    public void Throttle_or_reverse_makes_thick_dark_smoke_anything_else_thin_light_smoke(Type truck, string held, bool thick)
    {
        var r = Start(truck);
        r.Wire(truck == typeof(aracKontrol_10teker) ? 10 : 18);
        var controller = (DriveController)r.Object(Roster.Objects.Vehicle).GetComponent(truck)!;
        // Each word becomes a method name, so "geri fren" calls geriaktif and then frenaktif. An
        // empty string yields no words and leaves all pedals up.
        foreach (var pedal in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            truck.GetMethod(pedal + "aktif")!.Invoke(controller, null);
        r.Frame(Scenes.Frame);

        var main = r.Get<ParticleSystem>("duman").Main;
        // gazla works on the particle system's own settings object, which is why the same
        // reference can be read again after the pedals are released.
        Assert.Same(main, r.Get<gazla>("duman").main);
        if (thick)
        {
            Assert.Equal(MinMaxValue.Between(2f, 3f), main.StartSpeed);
            Assert.Equal(MinMaxValue.Constant(0.8f), main.StartLifetime);
            Assert.Equal(2000, main.MaxParticles);
            Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0.3f), main.StartColor);
        }
        else
        {
            Assert.Equal(MinMaxValue.Constant(2f), main.StartSpeed);
            Assert.Equal(MinMaxValue.Between(0.6f, 0.4f), main.StartLifetime);
            Assert.Equal(500, main.MaxParticles);
            Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.3f), main.StartColor);
        }

        // Let go: the next frame's particles are idle smoke again.
        controller.gazyok();
        // All three pedals are released whichever were pressed, so releasing one that was never
        // down must have no effect. The limit of 500 is enough to recognise idle smoke, as the
        // thick setting uses 2000.
        controller.geriyok();
        controller.frenyok();
        r.Frame(Scenes.Frame);
        Assert.Equal(500, main.MaxParticles);
    }

    [Theory]
    [InlineData(typeof(aracKontrol_4teker))]
    [InlineData(null)]
    public void Below_anything_but_a_truck_it_says_so_once_and_leaves_the_smoke_alone(Type? vehicle)
    {
        var r = Start(vehicle);
        r.Wire(4);
        var smoke = r.Get<ParticleSystem>("duman");
        // 77 is neither 500 nor 2000, so a write of either smoke setting would show.
        smoke.Main.MaxParticles = 77;
        // A whole second covers many frames, so the single log line below shows that the message
        // isn't repeated each frame.
        r.Run(1f);

        Assert.False(r.Get<gazla>("duman").Enabled);
        Assert.Equal(77, smoke.Main.MaxParticles);
        Assert.Single(r.Log.Lines, line => line.Contains("gazla"));
        Assert.DoesNotContain(r.Log.Lines, line => line.StartsWith("error:"));
    }
}
