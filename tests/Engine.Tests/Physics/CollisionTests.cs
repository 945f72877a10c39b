/*
 * Checks when collisions begin and what each side is told about them. A PhysicsRecorder on an
 * object keeps the collisions it hears of, and the tests count these after a drive or a fall. A
 * contact that lasts counts once, however many steps or colliders it involves, and a new one
 * begins only after the bodies have parted. Recorders are added before the bodies first meet, so
 * that no beginning is missed.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void The_car_driven_into_a_box_begins_one_collision_on_each_side_at_the_box_face()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, Vector3.Zero with { Y = 0.45f });
        // The box's near face is at z = 10.
        var box = VehicleFixtures.Box(runtime, "obstacle", new Vector3(0f, 0.75f, 10.5f), new Vector3(3f, 1.5f, 1f));
        var onCar = car.Root.AddComponent<PhysicsRecorder>();
        var onBox = box.Owner.AddComponent<PhysicsRecorder>();
        Sim.Run(runtime, 1f);

        // Up to 3 m/s and on into the box, still pushing for a few seconds after the hit.
        Sim.Run(runtime, 10f, () => car.Drive(car.ForwardSpeed < 3f ? 300f : 0f));

        // The car goes on pushing after the hit, so a single entry shows that lasting contact is
        // not reported again.
        var hit = Assert.Single(onBox.Collisions);
        Assert.Same(car.Root, hit.Other);
        // The part that struck is the car's convex hull, so the event names the exact collider as
        // well as the object.
        Assert.IsType<ConvexHullCollider>(hit.OtherCollider);
        var point = hit.Contacts[0].Point;
        Assert.InRange(point.Z, 9.95f, 10.05f);
        Assert.InRange(MathF.Abs(point.X), 0f, 1.5f);
        Assert.InRange(point.Y, 0f, 1.5f);
        // Each side's normal points away from the other: the box is pushed on along +z.
        Assert.True(hit.Contacts[0].Normal.Z > 0.99f);

        var carHit = Assert.Single(onCar.Collisions);
        Assert.Same(box.Owner, carHit.Other);
        Assert.Same(box, carHit.OtherCollider);
        // The same contact seen from the car has the opposite normal, back along -z.
        Assert.True(carHit.Contacts[0].Normal.Z < -0.99f);
        // The car's nose is 2.1 m ahead of its position, so it should stand at the box face at z =
        // 10, give or take a slight overlap.
        Assert.InRange(car.Position.Z + 2.1f, 9.9f, 10.05f);
    }

    [Fact]
    public void Scraping_along_a_wall_is_one_collision_and_leaving_and_coming_back_is_another()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, -40f));
        // A long wall to the car's left; its face is 0.6 m from the car's side.
        var wall = VehicleFixtures.Box(runtime, "wall", new Vector3(-2f, 1f, 0f), new Vector3(1f, 2f, 100f));
        var onWall = wall.Owner.AddComponent<PhysicsRecorder>();
        Sim.Run(runtime, 1f);
        // Pushes only below 2 m/s, which keeps the car moving along the wall in spite of the
        // rubbing.
        void Cruise() => car.Drive(car.ForwardSpeed < 2f ? 200f : 0f);

        // Drift left into the wall and keep leaning on it for seconds.
        car.Steer(-3f);
        Sim.Run(runtime, 10f, Cruise);
        Assert.Single(onWall.Collisions);
        // The wall's face is at x = -2 + 0.5 = -1.5 and the car's side 0.9 from its middle, so
        // touching puts the car near -0.6.
        Assert.InRange(car.Position.X, -0.7f, -0.5f);

        // Steer away, then back in.
        car.Steer(15f);
        Sim.Run(runtime, 1f, Cruise);
        car.Steer(-15f);
        Sim.Run(runtime, 2f, Cruise);
        // The count includes the first scrape, so the return added exactly one.
        Assert.Equal(2, onWall.Collisions.Count);
    }

    [Fact]
    public void Both_bodies_hear_of_a_collision_and_read_the_other_objects_tag_as_it_is_then()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Box(runtime, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var crate = runtime.CreateObject("crate");
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        crate.AddComponent<RigidBody>().mass = 50f;
        crate.AddComponent<BoxCollider>();
        var onCrate = crate.AddComponent<PhysicsRecorder>();
        // The floor has no rigid body added here, yet its recorder is expected to hear of the
        // crate as well.
        var onFloor = runtime.Find("floor")!.AddComponent<PhysicsRecorder>();
        // The crate is retagged by another hook of the same step, before the callbacks run.
        var retagger = runtime.CreateObject("retagger").AddComponent<Retagger>();
        retagger.Target = crate;

        Sim.Run(runtime, 2f);

        Assert.Single(onCrate.Collisions);
        // The floor must see the new tag, and see it once: the tag is read when the callback runs,
        // not stored with the contact earlier.
        Assert.Equal(["Park Araci"], onFloor.TagsSeen);
        Assert.InRange(onFloor.Collisions[0].Contacts[0].Point.Y, -0.05f, 0.05f);
        // The crate is 1 m high and rests on a floor whose top is at 0, so its centre belongs at
        // 0.5.
        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.52f);
    }

    [Fact]
    public void A_body_with_several_colliders_begins_once_per_body_it_meets()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Box(runtime, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var bench = runtime.CreateObject("bench");
        bench.Transform.Position = new Vector3(0f, 1f, 0f);
        bench.AddComponent<RigidBody>().mass = 30f;
        // Both legs are children without a body of their own, so their colliders belong to the
        // bench's body and touch the floor as two separate contacts.
        foreach (float x in new[] { -1f, 1f })
        {
            var leg = runtime.CreateObject("leg", bench);
            leg.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            leg.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1f, 0.2f);
        }
        var onBench = bench.AddComponent<PhysicsRecorder>();
        var onFloor = runtime.Find("floor")!.AddComponent<PhysicsRecorder>();

        Sim.Run(runtime, 2f);

        Assert.Single(onFloor.Collisions);
        Assert.Single(onBench.Collisions);
        // The other side is given as the object with the body, not the leg that touched.
        Assert.Same(bench, onFloor.Collisions[0].Other);
    }

    private sealed class Retagger : Behaviour
    {
        public SceneObject? Target { get; set; }

        /// <summary>
        /// Runs on physics steps and sets the tag again each time. Target has to be set before the
        /// first one, or this throws.
        /// </summary>
        protected internal override void OnPhysicsStep() => Target!.Tag = "Park Araci";
    }
}
