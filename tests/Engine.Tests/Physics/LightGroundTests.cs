using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

/// <summary>A wheel that rolls onto a light loose body (a knocked-over cone) squashes it or flicks it aside; it never stands the car's weight on it.</summary>
public class LightGroundTests
{
    [Fact]
    public void A_car_rolling_its_wheel_over_a_four_kilogram_prop_neither_hurls_it_nor_stops()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, 0f));
        // A fallen cone's size, lying across the right front wheel's way, beside the body.
        var prop = VehicleFixtures.Box(runtime, "cone", new Vector3(VehicleFixtures.CarTrack / 2f, 0.15f, 5f), new Vector3(0.6f, 0.3f, 0.3f));
        var body = prop.Owner.AddComponent<RigidBody>();
        body.mass = 4f;
        Sim.Run(runtime, 0.5f);

        float fastest = 0f, highest = 0f;
        car.Drive(90f);
        Sim.Run(runtime, 6f, () =>
        {
            fastest = MathF.Max(fastest, body.velocity.Length());
            highest = MathF.Max(highest, prop.Transform.Position.Y);
        });

        Assert.True(car.Position.Z > 8f, $"the car stopped at z {car.Position.Z:0.0}");
        Assert.True(fastest < car.Speed + 2f, $"the prop flew at {fastest:0.0} m/s");
        Assert.True(highest < 0.6f, $"the prop rose {highest:0.00} m");
    }
}
