using System.Diagnostics;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>Headless, a whole stage must simulate at least a hundred times faster than it plays.</summary>
[Collection(Timing.Name)]
public class StageSpeedTests(ITestOutputHelper output)
{
    private const int Runs = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_whole_stage_runs_headless_at_least_100_times_faster_than_real_time(int stage)
    {
        Drive(stage);
        var factors = new List<double>();
        for (int i = 0; i < Runs; i++)
            factors.Add(Drive(stage));
        factors.Sort();
        double median = factors[Runs / 2];
        output.WriteLine($"stage {stage}: {string.Join(", ", factors.Select(f => f.ToString("0")))} times real time; median {median:0}");
        Assert.True(median >= 100, $"stage {stage} ran only {median:0} times faster than real time ({string.Join(", ", factors.Select(f => f.ToString("0")))})");
    }

    /// <summary>Game seconds from loading to parking, over the wall-clock seconds that took.</summary>
    private static double Drive(int stage)
    {
        using var run = new LevelRun(stage);
        var clock = Stopwatch.StartNew();
        Assert.True(run.RunUntil(() => run.Autopilot.State == AutopilotState.Parked, 200f));
        return run.Runtime.Time.TimeSinceStart / clock.Elapsed.TotalSeconds;
    }
}
