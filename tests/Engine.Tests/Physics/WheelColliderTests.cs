/*
 * Checks simulated wheels against figures worked out by hand: spin, ground contact, load, pose and
 * the share of the car's mass each one carries. Each test builds its own Runtime, sets torques,
 * brakes or steering, lets time pass with Sim.Run and then reads the wheel's reports. The first
 * test makes a bare body with one wheel; the others take a ground and a four-wheeled car from
 * VehicleFixtures. Contact and pose are read after a run, while sprung masses are also read
 * straight after a change.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class WheelColliderTests
{
    [Fact]
    public void A_wheel_in_the_air_hangs_at_full_travel_and_spins_up_under_torque_until_braked()
    {
        using var runtime = new Runtime();
        // A body falling through empty space, no ground anywhere.
        var rig = runtime.CreateObject("rig");
        rig.Transform.Position = new Vector3(0f, 20f, 0f);
        rig.AddComponent<RigidBody>().mass = 100f;
        var axle = runtime.CreateObject("wheel", rig);
        var wheel = axle.AddComponent<WheelCollider>();
        wheel.radius = 0.5f;
        wheel.mass = 40f;
        wheel.suspensionDistance = 0.3f;
        Sim.Run(runtime, 0.1f);

        Assert.False(wheel.isGrounded);
        Assert.False(wheel.GetGroundHit(out _));
        wheel.GetWorldPose(out var position, out _);
        // With no ground to push it up, the wheel hangs the full 0.3 m below its mount. Plain
        // world down will do here because the rig starts unturned.
        Assert.Equal(axle.Transform.Position - new Vector3(0f, 0.3f, 0f), position, new Vector3Comparer(1e-4f));

        // 50 N·m on ½·40·0.5² = 5 kg·m² for 1 s: 10 rad/s, 95.5 rpm, whichever way it is driven.
        wheel.motorTorque = 50f;
        Sim.Run(runtime, 1f);
        Assert.Equal(10f * 60f / (2f * MathF.PI), wheel.rpm, 1);

        wheel.motorTorque = 0f;
        // 100 N·m stops 10 rad/s in 0.5 s and then holds it at rest.
        wheel.brakeTorque = 100f;
        // The brake slows the wheel by 100 / 5 = 20 rad/s², so the last 0.1 s of the run shows
        // that it does not go on to turn the wheel backwards.
        Sim.Run(runtime, 0.6f);
        // An exact zero, without tolerance: braking has to end at rest, not jitter around it.
        Assert.Equal(0f, wheel.rpm);
    }

    [Fact]
    public void A_resting_wheel_reports_its_ground_and_load_and_sits_at_its_target_compression()
    {
        using var runtime = new Runtime();
        var ground = VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, 0f));
        car.Brake(40f, 20f);
        Sim.Run(runtime, 3f);

        foreach (var wheel in car.Wheels)
        {
            Assert.True(wheel.isGrounded);
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Same(ground, hit.collider);
            Assert.Equal(Vector3.UnitY, hit.normal, new Vector3Comparer(1e-5f));
            Assert.Equal(0f, hit.point.Y, 3);
            // The ground pushes back with the weight resting on this wheel, within 1 %: 300 kg
            // gives 2943 N, give or take 29.
            Assert.Equal(wheel.sprungMass * 9.81f, hit.force, wheel.sprungMass * 9.81f * 0.01f);
            Assert.InRange(MathF.Abs(hit.forwardSlip) + MathF.Abs(hit.sidewaysSlip), 0f, 1e-3f);

            // Half its travel used: the wheel's centre hangs 0.1 m below the mount, its bottom on the ground.
            wheel.GetWorldPose(out var centre, out _);
            var mount = wheel.Transform.Position;
            Assert.Equal(0.1f, Vector3.Distance(mount, centre), 3);
            Assert.Equal(VehicleFixtures.CarWheelRadius, centre.Y, 3);
        }
    }

    [Fact]
    public void The_wheel_pose_turns_right_with_a_positive_steer_angle_and_rolls_forward_with_the_car()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, 0f));
        var front = car.Front[0];
        front.steerAngle = 30f;
        Sim.Run(runtime, 0.1f);
        front.GetWorldPose(out _, out var steered);
        var heading = Vector3.Transform(Vector3.UnitZ, steered);
        // A right turn goes from +z towards +x, so 30° gives (sin 30°, 0, cos 30°) = (0.5, 0,
        // 0.866).
        Assert.Equal(new Vector3(0.5f, 0f, MathF.Sqrt(3f) / 2f), heading, new Vector3Comparer(1e-3f));

        front.steerAngle = 0f;
        car.Drive(90f);
        Sim.Run(runtime, 1f);
        var rear = car.Rear[0];
        rear.GetWorldPose(out _, out var first);
        // A single physics step between the two poses keeps the turn small, so it cannot be
        // mistaken for one that went past a full revolution.
        Sim.Run(runtime, GameTime.PhysicsStep);
        rear.GetWorldPose(out _, out var second);
        // Rolling forward, the top of the wheel goes forward: a turn about +x, by v·dt / r.
        var spin = Quaternion.Inverse(first) * second;
        // A quaternion holds the sine and cosine of half the angle, hence the 2. Atan2 stays
        // accurate for a tiny turn, where the arc cosine of a W close to 1 would not.
        float angle = 2f * MathF.Atan2(new Vector3(spin.X, spin.Y, spin.Z).Length(), spin.W);
        Assert.True(spin.X > 0f);
        float expected = car.ForwardSpeed * GameTime.PhysicsStep / VehicleFixtures.CarWheelRadius;
        Assert.InRange(angle, expected * 0.98f, expected * 1.02f);
    }

    [Fact]
    public void Sprung_masses_follow_the_centre_of_mass_when_it_moves()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, 0f));
        Assert.All(car.Wheels, w => Assert.Equal(300f, w.sprungMass, 1));

        car.Body.centerOfMass = new Vector3(0f, 0.1f, 0.52f);

        // No time passes after the move, so the masses must already follow it. With axles 1.3 m
        // ahead of and behind the origin, the front carries (0.52 + 1.3) / 2.6 = 70 % of 1200 kg,
        // or 420 kg a wheel, and the rear 180 kg.
        Assert.All(car.Front, w => Assert.Equal(420f, w.sprungMass, 1));
        Assert.All(car.Rear, w => Assert.Equal(180f, w.sprungMass, 1));
    }

    [Fact]
    public void A_wheel_switched_off_stops_carrying_its_corner()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, 0f));
        // Its weight leans towards the front right wheel, the one that goes.
        car.Body.centerOfMass = new Vector3(0.15f, 0.1f, 0.3f);
        Sim.Run(runtime, 2f);
        float level = car.Root.Transform.TransformPoint(new Vector3(0.75f, 0f, 1.3f)).Y;

        // The three wheels left form a triangle whose long side runs from front left to rear right
        // through the origin. The centre of mass lies outside it, so the car must tip onto the
        // empty corner.
        car.Front[1].Owner.SetActive(false);
        Sim.Run(runtime, 2f);

        Assert.False(car.Front[1].isGrounded);
        Assert.Null(car.Front[1].AttachedBody);
        // The remaining wheels share the whole mass between them; the part carried by the missing
        // wheel must not get lost.
        Assert.Equal(VehicleFixtures.CarMass, car.Front[0].sprungMass + car.Rear[0].sprungMass + car.Rear[1].sprungMass, 1);
        float drop = level - car.Root.Transform.TransformPoint(new Vector3(0.75f, 0f, 1.3f)).Y;
        Assert.True(drop > 0.1f, $"the corner dropped {drop} m");
    }
}
