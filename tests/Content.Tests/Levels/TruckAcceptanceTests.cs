using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>
/// The four trucks' twelve stages driven headless by the autopilot through the player's input
/// only: each parks in time without touching anything, its trailer backed where a stage asks,
/// and the progress is stored.
/// </summary>
public class TruckAcceptanceTests(ITestOutputHelper output)
{
    public static TheoryData<string, int> Stages()
    {
        var stages = new TheoryData<string, int>();
        foreach (var id in new[] { "kamyon", "tir", "kasalitir", "kasalikamyon" })
            for (int stage = 1; stage <= 3; stage++)
                stages.Add(id, stage);
        return stages;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_autopilot_parks_each_stage_in_time_without_a_hit_and_the_progress_is_stored(string id, int stage)
    {
        using var run = new LevelRun(stage, scene: id);
        run.Runtime.Preferences.SetInt(Roster.ProgressKeyOf(id), stage - 1);
        var setup = VehicleSetups.ById(id)!;
        var course = CourseLoader.Load(CourseLoader.CourseFile(id));
        var standing = HatchbackCourseTests.StandingIn(course, stage).Select(Footprint.Of).ToList();
        float limit = StageTable.TimeLimit(id, stage)!.Value;
        float closest = float.MaxValue, worstArticulation = 0f;
        int frame = 0;
        string? trailerName = Roster.ById(id)!.Trailer;

        bool ended = run.RunUntil(() =>
        {
            // Every fifth frame is close enough at parking speeds.
            if (++frame % 5 == 0 && run.Runtime.Find("ARAC") is { } vehicle)
            {
                foreach (var part in RigOutline.Of(run.Runtime, setup))
                    foreach (var obstacle in standing)
                        closest = MathF.Min(closest, part.GapTo(obstacle));
                if (trailerName is not null && run.Runtime.Find(trailerName) is { } trailer)
                    worstArticulation = MathF.Max(worstArticulation, MathF.Abs(RigOutline.Articulation(vehicle, trailer)));
            }
            return run.Autopilot.State is not (AutopilotState.Idle or AutopilotState.Starting or AutopilotState.Driving);
        }, limit);
        float used = (float)run.Runtime.Time.TimeSinceStart;
        output.WriteLine($"{id} stage {stage}: {run.Autopilot.State} after {used:0.0} s of {limit} s; closest pass {closest:0.00} m; worst articulation {worstArticulation:0.0}°");
        Assert.True(ended, $"{id} stage {stage}: still {run.Autopilot.State} when the time ran out");
        Assert.Equal(AutopilotState.Parked, run.Autopilot.State);
        Assert.False(run.Runtime.Log.Contains("kotusesver"), "the rig touched an obstacle");
        Assert.True(closest > 0.2f, $"{id} stage {stage}: came within {closest:0.00} m of an obstacle");
        // Well away from the hitch's 85° stop: the rig could always be straightened.
        Assert.True(worstArticulation < 50f, $"{id} stage {stage}: the rig folded to {worstArticulation:0.0}°");
        // Well inside the limit: a careful player has time to spare.
        Assert.True(used < limit * 0.75f, $"{id} stage {stage}: took {used:0.0} s of {limit} s");

        var preferences = run.Runtime.Preferences;
        Assert.Equal(stage, preferences.GetInt(Roster.ProgressKeyOf(id)));
        Assert.Equal(stage == 3 ? 3 : stage + 1, preferences.GetInt(Roster.Keys.StageNumber));
        Assert.Equal(Roster.ReturnMarkerOf(id), preferences.GetString(Roster.Keys.ReturnMarker));
        Assert.Equal(stage, run.Behaviour<mainKontrol3>("0_KONTROL").basardino);
    }
}
