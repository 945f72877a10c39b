/*
 * Checks that physics steps allocate no managed memory once a scene is running. Each test builds
 * its scene with VehicleFixtures, takes unmeasured steps first so that start-up work is over, then
 * measures a further batch through AllocationMeter and expects exactly zero bytes. The closing
 * asserts on speed, contact or position show that the measured steps really did the work in
 * question.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Physics_steps_of_a_driving_articulated_truck_among_obstacles_allocate_nothing()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime, 300f);
        for (int i = 0; i < 50; i++)
            VehicleFixtures.Box(runtime, "cone" + i, new Vector3(-60f + 2.5f * i, 0.5f, 40f), Vector3.One);
        // The bay spans z = -10 to 30, so the truck starts inside a trigger and the steps have an
        // overlap to track.
        var trigger = VehicleFixtures.Box(runtime, "bay", new Vector3(0f, 1f, 10f), new Vector3(6f, 2f, 40f));
        trigger.IsTrigger = true;
        var truck = VehicleFixtures.TractorTrailer(runtime, new Vector3(0f, 0.65f, 0f));
        truck.Set(350f, 20f, 10f, 0f, 0f, 0f);
        truck.Steer(10f);
        for (int i = 0; i < 100; i++)
            runtime.Physics.Step(GameTime.PhysicsStep);

        long allocated = AllocationMeter.FewestBytes(() =>
        {
            for (int i = 0; i < 200; i++)
                runtime.Physics.Step(GameTime.PhysicsStep);
        });

        Assert.Equal(0L, allocated);
        Assert.True(truck.Speed > 1f);
    }

    [Fact]
    public void A_car_scraping_along_a_wall_allocates_nothing_once_the_collision_has_begun()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, -60f), -4f);
        var wall = VehicleFixtures.Box(runtime, "wall", new Vector3(-2f, 1f, 0f), new Vector3(1f, 2f, 160f));
        var onWall = wall.Owner.AddComponent<PhysicsRecorder>();
        for (int i = 0; i < 200; i++)
        {
            // Torque is given only below 3 m/s, which keeps the scrape slow and steady.
            car.Drive(car.ForwardSpeed < 3f ? 400f : 0f);
            runtime.Physics.Step(GameTime.PhysicsStep);
        }
        Assert.Single(onWall.Collisions);

        long allocated = AllocationMeter.FewestBytes(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                car.Drive(car.ForwardSpeed < 3f ? 400f : 0f);
                runtime.Physics.Step(GameTime.PhysicsStep);
            }
        });

        Assert.Equal(0L, allocated);
        Assert.Single(onWall.Collisions); // still the same scrape
        // The hull reaches 0.875 m to each side, so lying flush puts the car's centre near -1.5 +
        // 0.875 = -0.625.
        Assert.InRange(car.Position.X, -0.8f, -0.4f); // leaning on the wall's face at x = -1.5
    }
}
