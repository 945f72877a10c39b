using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>The steering keys wind each vehicle's wheel at the pace of its kind, and the wheel springs back in step.</summary>
public class SteeringRateTests(ITestOutputHelper output)
{
    /// <summary>Each vehicle with the range its lock to lock under the keys must fall in, in seconds.</summary>
    public static TheoryData<string, float, float> LockToLock => new()
    {
        { "hback", 1.3f, 1.5f }, { "minibus", 1.3f, 1.5f }, { "minikamyon", 1.3f, 1.5f }, { "pickup", 1.3f, 1.5f },
        { "sedan", 1.3f, 1.5f }, { "klasik", 1.3f, 1.5f },
        { "midibus", 2f, 2.5f }, { "kamyon", 2f, 2.5f }, { "tir", 2f, 2.5f }, { "kasalitir", 2f, 2.5f }, { "kasalikamyon", 2f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(LockToLock))]
    public void The_keys_wind_the_wheel_lock_to_lock_at_its_kind_s_pace_and_it_springs_back_in_step(string vehicle, float least, float most)
    {
        using var run = new LevelRun(stage: 1, scene: vehicle, autopilot: false);
        run.StartPlaying();
        var wheel = run.Behaviour<SteeringWheel>(Roster.Objects.SteeringWheel);
        var input = run.Runtime.Input;
        float Timed(Func<bool> done)
        {
            double start = run.Runtime.Time.TimeSinceStart;
            Assert.True(run.RunUntil(done, 10f), "the wheel never got there");
            return (float)(run.Runtime.Time.TimeSinceStart - start);
        }

        input.SetKey(Key.Left, true);
        Timed(() => wheel.GetInput() == -1f);
        input.SetKey(Key.Left, false);
        input.SetKey(Key.Right, true);
        float lockToLock = Timed(() => wheel.GetInput() == 1f);
        input.SetKey(Key.Right, false);
        float springBack = Timed(() => wheel.GetInput() == 0f);
        output.WriteLine($"{vehicle}: lock to lock {lockToLock:0.00} s, back to the centre from full lock in {springBack:0.00} s");

        Assert.InRange(lockToLock, least, most);
        // A car's wheel returns from full lock in 27 sixtieths of a second; a heavier one as much slower as it winds.
        float carSpringBack = 27f / 60f, carLockToLock = VehicleSetup.CarLockToLock;
        Assert.InRange(springBack / lockToLock, carSpringBack / carLockToLock * 0.9f, carSpringBack / carLockToLock * 1.15f);
    }
}
