/*
 * Checks what a physics ray reports: the nearest collider, its body, the point, distance and
 * normal, and what a ray passes by. The scenes are built from the vehicle fixtures and queried
 * without running a step, so the tests also rely on new colliders being visible to queries at
 * once.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class RayCastTests
{
    [Fact]
    public void A_ray_reports_point_normal_distance_and_collider_of_the_first_thing_it_meets()
    {
        using var runtime = new Runtime();
        var ground = VehicleFixtures.Ground(runtime);
        var near = VehicleFixtures.Box(runtime, "near", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f));
        VehicleFixtures.Box(runtime, "far", new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));

        // The direction has length 3, yet the distance must come back in metres: the near box's
        // face is at z = 5 - 1 = 4, so 4 and not 4/3.
        Assert.True(runtime.Physics.RayCast(new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 3f), 100f, out var hit));
        Assert.Same(near, hit.Collider);
        // The box has a collider but no rigid body, so there is no body to report.
        Assert.Null(hit.Body);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 4f), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vector3Comparer(1e-3f));

        Assert.True(runtime.Physics.RayCast(new Vector3(30f, 5f, 30f), -Vector3.UnitY, 10f, out var down));
        Assert.Same(ground, down.Collider);
        Assert.Equal(5f, down.Distance, 3);
        Assert.Equal(Vector3.UnitY, down.Normal, new Vector3Comparer(1e-3f));

        // The range stops 0.1 m short of the face at z = 4, so the length limit is respected; the
        // second ray goes up into empty space.
        Assert.False(runtime.Physics.RayCast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 3.9f, out _));
        Assert.False(runtime.Physics.RayCast(new Vector3(0f, 1f, 0f), Vector3.UnitY, 100f, out _));
    }

    [Fact]
    public void A_ray_can_skip_a_vehicles_own_bodies_and_never_meets_a_trigger()
    {
        using var runtime = new Runtime();
        var ground = VehicleFixtures.Ground(runtime, 300f);
        var truck = VehicleFixtures.TractorTrailer(runtime, new Vector3(0f, 0.65f, 0f));
        // The zone fills y from 7 to 9, between the ray's start at 12 and the trailer, so a ray
        // that met triggers would stop here first.
        var trigger = VehicleFixtures.Box(runtime, "zone", new Vector3(0f, 8f, -3f), new Vector3(20f, 2f, 30f));
        trigger.IsTrigger = true;
        var above = new Vector3(0f, 12f, -3f);

        // Straight down onto the trailer's roof, through the trigger.
        Assert.True(runtime.Physics.RayCast(above, -Vector3.UnitY, 20f, out var roof));
        Assert.Same(truck.Trailer, roof.Body);
        // Skipping the tractor skips the trailer hitched to it too: the ray reaches the ground.
        Assert.True(runtime.Physics.RayCast(above, -Vector3.UnitY, 20f, out var floor, ignore: truck.Body));
        Assert.Same(ground, floor.Collider);
        Assert.Equal(12f, floor.Distance, 2);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_shape_hits_it_at_once_facing_back_along_the_ray()
    {
        using var runtime = new Runtime();
        var box = VehicleFixtures.Box(runtime, "box", Vector3.Zero, new Vector3(2f, 2f, 2f));

        Assert.True(runtime.Physics.RayCast(Vector3.Zero, Vector3.UnitX, 10f, out var hit));

        Assert.Same(box, hit.Collider);
        // No surface is crossed on the way, so the hit has distance exactly 0 and its normal is
        // the reversed ray direction.
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void Colliders_built_in_the_same_frame_are_hit_before_any_physics_step()
    {
        using var runtime = new Runtime();
        var box = VehicleFixtures.Box(runtime, "box", new Vector3(0f, 0f, 3f), Vector3.One);

        // No step runs between building and casting, nor between deactivating and the second cast;
        // both changes must reach the query by themselves.
        Assert.True(runtime.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));
        Assert.Same(box, hit.Collider);

        box.Owner.SetActive(false);
        Assert.False(runtime.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, 10f, out _));
    }
}
