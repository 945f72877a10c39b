using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>The steering keys wind each vehicle's wheel at the pace of its kind, and the wheel springs back in step.</summary>
public class SteeringRateTests(ITestOutputHelper output)
{
    /// <summary>Each vehicle with the range its wheel's wind from the centre to full lock under a held key must fall in, in seconds.</summary>
    public static TheoryData<string, float, float> ToFullLock => new()
    {
        { "hback", 0.8f, 1f }, { "minibus", 0.8f, 1f }, { "minikamyon", 0.8f, 1f }, { "pickup", 0.8f, 1f },
        { "sedan", 0.8f, 1f }, { "klasik", 0.8f, 1f },
        { "midibus", 1.2f, 1.5f }, { "kamyon", 1.2f, 1.5f }, { "tir", 1.2f, 1.5f }, { "kasalitir", 1.2f, 1.5f }, { "kasalikamyon", 1.2f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(ToFullLock))]
    public void A_held_key_winds_the_wheel_to_full_lock_at_its_kind_s_pace_and_it_springs_back_in_step(string vehicle, float least, float most)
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

        input.SetKey(Key.Right, true);
        float toLock = Timed(() => wheel.GetInput() == 1f);
        input.SetKey(Key.Right, false);
        float springBack = Timed(() => wheel.GetInput() == 0f);
        output.WriteLine($"{vehicle}: centre to full lock {toLock:0.00} s, back to the centre in {springBack:0.00} s");

        Assert.InRange(toLock, least, most);
        // A car's wheel returns from full lock in 27 sixtieths of a second; a heavier one as much
        // slower as its kind winds from lock to lock.
        float kindsPace = VehicleSetups.ById(vehicle)!.SteeringLockToLock / VehicleSetup.CarLockToLock;
        Assert.InRange(springBack, 27f / 60f * kindsPace * 0.9f, 27f / 60f * kindsPace * 1.15f);
    }
}
