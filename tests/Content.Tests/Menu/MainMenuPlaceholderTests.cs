/*
 * Checks the three stage buttons of the "anamenu" scene against the stored hatchback progress. The
 * progress is written before the first frame, then the tests read which buttons can be pressed or
 * click one and see which scene and stage result.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class MainMenuPlaceholderTests
{
    /// <summary>
    /// Stage n is open once the progress is at least n - 1: progress 1 opens stages 1 and 2.
    /// Progress 3 opens no more than 2 does, as there are three stages.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { true, true, false })]
    [InlineData(2, new[] { true, true, true })]
    [InlineData(3, new[] { true, true, true })]
    public void The_stage_buttons_open_as_far_as_the_progress_allows(int progress, bool[] open)
    {
        using var run = new LevelRun(stage: 0, scene: "anamenu", autopilot: false);
        run.Runtime.Preferences.SetInt("hback_durum", progress);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        for (int stage = 1; stage <= 3; stage++)
            Assert.Equal(open[stage - 1], run.Behaviour<UiButton>($"asama_{stage}").Interactable);
    }

    [Fact]
    public void A_stage_button_stores_its_stage_and_opens_the_hatchback_level_there()
    {
        using var run = new LevelRun(stage: 0, scene: "anamenu", autopilot: false);
        run.Runtime.Preferences.SetInt("hback_durum", 1);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Click("asama_2");
        run.Runtime.Frame(LevelRun.FrameSeconds);

        Assert.Equal("hback", run.Runtime.Scenes.ActiveName);
        Assert.Equal(2, run.Runtime.Preferences.GetInt("asamayaGit"));
        // Poses are indexed from 0, so stage 2 is entry 1.
        Assert.True(Vector3.Distance(StageTable.VehiclePoses("hback")![1].Position, run.Runtime.Find("ARAC")!.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_locked_stage_button_does_nothing()
    {
        // No progress is stored here, which leaves stage 3 locked.
        using var run = new LevelRun(stage: 0, scene: "anamenu", autopilot: false);
        run.Runtime.Frame(LevelRun.FrameSeconds);
        run.Click("asama_3");
        run.Runtime.Frame(LevelRun.FrameSeconds);
        Assert.Equal("anamenu", run.Runtime.Scenes.ActiveName);
        // The stored stage still reads 0, so the click left neither a scene change nor a stage
        // behind.
        Assert.Equal(0, run.Runtime.Preferences.GetInt("asamayaGit"));
    }
}
