/*
 * Runs the same scripted drive of a tractor and trailer twice, each in its own runtime, and
 * compares where both bodies end up.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class DeterminismTests
{
    private static (Vector3, Quaternion, Vector3, Quaternion) Drive()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime, 300f);
        VehicleFixtures.Box(runtime, "post", new Vector3(3f, 1f, 20f), new Vector3(1f, 2f, 1f));
        var truck = VehicleFixtures.TractorTrailer(runtime, new Vector3(0f, 0.65f, 0f));
        Sim.Run(runtime, 1f);
        truck.Set(350f, 20f, 10f, 0f, 0f, 0f);
        truck.Steer(20f);
        Sim.Run(runtime, 12f);
        truck.Steer(-48f);
        truck.Brake(255f, 70f);
        Sim.Run(runtime, 5f);
        // The values are read before the using variable disposes the runtime.
        return (truck.Body.Transform.Position, truck.Body.Transform.Rotation, truck.Trailer!.Transform.Position, truck.Trailer.Transform.Rotation);
    }

    [Fact]
    public void The_same_inputs_give_the_same_motion_to_the_last_bit()
    {
        var first = Drive();
        var second = Drive();

        // The comparison has no tolerance, so the smallest difference in a coordinate fails.
        Assert.Equal(first, second);
    }
}
