/*
 * Drives a car for ten simulated minutes with seeded random pedals and steering inside four walls,
 * looking for a solver blow-up or a body pushed through the ground or a wall. One callback does
 * all the work after each physics step: it changes the controls when their time is up, then checks
 * position, speed and the body's corners. Recorders on the walls count the hits, which shows at
 * the end that the drive really tested them.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class RandomDriveTests
{
    private const float HalfLot = 30f;

    /// <summary>
    /// Corners of the car's body in its root's local space, 1.75 m wide, 0.6 m high and 4.2 m long.
    /// They must follow the fixture's body size, or the depth checks below measure the wrong
    /// points.
    /// </summary>
    private static readonly Vector3[] BodyCorners =
    [
        new(-0.875f, -0.15f, -2.1f), new(0.875f, -0.15f, -2.1f), new(-0.875f, -0.15f, 2.1f), new(0.875f, -0.15f, 2.1f),
        new(-0.875f, 0.45f, -2.1f), new(0.875f, 0.45f, -2.1f), new(-0.875f, 0.45f, 2.1f), new(0.875f, 0.45f, 2.1f),
    ];

    [Fact]
    public void Ten_minutes_of_random_pedals_and_steering_in_a_walled_lot_stay_sane()
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime, 100f);
        // Walls 1 m thick and 2 m high; their inner faces are at ±30 m.
        var walls = new[]
        {
            VehicleFixtures.Box(runtime, "north", new Vector3(0f, 1f, HalfLot + 0.5f), new Vector3(2f * HalfLot + 2f, 2f, 1f)),
            VehicleFixtures.Box(runtime, "south", new Vector3(0f, 1f, -HalfLot - 0.5f), new Vector3(2f * HalfLot + 2f, 2f, 1f)),
            VehicleFixtures.Box(runtime, "east", new Vector3(HalfLot + 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * HalfLot + 2f)),
            VehicleFixtures.Box(runtime, "west", new Vector3(-HalfLot - 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * HalfLot + 2f)),
        };
        var hits = walls.Select(w => w.Owner.AddComponent<PhysicsRecorder>()).ToArray();
        var car = VehicleFixtures.Car(runtime, new Vector3(0f, 0.45f, 0f));
        // The fixed seed repeats the same controls on each run, so a failure can be replayed.
        var random = new Random(20240611);
        float nextChange = 0f, time = 0f, fastest = 0f;

        Sim.Run(runtime, 600f, () =>
        {
            time += GameTime.PhysicsStep;
            if (time >= nextChange)
            {
                // The four-wheel drive controller's pedal states and the full steering range.
                switch (random.Next(5))
                {
                    // Two of the five draws drive forward, so the car spends more time moving than
                    // braking.
                    case 0 or 1: car.Set(90f, 90f, 0f, 0f, 0f, 0f); break;
                    case 2: car.Set(0f, 0f, 0f, 295f, 280f, 0f); break;
                    case 3: car.Set(-50f, -50f, 0f, 0f, 0f, 0f); break;
                    default: car.Set(0f, 0f, 0f, 40f, 20f, 0f); break;
                }
                // Maps 0..1 to -42..42 degrees; a draw of 0.25 gives -21.
                car.Steer(random.NextSingle() * 84f - 42f);
                // Each state is held for 1 to 6 seconds, long enough to gather speed and reach a
                // wall.
                nextChange = time + 1f + random.NextSingle() * 5f;
            }

            var p = car.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z) && float.IsFinite(car.Speed), $"at {time} s: {p}");
            fastest = MathF.Max(fastest, car.Speed);
            Assert.True(car.Speed < 40f, $"at {time} s: {car.Speed} m/s");
            foreach (var corner in BodyCorners)
            {
                var c = car.Root.Transform.TransformPoint(corner);
                Assert.True(c.Y > -0.05f, $"at {time} s a corner is {-c.Y} m under the ground");
                // Allows 0.1 m of penetration: a corner at x = 30.05 passes, one at 30.1 fails.
                Assert.True(MathF.Abs(c.X) < HalfLot + 0.1f && MathF.Abs(c.Z) < HalfLot + 0.1f, $"at {time} s a corner is at {c}, through a wall");
            }
        });

        // A car that hardly moved would pass every check above, so these two demand wall hits and
        // real speed.
        Assert.True(hits.Sum(h => h.Collisions.Count) >= 5, "the drive should have met the walls a few times");
        Assert.True(fastest > 3f);
    }
}
