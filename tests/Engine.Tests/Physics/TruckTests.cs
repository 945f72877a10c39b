/*
 * Drives the two heavy vehicles through settling, turning, braking and reversing, and checks the
 * results against simple mechanics. Rig builds the scene, a test sets wheel torques and steering
 * on the Vehicle, and Sim.Run advances time while AssertSane checks the bodies and hitch along the
 * way. Torques and steering angles stay in force until they are set again, so the phases of a test
 * build on each other and their order matters.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

/// <summary>The ten-wheel truck and the eighteen-wheel tractor with trailer, with the drive controllers' torques.</summary>
public class TruckTests
{
    /// <summary>
    /// The runtime is handed over undisposed, so each caller takes ownership with a using
    /// declaration. Starting at z = -150 on ground that reaches to 300 leaves 450 m ahead.
    /// </summary>
    private static (Runtime Runtime, Vehicle Truck) Rig(bool articulated, float trailerMass = 4000f)
    {
        var runtime = new Runtime();
        VehicleFixtures.Ground(runtime, 300f);
        var truck = articulated
            ? VehicleFixtures.TractorTrailer(runtime, new Vector3(0f, 0.65f, -150f), trailerMass: trailerMass)
            : VehicleFixtures.TenWheelTruck(runtime, new Vector3(0f, 0.65f, -150f));
        return (runtime, truck);
    }

    private static IEnumerable<RigidBody> Bodies(Vehicle v) => v.Trailer is null ? [v.Body] : [v.Body, v.Trailer];

    /// <summary>
    /// Catches a simulation that blows up: positions must be finite, speeds at most 15 m/s, tilt no
    /// more than about 18° (cosine 0.95) and the hitch gap at most 5 mm. The upper bound of 1.001
    /// leaves room for rounding in the unit vector.
    /// </summary>
    private static void AssertSane(Vehicle v)
    {
        foreach (var body in Bodies(v))
        {
            var p = body.Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{body.Owner.Name} at {p}");
            Assert.InRange(body.velocity.Length(), 0f, 15f);
            Assert.InRange(body.Transform.Up.Y, 0.95f, 1.001f);
        }
        if (v.Hitch is not null)
            Assert.InRange(v.Hitch.Gap, 0f, 0.005f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_rest_they_settle_within_three_seconds_on_all_their_wheels(bool articulated)
    {
        var (runtime, truck) = Rig(articulated);
        using var _ = runtime;
        Sim.Run(runtime, 3f, () => AssertSane(truck));

        // After the settling time the fastest body is tracked for two more seconds, so slow creep
        // or jitter above 5 mm/s fails too.
        float worst = 0f;
        Sim.Run(runtime, 2f, () =>
        {
            foreach (var body in Bodies(truck))
                worst = MathF.Max(worst, body.velocity.Length());
        });
        Assert.InRange(worst, 0f, 0.005f);
        Assert.All(truck.Wheels, w => Assert.True(w.isGrounded, w.Owner.Name));
    }

    [Fact]
    public void The_ten_wheel_truck_drives_turns_and_reverses()
    {
        var (runtime, truck) = Rig(articulated: false);
        using var _ = runtime;
        Sim.Run(runtime, 1f);

        truck.Drive(110f);
        Sim.Run(runtime, 6f, () => AssertSane(truck));
        // Ten wheels at 110 N·m and 0.5 m radius push with 2200 N; on 4000 kg that gives 0.55
        // m/s², or 3.3 m/s after six seconds. The 15% margin allows for losses and wheel inertia.
        float expected = 10f * 110f / 0.5f / 4000f * 6f;
        Assert.InRange(truck.ForwardSpeed, expected * 0.85f, expected * 1.15f);

        float heading = truck.Heading;
        truck.Steer(45f);
        Sim.Run(runtime, 2.5f, () => AssertSane(truck));
        // Headings wrap at ±180°. The truck starts near 0°, so a turn within these bounds can be
        // measured by plain subtraction.
        Assert.InRange(truck.Heading - heading, 60f, 150f);

        truck.Steer(0f);
        truck.Brake(355f, 290f);
        Sim.Run(runtime, 6f, () => AssertSane(truck));
        Assert.InRange(truck.Speed, 0f, 0.01f);

        // Drive also sets the brake torques to zero, so the brakes need no separate release.
        truck.Drive(-50f);
        Sim.Run(runtime, 5f, () => AssertSane(truck));
        Assert.True(truck.ForwardSpeed < -0.2f);
    }

    [Fact]
    public void The_trailer_follows_the_tractor_through_a_ninety_degree_turn()
    {
        var (runtime, truck) = Rig(articulated: true);
        using var _ = runtime;
        Sim.Run(runtime, 1f);
        float tractorStart = truck.Heading;
        float trailerStart = Vehicle.HeadingOf(truck.Trailer!.Transform);

        // The eighteen-wheel throttle: front 350, rear 20, trailer 10; full lock is 48°.
        truck.Set(350f, 20f, 10f, 0f, 0f, 0f);
        Sim.Run(runtime, 6f, () => AssertSane(truck));
        truck.Steer(48f);
        float worstArticulation = 0f;
        int steps = 0;
        // The cap of 1500 steps ends the loop if the tractor stops turning, and the assert after
        // it then reports the failure.
        while (truck.Heading - tractorStart < 90f && steps++ < 1500)
        {
            Sim.Run(runtime, GameTime.PhysicsStep);
            AssertSane(truck);
            worstArticulation = MathF.Max(worstArticulation, MathF.Abs(truck.Articulation));
        }
        Assert.True(truck.Heading - tractorStart >= 90f, "the tractor never finished its turn");

        truck.Steer(0f);
        // Only the steering is straightened; the drive torques stay on, and the trailer needs this
        // distance to swing into line.
        Sim.Run(runtime, 15f, () =>
        {
            AssertSane(truck);
            worstArticulation = MathF.Max(worstArticulation, MathF.Abs(truck.Articulation));
        });

        Assert.InRange(Vehicle.HeadingOf(truck.Trailer.Transform) - trailerStart, 80f, 100f);
        Assert.InRange(MathF.Abs(truck.Articulation), 0f, 10f);
        Assert.InRange(worstArticulation, 0f, truck.Hitch!.YawLimit);
    }

    [Fact]
    public void Under_reverse_torque_the_pair_backs_up_straight()
    {
        var (runtime, truck) = Rig(articulated: true);
        using var _ = runtime;
        Sim.Run(runtime, 2f);
        var start = truck.Position;
        float heading = truck.Heading;

        // The eighteen-wheel reverse: front and rear -40, the trailer's wheels +15.
        truck.Set(-40f, -40f, 15f, 0f, 0f, 0f);
        Sim.Run(runtime, 15f, () => AssertSane(truck));

        Assert.True(truck.ForwardSpeed < -0.2f);
        Assert.True(start.Z - truck.Position.Z > 3f, $"backed up only {start.Z - truck.Position.Z} m");
        Assert.InRange(MathF.Abs(truck.Articulation), 0f, 1f);
        Assert.InRange(MathF.Abs(truck.Heading - heading), 0f, 1f);
    }

    [Fact]
    public void The_hitch_holds_its_gap_under_five_millimetres_with_a_heavy_trailer()
    {
        // Three times the fixture's trailer, past anything the levels will load.
        var (runtime, truck) = Rig(articulated: true, trailerMass: 12000f);
        using var _ = runtime;
        float worstGap = 0f;
        void Watch()
        {
            AssertSane(truck);
            worstGap = MathF.Max(worstGap, truck.Hitch!.Gap);
        }

        // The phases load the hitch in different ways: standing, pulling straight, turning at full
        // lock, then braking, with the trailer's wheels given the rear value of 70.
        Sim.Run(runtime, 2f, Watch);
        truck.Set(350f, 20f, 10f, 0f, 0f, 0f);
        Sim.Run(runtime, 10f, Watch);
        truck.Steer(48f);
        Sim.Run(runtime, 6f, Watch);
        truck.Steer(0f);
        truck.Brake(255f, 70f);
        Sim.Run(runtime, 8f, Watch);

        Assert.InRange(worstGap, 0f, 0.005f);
    }

    [Fact]
    public void A_trailer_whose_frame_faces_back_along_its_tractor_is_joined_straight_and_stands_still()
    {
        var runtime = new Runtime();
        using var _ = runtime;
        VehicleFixtures.Ground(runtime, 300f);
        var truck = VehicleFixtures.TractorTrailer(runtime, new Vector3(0f, 0.65f, -150f), yawDegrees: 90f, trailerFacesBack: true);
        var start = truck.Position;

        Sim.Run(runtime, 3f, () => AssertSane(truck));

        // Height is left out because the springs may still settle; only sideways or lengthways
        // drift counts.
        Assert.InRange(Vector3.Distance(start with { Y = 0f }, truck.Position with { Y = 0f }), 0f, 0.01f);
        // Its forward axis points back along the rig, so straight reads as a half turn.
        Assert.InRange(MathF.Abs(MathF.Abs(truck.Articulation) - 180f), 0f, 0.2f);
    }

    [Fact]
    public void The_kingpin_load_is_carried_by_the_tractor_springs()
    {
        var (runtime, truck) = Rig(articulated: true);
        using var _ = runtime;

        // The shares are read before any step, so they come from the layout of masses, wheels and
        // hitch and not from simulated spring loads.
        float tractorShares = truck.Front.Concat(truck.Rear).Sum(w => w.sprungMass);
        float trailerShares = truck.Third.Sum(w => w.sprungMass);

        Assert.Equal(truck.Body.mass + truck.Trailer!.mass, tractorShares + trailerShares, 1f);
        // By leverage, the trailer's centre of mass lies 3.75 m ahead of its axles' middle and the
        // kingpin 9.25 m ahead, so about 40% of its weight rests on the tractor, inside the 20–60%
        // band.
        Assert.InRange(tractorShares - truck.Body.mass, 0.2f * truck.Trailer.mass, 0.6f * truck.Trailer.mass);

        // Springs tuned from those shares keep both bodies level under the trailer's weight.
        Sim.Run(runtime, 3f);
        // The forward axis has unit length, so its Y part is the sine of the pitch; the limit is
        // half a degree.
        Assert.InRange(MathF.Abs(truck.Body.Transform.Forward.Y), 0f, MathF.Sin(0.5f * Rotations.DegreesToRadians));
        Assert.InRange(MathF.Abs(truck.Trailer.Transform.Forward.Y), 0f, MathF.Sin(0.5f * Rotations.DegreesToRadians));
    }
}
