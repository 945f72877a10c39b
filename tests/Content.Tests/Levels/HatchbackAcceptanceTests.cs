/*
 * Plays the hatchback level from loading to its success panel and checks driving, timing and
 * stored progress. One test drives a single stage, measuring the gap to the standing obstacles
 * after every frame, and then reads the panel and preferences left behind. The other lets the
 * autopilot press Next and follows the scene loads until the main menu is reached.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;
using Xunit.Abstractions;

namespace TightSpot.Content.Tests;

/// <summary>The hatchback's three stages driven headless by the autopilot, through the player's input only.</summary>
public class HatchbackAcceptanceTests(ITestOutputHelper output)
{
    public static TheoryData<int> Stages => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_autopilot_parks_each_stage_in_time_without_a_hit_and_the_progress_is_stored(int stage)
    {
        using var run = new LevelRun(stage);
        // Earlier stages finished, as the menu only opens a stage after them.
        run.Runtime.Preferences.SetInt("hback_durum", stage - 1);
        float limit = StageTable.TimeLimit("hback", stage)!.Value;
        // Footprints are built once, before the drive, as only the car's own outline is rebuilt
        // per frame. The list must not be empty, since Min over no elements throws.
        var standing = HatchbackCourseTests.StandingIn(stage).Select(Footprint.Of).ToList();
        float closest = float.MaxValue;

        Assert.True(run.RunUntil(() =>
        {
            if (run.Runtime.Find("ARAC") is { } car)
            {
                var heading = car.Transform.Forward;
                // Atan2(X, Z) turns the heading into a yaw in degrees: facing +Z gives 0 and
                // facing +X gives 90.
                var body = HatchbackCourseTests.CarAt(new Vector2(car.Transform.Position.X, car.Transform.Position.Z), MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
                closest = MathF.Min(closest, standing.Min(body.GapTo));
            }
            // Being stuck or failing also ends the run here, so a true result only means that the
            // drive ended; the state is checked separately below.
            return run.Autopilot.State is not (AutopilotState.Idle or AutopilotState.Starting or AutopilotState.Driving);
        }, limit), $"stage {stage}: the autopilot ended {run.Autopilot.State}");
        Assert.Equal(AutopilotState.Parked, run.Autopilot.State);
        output.WriteLine($"stage {stage}: parked after {run.Runtime.Time.TimeSinceStart:0.0} s of {limit} s; closest pass {closest:0.00} m");
        // Room to spare: a careful player passes the same way.
        Assert.True(closest > 0.25f, $"stage {stage}: came within {closest:0.00} m of an obstacle");

        var timer = run.Behaviour<zaman>("0_Canvas_zaman");
        var level = run.Behaviour<mainKontrol3>("0_KONTROL");
        Assert.InRange(timer.totalTime, 1f, limit);
        Assert.False(run.Runtime.Log.Contains("kotusesver"), "an obstacle was hit");
        Assert.Equal(stage, level.basardino);

        var preferences = run.Runtime.Preferences;
        Assert.Equal(stage, preferences.GetInt("hback_durum"));
        // Stage 1 stores 2 and stage 2 stores 3, while stage 3 stays at 3 because no stage follows
        // it.
        Assert.Equal(stage == 3 ? 3 : stage + 1, preferences.GetInt("asamayaGit"));
        Assert.Equal("hbackdan", preferences.GetString("nereden"));

        Assert.True(level.cnv_menu!.ActiveInHierarchy);
        Assert.True(level.btn_sonraki!.ActiveSelf);
        Assert.False(level.btn_devam!.ActiveSelf);
        Assert.Equal(0f, run.Runtime.Time.Scale);
        Assert.Equal(stage == 3, run.Runtime.FindIncludingInactive("unlocked")!.ActiveSelf);
    }

    [Fact]
    public void Next_on_each_success_panel_leads_from_stage_1_through_stage_3_to_the_main_menu()
    {
        using var run = new LevelRun(stage: 1, pressNext: true);
        var starts = new List<(string Scene, int Stage, Vector3 Position)>();
        int seenLoad = 0;
        bool inMenu = run.RunUntil(() =>
        {
            // The load count differs from the last one seen only after a new load, so a start is
            // recorded once per load, on the first frame that has a car.
            if (run.Runtime.Scenes.LoadCount != seenLoad && run.Runtime.Find("ARAC") is { } car)
            {
                seenLoad = run.Runtime.Scenes.LoadCount;
                starts.Add((run.Runtime.Scenes.ActiveName, run.Runtime.Preferences.GetInt("asamayaGit"), car.Transform.Position));
            }
            return run.Runtime.Scenes.ActiveName == "anamenu";
        }, 135f + 180f + 180f);

        Assert.True(inMenu, $"stuck in {run.Runtime.Scenes.ActiveName}, autopilot {run.Autopilot.State}");
        Assert.Equal([1, 2, 3], starts.Select(s => s.Stage));
        for (int i = 0; i < 3; i++)
            Assert.True(Vector3.Distance(StageTable.VehiclePoses("hback")![i].Position, starts[i].Position) < 0.05f, $"stage {i + 1} starts at {starts[i].Position}");
        Assert.Equal(3, run.Runtime.Preferences.GetInt("hback_durum"));
        // Finishing the last stage moves the return marker on to the next vehicle, where a single
        // stage leaves "hbackdan".
        Assert.Equal("minibusdan", run.Runtime.Preferences.GetString("nereden"));
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Contains("error:"));
    }
}
