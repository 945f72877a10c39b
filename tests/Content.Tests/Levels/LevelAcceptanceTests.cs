/*
 * Holds every vehicle's stages to the same standard: parked in time, clear of obstacles, with
 * progress stored and the right panel shown. The per-stage test samples the whole rig after every
 * frame, keeping the smallest gap and the largest trailer angle, and checks those extremes once
 * the autopilot has stopped. The chain test instead presses Next through all three stages and
 * compares where each one started. Limits, poses and vehicle order come from the game's own
 * tables, so a change there moves these expectations too.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>Every level's three stages driven headless by the autopilot, through the player's input only.</summary>
public class LevelAcceptanceTests(ITestOutputHelper output)
{
    public static TheoryData<string, int> Stages => CourseStages.AllStages();

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_autopilot_parks_each_stage_in_time_without_a_hit_and_the_progress_is_stored(string vehicle, int stage)
    {
        // The level is built on the first frame, not in this constructor, so the preference
        // written next is in place before the level starts.
        using var run = new LevelRun(stage, scene: vehicle);
        // Earlier stages finished, as the menu only opens a stage after them.
        run.Runtime.Preferences.SetInt(vehicle + "_durum", stage - 1);
        float limit = StageTable.TimeLimit(vehicle, stage)!.Value;
        // Each stage needs at least one standing obstacle: Min over an empty list throws.
        var standing = CourseStages.StandingIn(vehicle, stage).Select(Footprint.Of).ToList();
        var setup = VehicleSetups.ById(vehicle)!;
        // Null for a vehicle without a trailer; the worst articulation then stays 0 and passes its
        // check below.
        string? trailerName = Roster.ById(vehicle)!.Trailer;
        float closest = float.MaxValue, worstArticulation = 0f;

        Assert.True(run.RunUntil(() =>
        {
            if (run.Runtime.Find("ARAC") is { } car)
            {
                // A rig has several boxes, so the closest pass is the smallest gap between any of
                // them and any obstacle.
                foreach (var part in RigOutline.Of(run.Runtime, setup))
                    closest = MathF.Min(closest, standing.Min(part.GapTo));
                // The angle is taken as an absolute value, so folding to the left or to the right
                // counts alike.
                if (trailerName is not null && run.Runtime.Find(trailerName) is { } trailer)
                    worstArticulation = MathF.Max(worstArticulation, MathF.Abs(RigOutline.Articulation(car, trailer)));
            }
            // Any state past driving stops the run, failure included, which is why the state is
            // asserted again below.
            return run.Autopilot.State is not (AutopilotState.Idle or AutopilotState.Starting or AutopilotState.Driving);
        }, limit), $"{vehicle} stage {stage}: the autopilot ended {run.Autopilot.State}");
        Assert.Equal(AutopilotState.Parked, run.Autopilot.State);
        output.WriteLine($"{vehicle} stage {stage}: parked after {run.Runtime.Time.TimeSinceStart:0.0} s of {limit} s; closest pass {closest:0.00} m"
            + (trailerName is null ? "" : $"; worst articulation {worstArticulation:0.0}°"));
        // Room to spare: a careful player passes the same way.
        Assert.True(closest > 0.25f, $"{vehicle} stage {stage}: came within {closest:0.00} m of an obstacle");
        // A trailer kept well away from the hitch's 85° stop: the rig could always be straightened.
        Assert.True(worstArticulation < 50f, $"{vehicle} stage {stage}: the rig folded to {worstArticulation:0.0}°");

        var timer = run.Behaviour<zaman>("0_Canvas_zaman");
        var level = run.Behaviour<mainKontrol3>("0_KONTROL");
        // The timer counts down and holds the seconds left. With a limit of 180 the next check
        // allows 120 seconds of driving, so at least 60 must remain.
        Assert.InRange(timer.totalTime, 1f, limit);
        // A third of the limit to spare: a player who drives as cleanly but less surely still makes it.
        Assert.True(limit - timer.totalTime <= limit * 2f / 3f, $"{vehicle} stage {stage}: took {limit - timer.totalTime:0.0} s of {limit} s");
        Assert.False(run.Runtime.Log.Contains("kotusesver"), "an obstacle was hit");
        Assert.Equal(stage, level.basardino);
        if (setup.Trailer is not null)
        {
            // Parked means the trailer stands in the bay too, whichever end of the rig reached the trigger.
            var bay = CourseStages.Of(vehicle).Bay(stage);
            // Skipping the body's boxes leaves the trailer's, which relies on RigOutline.Of
            // listing the body first. Corners outside the bay are collected, so a failure names
            // every one of them.
            var outside = RigOutline.Of(run.Runtime, setup).Skip(setup.BodyBoxes.Count).SelectMany(part => part.Corners()).Where(c => !bay.Contains(c)).ToList();
            Assert.True(outside.Count == 0, $"{vehicle} stage {stage}: the trailer sticks out of the bay at {string.Join(", ", outside)}");
        }

        var preferences = run.Runtime.Preferences;
        Assert.Equal(stage, preferences.GetInt(vehicle + "_durum"));
        // The stored stage moves on by one but stops at 3: 1 gives 2, 2 gives 3, 3 gives 3.
        Assert.Equal(stage == 3 ? 3 : stage + 1, preferences.GetInt("asamayaGit"));
        Assert.Equal(vehicle + "dan", preferences.GetString("nereden"));

        Assert.True(level.cnv_menu!.ActiveInHierarchy);
        Assert.True(level.btn_sonraki!.ActiveSelf);
        Assert.False(level.btn_devam!.ActiveSelf);
        Assert.Equal(0f, run.Runtime.Time.Scale);
        Assert.Equal(stage == 3, run.Runtime.FindIncludingInactive("unlocked")!.ActiveSelf);
    }

    public static TheoryData<string> Vehicles => [.. VehicleSetups.IdsInChainOrder()];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Next_on_each_success_panel_leads_from_stage_1_through_stage_3_to_the_main_menu_on_the_next_vehicle(string vehicle)
    {
        using var run = new LevelRun(stage: 1, pressNext: true, scene: vehicle);
        var starts = new List<(string Scene, int Stage, Vector3 Position)>();
        int seenLoad = 0;
        bool inMenu = run.RunUntil(() =>
        {
            // Records one start per scene load, waiting for a frame on which the car exists.
            if (run.Runtime.Scenes.LoadCount != seenLoad && run.Runtime.Find("ARAC") is { } car)
            {
                seenLoad = run.Runtime.Scenes.LoadCount;
                starts.Add((run.Runtime.Scenes.ActiveName, run.Runtime.Preferences.GetInt("asamayaGit"), car.Transform.Position));
            }
            // The time allowed is the sum of the three stages' limits, so the panels and loads
            // between them have to fit into what the driving leaves over.
            return run.Runtime.Scenes.ActiveName == "anamenu";
        }, StageTable.TimeLimit(vehicle, 1)!.Value + StageTable.TimeLimit(vehicle, 2)!.Value + StageTable.TimeLimit(vehicle, 3)!.Value);

        Assert.True(inMenu, $"stuck in {run.Runtime.Scenes.ActiveName}, autopilot {run.Autopilot.State}");
        Assert.Equal([1, 2, 3], starts.Select(s => s.Stage));
        Assert.All(starts, s => Assert.Equal(vehicle, s.Scene));
        for (int i = 0; i < 3; i++)
            Assert.True(Vector3.Distance(StageTable.VehiclePoses(vehicle)![i].Position, starts[i].Position) < 0.05f, $"stage {i + 1} starts at {starts[i].Position}");
        Assert.Equal(3, run.Runtime.Preferences.GetInt(vehicle + "_durum"));
        var next = Roster.ById(vehicle)!.Next;
        // The marker names the next vehicle in the chain; the last vehicle has none and keeps its
        // own.
        Assert.Equal((next ?? vehicle) + "dan", run.Runtime.Preferences.GetString("nereden"));
        // A success panel stops the clock at scale 0, so the way to the menu has to set it running
        // again.
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Contains("error:"));
    }
}
