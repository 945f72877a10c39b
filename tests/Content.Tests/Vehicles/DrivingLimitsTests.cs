using TightSpot.Engine;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>
/// Every vehicle on open flat ground, driven with the keys and the stick: it stops from 20 km/h as
/// its kind should, and stays on its wheels at full lock at the speeds a stage is driven at.
/// </summary>
public class DrivingLimitsTests(ITestOutputHelper output)
{
    /// <summary>Each vehicle with the least average deceleration its brake key must give from 20 km/h: a car's, or a bus's and a truck's.</summary>
    public static TheoryData<string, float> BrakeFloors => new()
    {
        { "hback", 3f }, { "minibus", 3f }, { "minikamyon", 3f }, { "pickup", 3f }, { "sedan", 3f }, { "klasik", 3f },
        { "midibus", 2f }, { "kamyon", 2f }, { "tir", 2f }, { "kasalitir", 2f }, { "kasalikamyon", 2f },
    };

    [Theory]
    [MemberData(nameof(BrakeFloors))]
    public void From_20_km_h_the_brake_key_stops_it_at_the_deceleration_of_its_kind(string vehicle, float floor)
    {
        using var ground = new OpenGround(vehicle);
        float? pullAway = ground.PullAwayTo(OpenGround.TwentyKmh);
        Assert.True(pullAway is not null, "never reached 20 km/h");
        var (from, seconds, metres) = ground.BrakeToStop();
        float deceleration = from / seconds;
        output.WriteLine($"{vehicle}: 0–20 km/h in {pullAway:0.0} s; from {from * 3.6f:0.0} km/h stopped in {seconds:0.00} s and {metres:0.0} m, {deceleration:0.00} m/s²");
        Assert.InRange(deceleration, floor, 6f);
        // And it stays stopped: the brakes hold, nothing creeps.
        var stopped = ground.Vehicle.Transform.Position;
        ground.Seconds(3f);
        Assert.InRange(System.Numerics.Vector3.Distance(stopped, ground.Vehicle.Transform.Position), 0f, 0.05f);
    }

    public static TheoryData<string, float> FullLock()
    {
        var cases = new TheoryData<string, float>();
        foreach (var id in VehicleSetups.IdsInChainOrder())
            foreach (float speed in new[] { 4.75f, 6f })
                cases.Add(id, speed);
        return cases;
    }

    [Theory]
    [MemberData(nameof(FullLock))]
    public void Turned_to_full_lock_at_speed_it_stays_on_its_wheels(string vehicle, float speed)
    {
        using var ground = new OpenGround(vehicle);
        Assert.True(ground.PullAwayTo(speed) is not null, $"never reached {speed} m/s");
        float worst = 0f;
        ground.Stick(1f);
        // The gas held on and off to keep the speed while the wheel winds to its stop and stays there.
        ground.RunUntil(() =>
        {
            ground.Key(Key.Up, ground.ForwardSpeed < speed);
            worst = MathF.Max(worst, ground.Lean);
            return false;
        }, 6f);
        output.WriteLine($"{vehicle} at full lock from {speed} m/s: leaned {worst:0.0}° at worst");
        Assert.InRange(worst, 0f, 15f);
    }
}
