/*
 * Checks the rigid body's behaviour against hand-worked mechanics: falling, forces, drag, centre
 * of mass, kinematic and frozen bodies, deactivation, and how colliders attach. Crate makes a box
 * with a body, and Floating adds a thruster that cancels its weight, so that any change in motion
 * comes from what the test applies. Time passes only through Sim.Run, in whole physics steps, and
 * the expected numbers depend on that step length.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Must equal the runtime's gravity: Floating balances weight with it, and the fall test
    /// predicts speed from it.
    /// </summary>
    private const float G = 9.81f;

    /// <summary>
    /// A 1 m cube unless a size is given. The moment of inertia worked out in the turning test
    /// holds only for that size and 10 kg.
    /// </summary>
    private static RigidBody Crate(Runtime runtime, Vector3 at, float mass = 10f, Vector3? size = null)
    {
        var crate = runtime.CreateObject("crate");
        crate.Transform.Position = at;
        var body = crate.AddComponent<RigidBody>();
        body.mass = mass;
        crate.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return body;
    }

    /// <summary>A crate held up against gravity by a thruster: physics with no weight.</summary>
    private static (RigidBody Body, Thruster Thruster) Floating(Runtime runtime, float mass = 10f)
    {
        // Starts 50 m up, with nothing to touch. Angular drag is cleared so that spin changes only
        // through applied torque; the default 10 kg needs 98.1 N to hover.
        var body = Crate(runtime, new Vector3(0f, 50f, 0f), mass);
        body.angularDrag = 0f;
        var thruster = body.Owner.AddComponent<Thruster>();
        thruster.Force = new Vector3(0f, mass * G, 0f);
        return (body, thruster);
    }

    [Fact]
    public void A_body_falls_writes_its_pose_back_and_is_teleported_by_writing_the_pose()
    {
        using var runtime = new Runtime();
        var body = Crate(runtime, new Vector3(0f, 100f, 0f));
        Sim.Run(runtime, 1f);
        // Jitter gives a new body its gravity from its second step on: 49 steps of it.
        Assert.Equal(-G * 0.98f, body.velocity.Y, 3);
        // The bounds are a full second of free fall, 4.9 m, and one of 0.96 s, 4.5 m, which leaves
        // room for the late start of gravity and for the integration method.
        Assert.InRange(body.Transform.Position.Y, 100f - 0.5f * G * 1f * 1f, 100f - 0.5f * G * 0.96f * 0.96f);
        var falling = body.velocity;

        // Writing the pose moves the body but must not reset its velocity, which the checks after
        // the next step compare with the speed saved just before.
        body.Transform.Position = new Vector3(5f, 200f, 0f);
        body.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        Sim.Run(runtime, GameTime.PhysicsStep);

        // At about -9.6 m/s one step of 0.02 s drops it 0.19 m, so y must lie between roughly
        // 199.8 and 200.
        Assert.InRange(body.Transform.Position.Y, 200f + falling.Y * GameTime.PhysicsStep - 0.01f, 200f);
        Assert.Equal(5f, body.Transform.Position.X, 3);
        Assert.InRange(Rotations.Angle(body.Transform.Rotation, Rotations.Euler(0f, 90f, 0f)), 0f, 0.01f);
        // One step of gravity adds about 0.2 m/s downward, inside the 0.3 allowed.
        Assert.InRange(body.velocity.Y, falling.Y - 0.3f, falling.Y);
    }

    [Fact]
    public void Forces_added_before_a_step_add_up_and_act_for_that_step_only()
    {
        using var runtime = new Runtime();
        var (body, thruster) = Floating(runtime);
        Sim.Run(runtime, 1f);
        // Shows that thrust and weight cancel before a sideways force is measured.
        Assert.InRange(body.velocity.Length(), 0f, 1e-4f);

        // 20 N sideways on 10 kg for half a second.
        thruster.Force += new Vector3(20f, 0f, 0f);
        // 20 / 10 · 0.5 = 1 m/s.
        Sim.Run(runtime, 0.5f);
        Assert.Equal(1f, body.velocity.X, 3);

        thruster.Force -= new Vector3(20f, 0f, 0f);
        // With the sideways force gone the speed must stay at 1: a force kept from an earlier step
        // would raise it, and drag would lower it.
        Sim.Run(runtime, 0.5f);
        Assert.Equal(1f, body.velocity.X, 3);
    }

    [Fact]
    public void A_force_at_a_point_pushes_and_turns_the_body()
    {
        using var runtime = new Runtime();
        var (body, thruster) = Floating(runtime);
        Sim.Run(runtime, 0.5f);

        // 6 N along +x, 0.5 m above the centre: it tips the top towards +x, a turn about -z.
        thruster.ForceAtPoint = new Vector3(6f, 0f, 0f);
        thruster.LocalPoint = new Vector3(0f, 0.5f, 0f);
        Sim.Run(runtime, 0.2f);

        // 0.12 m/s, the same as if the force had gone through the centre; the offset adds turn
        // without taking away push.
        Assert.Equal(6f / 10f * 0.2f, body.velocity.X, 3);
        // A 1 m cube of 10 kg: I = m/6 = 1.667 kg·m², torque 3 N·m.
        Assert.Equal(-3f / (10f / 6f) * 0.2f, body.angularVelocity.Z, 2);
        // The force and its arm lie in the x-y plane, so no turn about x or y may appear.
        Assert.InRange(MathF.Abs(body.angularVelocity.X) + MathF.Abs(body.angularVelocity.Y), 0f, 1e-3f);
    }

    [Fact]
    public void Drag_and_angular_drag_slow_the_body_each_substep()
    {
        using var runtime = new Runtime();
        var (body, _) = Floating(runtime);
        Sim.Run(runtime, 0.1f);
        // Drag is set only now, and the velocities after it, so the decay starts from known values
        // of 4 and 3.
        body.drag = 1f;
        body.angularDrag = 2f;
        body.velocity = new Vector3(4f, 0f, 0f);
        body.angularVelocity = new Vector3(0f, 3f, 0f);

        Sim.Run(runtime, 1f);

        // 100 substeps of 0.01 s: v / (1 + drag · 0.01)^100.
        Assert.Equal(4f / MathF.Pow(1.01f, 100f), body.velocity.X, 2);
        Assert.Equal(3f / MathF.Pow(1.02f, 100f), body.angularVelocity.Y, 2);
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_until_set_and_moves_without_moving_the_body()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Box(runtime, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var body = Crate(runtime, new Vector3(0f, 0.5f, 0f), 100f, new Vector3(2f, 1f, 2f));
        // A second box of equal size sits on the first, their centres at y = 0 and y = 1, so the
        // shared centre of mass is halfway, at 0.5.
        var top = body.Owner.AddComponent<BoxCollider>();
        top.Size = new Vector3(2f, 1f, 2f);
        top.Center = new Vector3(0f, 1f, 0f);

        Assert.Equal(new Vector3(0f, 0.5f, 0f), body.centerOfMass, new Vector3Comparer(1e-4f));
        Sim.Run(runtime, 1f);
        var rested = body.Transform.Position;

        // The new centre still lies over the 2 m by 2 m base, so the stack stays at rest and any
        // shift in its position would come from the write itself.
        body.centerOfMass = new Vector3(0.5f, 0.2f, -0.3f);
        Sim.Run(runtime, 1f);

        Assert.Equal(new Vector3(0.5f, 0.2f, -0.3f), body.centerOfMass);
        Assert.Equal(rested, body.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(body.Transform.TransformPoint(new Vector3(0.5f, 0.2f, -0.3f)), body.WorldCenterOfMass, new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void A_kinematic_body_keeps_its_velocity_and_pushes_a_crate_aside()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Box(runtime, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var pusher = Crate(runtime, new Vector3(-3f, 0.5f, 0f), 10f);
        // A kinematic body ignores forces: it must keep its height without gravity pulling it and
        // its speed in spite of the 50 kg crate.
        pusher.isKinematic = true;
        pusher.velocity = new Vector3(1f, 0f, 0f);
        var crate = Crate(runtime, new Vector3(0f, 0.5f, 0f), 50f);

        Sim.Run(runtime, 5f);

        Assert.Equal(new Vector3(1f, 0f, 0f), pusher.velocity);
        // From -3 at 1 m/s for 5 s it reaches 2.
        Assert.Equal(2f, pusher.Transform.Position.X, 1);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 3);
        // The pusher's front face ends at 2.5 and the crate is half a metre deep, so its centre is
        // pushed to about 3.
        Assert.True(crate.Transform.Position.X > 2.9f, $"the crate is at {crate.Transform.Position.X}");
    }

    [Fact]
    public void A_body_with_frozen_rotation_is_never_turned_by_physics()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Box(runtime, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // Tilted, dropped onto a corner: it would tumble flat.
        var body = Crate(runtime, new Vector3(0f, 3f, 0f));
        body.Transform.Rotation = Rotations.Euler(30f, 0f, 20f);
        body.freezeRotation = true;
        var before = body.Transform.Rotation;

        Sim.Run(runtime, 3f);

        Assert.InRange(Rotations.Angle(before, body.Transform.Rotation), 0f, 0.01f);
        // A unit cube's centre is 0.5 m up when flat and at most 0.87 m when on a corner, so this
        // range means it landed and neither sank nor hung in the air.
        Assert.InRange(body.Transform.Position.Y, 0.5f, 1.5f);
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_where_its_object_is()
    {
        using var runtime = new Runtime();
        // A barrier arm 4 m long along x, turned up about its own x... here about z, out of the ray's way.
        var arm = VehicleFixtures.Box(runtime, "kapinesne", new Vector3(2f, 1f, 0f), new Vector3(4f, 0.2f, 0.2f));
        var from = new Vector3(3f, 5f, 0f);
        Assert.True(runtime.Physics.RayCast(from, -Vector3.UnitY, 10f, out var hit));
        // The arm's top is at y = 1.1, and the ray starts at 5.
        Assert.Equal(3.9f, hit.Distance, 2);

        // Turned 90 degrees about y, the arm now lies along z at x = 2. The old ray at x = 3 must
        // miss it, and one at z = 1.5 must hit. The collider has no body, so this also shows that
        // a plain transform write is picked up.
        arm.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        Sim.Run(runtime, GameTime.PhysicsStep);

        Assert.False(runtime.Physics.RayCast(from, -Vector3.UnitY, 10f, out _));
        Assert.True(runtime.Physics.RayCast(new Vector3(2f, 5f, 1.5f), -Vector3.UnitY, 10f, out _));
    }

    [Fact]
    public void A_deactivated_body_leaves_the_world_and_comes_back_with_its_motion()
    {
        using var runtime = new Runtime();
        var (body, _) = Floating(runtime);
        Sim.Run(runtime, 0.1f);
        body.velocity = new Vector3(0f, 0f, 2f);
        Sim.Run(runtime, 0.1f);

        body.Owner.SetActive(false);
        var parked = body.Transform.Position;
        // No step has run since the deactivation, so the body must leave ray queries at once.
        Assert.False(runtime.Physics.RayCast(parked + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Sim.Run(runtime, 1f);
        Assert.Equal(parked, body.Transform.Position);

        body.Owner.SetActive(true);
        Assert.True(runtime.Physics.RayCast(parked + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Sim.Run(runtime, 1f);
        // The 2 m/s from before the pause must return, and a second of it carries the body about 2
        // m.
        Assert.Equal(2f, body.velocity.Z, 3);
        Assert.InRange(body.Transform.Position.Z - parked.Z, 1.9f, 2.05f);
    }

    [Fact]
    public void Colliders_join_the_body_above_them_whichever_was_added_first()
    {
        using var runtime = new Runtime();
        var root = runtime.CreateObject("cart");
        root.Transform.Position = new Vector3(0f, 20f, 0f);
        root.AddComponent<BoxCollider>();
        var child = runtime.CreateObject("load", root);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var load = child.AddComponent<SphereCollider>();
        // The body arrives after the root's box and the child's sphere but before the flag's
        // capsule, which covers both orders of attachment.
        var body = root.AddComponent<RigidBody>();
        var late = runtime.CreateObject("flag", root).AddComponent<CapsuleCollider>();

        Sim.Run(runtime, 0.5f);

        Assert.All(new Collider[] { root.GetComponent<BoxCollider>()!, load, late }, c => Assert.Same(body, c.AttachedBody));
        // Cast at the child's height from 3 m to the side, so it meets the sphere first; the hit
        // names the child's collider but the root's body.
        Assert.True(runtime.Physics.RayCast(child.Transform.Position + new Vector3(3f, 0f, 0f), -Vector3.UnitX, 5f, out var hit));
        Assert.Same(load, hit.Collider);
        Assert.Same(body, hit.Body);
        // All colliders fall as one body: half a second drops it more than 1 m.
        Assert.True(root.Transform.Position.Y < 19f);
    }
}
