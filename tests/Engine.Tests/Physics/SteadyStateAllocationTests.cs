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
}
