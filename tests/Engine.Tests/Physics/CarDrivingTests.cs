/*
 * Compares the simulated car with hand-calculated mechanics: acceleration from wheel torque,
 * braking distance, turning radius, and holding on a slope. The tests on flat ground mostly start
 * from SettledCar, so that the drop onto the springs is over before anything is measured. Torques
 * and steering angles stay set until changed, and Sim.Run moves time on. The tolerances are wide
 * for motion, where tyres and springs take their share, and narrow for standing still.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

/// <summary>The reference car with the drive controllers' own torques, on flat ground.</summary>
public class CarDrivingTests
{
    private const float Mass = VehicleFixtures.CarMass;
    private const float Radius = VehicleFixtures.CarWheelRadius;

    /// <summary>
    /// The car is placed slightly high and given 1.5 s to come to rest. It starts at z = -150 to
    /// have a long run ahead of it. The runtime is handed over undisposed, so each caller takes it
    /// into a using variable.
    /// </summary>
    private static (Runtime Runtime, Vehicle Car) SettledCar()
    {
        var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, -150f));
        Sim.Run(runtime, 1.5f);
        return (runtime, car);
    }

    [Fact]
    public void Ninety_newton_metres_on_each_wheel_accelerate_as_torque_over_radius_and_mass()
    {
        var (runtime, car) = SettledCar();
        using var _ = runtime;
        var start = car.Position;

        car.Drive(90f);
        Sim.Run(runtime, 3f);

        // Four wheels at 90 N·m make 360 N·m; divided by the radius that is the driving force, and
        // by the mass the acceleration. The distance check below uses half of it times 3² = 9.
        float expected = 4f * 90f / (Radius * Mass);
        float measured = car.ForwardSpeed / 3f;
        Assert.InRange(measured, expected * 0.85f, expected * 1.15f);
        // Straight ahead, and the wheels roll with the ground.
        Assert.InRange(car.Position.Z - start.Z, 0.5f * expected * 9f * 0.85f, 0.5f * expected * 9f * 1.15f);
        Assert.InRange(MathF.Abs(car.Position.X - start.X), 0f, 0.01f);
        // Speed over circumference gives turns per second, and 60 makes them per minute. Wheels
        // that spin or slide would leave the 2 % band.
        float rolling = car.ForwardSpeed / (2f * MathF.PI * Radius) * 60f;
        Assert.All(car.Wheels, w => Assert.InRange(w.rpm, rolling * 0.98f, rolling * 1.02f));
    }

    [Fact]
    public void Brakes_stop_within_the_distance_their_torque_gives_and_then_hold()
    {
        var (runtime, car) = SettledCar();
        using var _ = runtime;
        car.Drive(300f);
        // Stepping one physics step at a time stops the run-up close to 3 m/s; the speed actually
        // reached is then used in the calculation.
        while (car.ForwardSpeed < 3f)
            Sim.Run(runtime, GameTime.PhysicsStep);

        float v0 = car.ForwardSpeed;
        var brakeStart = car.Position;
        car.Brake(295f, 280f);
        int steps = 0;
        // The cap of 500 steps ends the loop if the car never stops; the distance check then
        // judges the result.
        while (car.ForwardSpeed > 0.001f && steps++ < 500)
            Sim.Run(runtime, GameTime.PhysicsStep);

        // The brake torque is per wheel, two in front and two behind: 590 + 560 = 1150 N·m in all.
        // The stopping distance follows as v² / 2a.
        float deceleration = (2f * 295f + 2f * 280f) / (Radius * Mass);
        float expected = v0 * v0 / (2f * deceleration);
        float distance = Vector3.Distance(car.Position, brakeStart);
        Assert.InRange(distance, expected * 0.8f, expected * 1.2f);

        // The body rocks back on its springs once; the tyres stay where they stopped.
        var footprint = car.Footprint;
        float drift = 0f;
        // The largest drift over the ten seconds is kept, so a car that creeps away and returns
        // would fail too.
        Sim.Run(runtime, 10f, () => drift = MathF.Max(drift, Vector3.Distance(car.Footprint, footprint)));
        Assert.InRange(drift, 0f, 0.001f);
        Assert.InRange(car.Speed, 0f, 0.001f);
    }

    [Fact]
    public void Idle_brakes_hold_the_car_still_and_the_body_settles()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        // Dropped from 5 cm above its ride height, on idle brakes.
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.47f, 0f));
        car.Brake(40f, 20f);
        Sim.Run(runtime, 2f);

        var settled = car.Position;
        float worstVertical = 0f;
        // Speed is sampled all through the minute, since a lasting tremble could be missed by one
        // look at the end.
        Sim.Run(runtime, 60f, () => worstVertical = MathF.Max(worstVertical, MathF.Abs(car.Body.velocity.Y)));

        Assert.InRange(worstVertical, 0f, 0.001f);
        Assert.InRange(Vector3.Distance(car.Position, settled), 0f, 0.01f);
    }

    [Fact]
    public void Minus_fifty_newton_metres_on_every_wheel_drive_backwards()
    {
        var (runtime, car) = SettledCar();
        using var _ = runtime;
        var start = car.Position;

        car.Drive(-50f);
        Sim.Run(runtime, 3f);

        float expected = -4f * 50f / (Radius * Mass) * 3f;
        // The expected speed is negative, so the 1.15 bound is the lower one and has to come
        // first.
        Assert.InRange(car.ForwardSpeed, expected * 1.15f, expected * 0.85f);
        Assert.True(car.Position.Z < start.Z - 1f);
        Assert.All(car.Wheels, w => Assert.True(w.rpm < 0f));
    }

    [Theory]
    [InlineData(42f)]
    [InlineData(-42f)]
    public void Full_steer_at_two_metres_a_second_turns_on_the_wheelbase_radius_to_the_side_steered(float steer)
    {
        var (runtime, car) = SettledCar();
        using var _ = runtime;
        // A simple speed control: torque is 400 times the missing speed, limited to 300. From
        // standstill 800 is cut to 300; at 1.9 m/s it is about 40.
        void HoldTwoMetresASecond() => car.Drive(Math.Clamp((2f - car.ForwardSpeed) * 400f, -300f, 300f));
        Sim.Run(runtime, 4f, HoldTwoMetresASecond);
        var before = car.Position;

        car.Steer(steer);
        Sim.Run(runtime, 5f, HoldTwoMetresASecond);

        // The centre of mass runs round the point on the rear axle's line at L / tan δ.
        float L = VehicleFixtures.CarWheelbase;
        float behindCentre = L / 2f;
        // The turning point lies L / tan δ to the side of the rear axle, and the centre of mass
        // half a wheelbase ahead of that axle, so its radius is the hypotenuse. The absolute angle
        // lets both steering directions share one value.
        float geometric = MathF.Sqrt(MathF.Pow(L / MathF.Tan(MathF.Abs(steer) * Rotations.DegreesToRadians), 2f) + behindCentre * behindCentre);
        float yawRate = car.Body.angularVelocity.Y;
        // On a steady circle radius is speed over yaw rate.
        float radius = car.Speed / MathF.Abs(yawRate);
        Assert.InRange(radius, geometric * 0.75f, geometric * 1.25f);
        // A positive steer angle turns right: yaw grows and the car heads off to +x from +z.
        Assert.Equal(MathF.Sign(steer), MathF.Sign(yawRate));
        Assert.Equal(MathF.Sign(steer), MathF.Sign(car.Position.X - before.X));
    }

    /// <summary>
    /// The last two cases have the same 120 N·m in all, but 3° pulls about twice as hard as 1.5°,
    /// which puts them on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(4f, 295f, 280f, true)]
    [InlineData(10f, 295f, 280f, true)]
    [InlineData(1.5f, 40f, 20f, true)]
    [InlineData(3f, 40f, 20f, false)]
    public void On_a_slope_brakes_hold_exactly_up_to_what_their_torque_can_carry(float degrees, float front, float rear, bool holds)
    {
        using var runtime = new Runtime();
        // A plane tilted about x: the car faces uphill along +z.
        var slope = runtime.CreateObject("slope");
        slope.Transform.Rotation = Rotations.Euler(-degrees, 0f, 0f);
        var mesh = slope.AddComponent<MeshCollider>();
        mesh.SetMesh([new(-50, 0, -50), new(50, 0, -50), new(-50, 0, 50), new(50, 0, 50)], [0, 2, 1, 1, 2, 3]);
        var rotation = Rotations.Euler(-degrees, 0f, 0f);
        // The starting point is turned with the slope, so 0.43 m is measured at right angles to
        // the surface. The car gets the same rotation next, to set all its wheels down evenly.
        var car = VehicleFixtures.Car(runtime, Vector3.Transform(new Vector3(0f, 0.43f, 0f), rotation), 0f);
        car.Root.Transform.Rotation = rotation;
        car.Brake(front, rear);
        Sim.Run(runtime, 2f);

        // The reference is taken after two seconds of settling, so only later creeping counts.
        var footprint = car.Footprint;
        Sim.Run(runtime, 10f);
        float moved = Vector3.Distance(car.Footprint, footprint);

        if (holds)
            Assert.InRange(moved, 0f, 0.001f);
        else
            Assert.True(moved > 0.5f, $"moved only {moved} m");
    }
}
