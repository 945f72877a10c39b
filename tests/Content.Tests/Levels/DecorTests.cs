/*
 * Runs the first stage of several vehicles' levels and checks that the moving scenery behaves over
 * simulated time. Each test starts its own LevelRun, finds the behaviours by type through All, and
 * compares what it reads early on with what it reads some seconds later. The two gate tests also
 * need a moving vehicle: in one the autopilot drives it, in the other the test holds the gas key
 * itself.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>The moving things of the courses, each doing what its behaviour is for in its own level.</summary>
public class DecorTests
{
    private static List<T> All<T>(LevelRun run) where T : class
    {
        var found = new List<T>();
        run.Runtime.FindComponents(found);
        return found;
    }

    [Fact]
    public void The_mini_truck_waits_at_the_yard_gate_until_its_arm_is_up_and_then_parks()
    {
        using var run = new LevelRun(stage: 1, scene: "minikamyon");
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var gate = Assert.Single(All<kapi_kontrol>(run));
        var arm = gate.kapinesne!.Transform;
        Assert.Equal(85f, Rotations.ToEuler(arm.LocalRotation).X, 0.01f);
        var body = run.Behaviour<RigidBody>("ARAC");
        bool stoppedWhileLifting = false;

        Assert.True(run.RunUntil(() =>
        {
            // The arm swings from 85 degrees down through 0, and past 0 the angle reads just under
            // 360. The window from 2 to 80 therefore leaves out both rest positions, and a halt
            // counts only in mid swing.
            float angle = Rotations.ToEuler(arm.LocalRotation).X;
            if (gate.kontrol == 1 && angle is > 2f and < 80f && body.velocity.Length() < 0.05f)
                stoppedWhileLifting = true;
            // The halt is noted on the way; only parking ends the run early, and otherwise it
            // fails after 100 seconds with the autopilot's state in the message.
            return run.Autopilot.State == AutopilotState.Parked;
        }, 100f), $"ended {run.Autopilot.State}");

        Assert.True(stoppedWhileLifting, "the truck never stood still at the gate while its arm was lifting");
        // The arm is solid, but swung up across the way in front of the waiting truck, not into it.
        Assert.False(run.Runtime.Log.Contains("kotusesver"), "the truck touched something on its way");
        // Upright: the arm turned through 0 and stopped just past it.
        Assert.InRange(Rotations.ToEuler(arm.LocalRotation).X, 355f, 360f);
    }

    [Fact]
    public void A_gate_arm_that_is_down_stops_a_vehicle_driven_into_it_and_costs_it_time()
    {
        using var run = new LevelRun(stage: 1, scene: "minikamyon", autopilot: false);
        run.StartPlaying();
        var gate = Assert.Single(All<kapi_kontrol>(run));
        // The gate's own frame: its z runs through the gate, from the side of its trigger.
        var line = gate.Owner.Transform.Parent!;
        // Without its trigger the arm stays down, as for a driver who will not wait.
        gate.Owner.SetActive(false);
        var vehicle = run.Runtime.Find(Roster.Objects.Vehicle)!;
        // Nine metres short of the gate on the trigger's side. The vehicle keeps its own height
        // and takes the gate's rotation, so it faces straight at the arm.
        var start = line.TransformPoint(new Vector3(0f, 0f, -9f));
        vehicle.Transform.Position = start with { Y = vehicle.Transform.Position.Y };
        vehicle.Transform.Rotation = line.Rotation;
        run.Seconds(0.5f);
        // Metres still to go along the gate's axis: 9 at the start, 2 after driving 7, negative
        // once the vehicle's middle is past the gate.
        float Before() => Vector3.Dot(line.Position - vehicle.Transform.Position, line.Forward);
        Assert.True(Before() > 8f);
        // Nothing has been touched yet, so the same entry found at the end must come from the
        // drive into the arm.
        Assert.False(run.Runtime.Log.Contains("kotusesver"));

        run.Runtime.Input.SetKey(Key.Up, true);
        float nearest = float.MaxValue;
        // Returning false lets the full six seconds pass. The smallest distance is kept, not the
        // last, so a vehicle that got to 0.5 m and bounced back to 2 m still fails.
        run.RunUntil(() => { nearest = MathF.Min(nearest, Before()); return false; }, 6f);
        run.Runtime.Input.SetKey(Key.Up, false);

        // Still at its starting angle: the arm was neither lifted nor pushed aside.
        Assert.Equal(85f, Rotations.ToEuler(gate.kapinesne!.Transform.LocalRotation).X, 0.01f);
        Assert.True(nearest > 1f, $"the vehicle's middle came {nearest} m from the arm");
        Assert.True(run.Runtime.Log.Contains("kotusesver"), "touching the arm cost nothing");
    }

    [Fact]
    public void A_balloon_over_the_market_drifts_by_the_minibus_offsets_and_the_confetti_is_gone_after_its_seconds()
    {
        using var run = new LevelRun(stage: 1, scene: "minibus", autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var drift = All<konumHareketleri>(run)[0];
        Assert.True(drift.minibus);
        // With the other flags off, the offsets checked below can only be those of the minibus.
        Assert.False(drift.hback || drift.midibus || drift.kamyon);
        var start = drift.Transform.Position;
        // ToList holds on to the object found now, so it can still be asked about its removal
        // later; a lazy query would search the scene again.
        var confetti = run.Runtime.Objects.Where(o => o.Name.StartsWith("confetti_")).ToList();
        Assert.Single(confetti);

        // Ten seconds serve both checks: they complete the balloon's first leg and outlast the
        // confetti.
        run.Seconds(10f);
        // The first leg of the minibus flag: (1, -1, -2) in ten seconds.
        Assert.True(Vector3.Distance(start + new Vector3(1f, -1f, -2f), drift.Transform.Position) < 0.05f, $"at {drift.Transform.Position - start} from its start");
        Assert.True(confetti[0].IsRemoved || confetti[0].IsDestroyed, "the confetti is still there after its six seconds");
    }

    [Fact]
    public void Butterflies_fly_at_the_speed_the_course_gives_and_water_and_boards_scroll()
    {
        using var run = new LevelRun(stage: 1, scene: "minibus", autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var butterfly = All<kelebekhiz>(run)[0];
        // Read after the first frame, when the flight state must already carry the butterfly's own
        // speed.
        var flight = butterfly.Owner.GetComponent<AnimationPlayer>()!.GetState(kelebekhiz.FlightState)!;
        Assert.Equal(butterfly.hiz, flight.Speed);
        var before = butterfly.Transform.Position;
        var board = All<sc_offsetKaydir>(run)[0].Owner.GetComponent<MeshRenderer>()!;
        var offset = board.Material.MainTextureOffset;
        run.Seconds(1f);
        Assert.True(Vector3.Distance(before, butterfly.Transform.Position) > 0.3f, "the butterfly did not fly");
        Assert.NotEqual(offset, board.Material.MainTextureOffset);
    }

    [Fact]
    public void Snow_falls_on_the_classic_cars_yard()
    {
        using var run = new LevelRun(stage: 1, scene: "klasik", autopilot: false);
        run.Seconds(3f);
        var snow = All<simulate_kar>(run);
        // Checked first because Assert.All passes on an empty list.
        Assert.True(snow.Count >= 3);
        Assert.All(snow, s => Assert.True(s.Owner.GetComponent<ParticleSystem>()!.AliveCount > 50));
    }

    [Fact]
    public void The_bus_stations_driverless_cars_creep_along_their_road_toward_plus_x()
    {
        using var run = new LevelRun(stage: 1, scene: "midibus", autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        var cars = All<aracOtomatik>(run);
        Assert.Equal(2, cars.Count);
        // ToList reads the positions before the cars move; a lazy query would read them afterwards
        // and show no movement.
        var starts = cars.Select(c => c.Transform.Position).ToList();
        run.Seconds(20f);
        for (int i = 0; i < cars.Count; i++)
        {
            var moved = cars[i].Transform.Position - starts[i];
            // 10 to 40 m in 20 seconds is an average of 0.5 to 2 m/s.
            Assert.InRange(moved.X, 10f, 40f);
            Assert.InRange(MathF.Abs(moved.Z), 0f, 0.3f);
            // The speed at the end is checked too, so a car that covered the distance and then
            // stopped fails.
            Assert.InRange(cars[i].Owner.GetComponent<RigidBody>()!.velocity.X, 0.8f, 2.5f);
        }
    }
}
