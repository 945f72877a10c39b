/*
 * Drives a car at shallow angles into a long wall and checks that the wall's recorder logs one
 * collision start for the whole scrape, at several speeds and yaws.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class GlancingContactTests
{
    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(3f, 2f)]
    [InlineData(3f, 6f)]
    [InlineData(3f, 15f)]
    [InlineData(5f, 2f)]
    [InlineData(5f, 6f)]
    [InlineData(5f, 15f)]
    public void A_car_that_drifts_into_a_wall_and_scrapes_along_it_begins_one_collision(float speed, float yaw)
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        // Heading a little toward the wall on its left, its side 0.6 m from the wall's face.
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, -60f), -yaw);
        var wall = VehicleFixtures.Box(runtime, "wall", new Vector3(-2f, 1f, 0f), new Vector3(1f, 2f, 160f));
        var onWall = wall.Owner.AddComponent<PhysicsRecorder>();
        Sim.Run(runtime, 0.5f);

        // The callback runs after each step, so the torque it picks acts from the next one;
        // switching between 400 and 0 holds the car near the target speed while the wall slows it.
        Sim.Run(runtime, 8f, () => car.Drive(car.ForwardSpeed < speed ? 400f : 0f));

        Assert.True(car.Position.X < -0.3f, $"the car never reached the wall: x = {car.Position.X}");
        Assert.Single(onWall.Collisions);
    }
}
