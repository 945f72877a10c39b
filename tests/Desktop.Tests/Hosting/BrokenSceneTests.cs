/*
 * Builds a level from a course with one bad obstacle and follows the failure to where the player
 * or the caller sees it. BrokenLevel makes a runtime whose catalogue holds the real menu, the
 * broken level and the error screen as the fallback. Two tests leave that screen, by its button
 * and by Escape, and the third plays without a script and expects an exit code. Each has to run a
 * frame before the error can be seen.
 */
using System.Text.Json.Nodes;
using TightSpot.Content;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Desktop.Tests;

/// <summary>A level whose course file is broken: the error screen with its way back in a window, exit code 4 headless.</summary>
public class BrokenSceneTests
{
    /// <summary>The game's own menu and error screen, and a hatchback level whose course has an obstacle of no size.</summary>
    private static Runtime BrokenLevel()
    {
        // The real course is changed in memory only, so the file on disk stays whole for other
        // tests. A size of 0 breaks the rule that all three numbers are positive, and the name
        // given to Parse is the one the error screen later shows.
        var course = JsonNode.Parse(File.ReadAllText(CourseLoader.CourseFile("hback")))!;
        course["obstacles"]![2]!["size"] = new JsonArray(0, 1, 1);
        var text = course.ToJsonString();
        var catalogue = new SceneCatalogue()
            .Add(Roster.Scenes.MainMenu, MainMenuScene.Build)
            .Add("hback", r => LevelTemplate.Build(r, Hatchback.Setup, CourseLoader.Parse(text, "levels/hback.json")))
            .WhenBuildFails(SceneErrorScreen.Build);
        var runtime = new Runtime(catalogue);
        runtime.Scenes.Load("hback");
        return runtime;
    }

    [Fact]
    public void The_error_screen_says_what_is_wrong_where_and_its_button_goes_back_to_the_menu()
    {
        var runtime = BrokenLevel();
        var output = new StringWriter();
        var runner = new ScriptRunner(new HeadlessHost(runtime, 1f / 60f), output);

        // The first frame brings up the error screen; the texts can be read only after it. The tap
        // likewise needs a frame before the scene has changed.
        runner.Execute("frames 1");
        runner.Execute("get hata_basligi.UiText.Text");
        runner.Execute("get hata_ayrintisi_0.UiText.Text");
        runner.Execute("get hata_ayrintisi_1.UiText.Text");
        runner.Execute("get hata_ayrintisi_2.UiText.Text");
        runner.Execute("tap hata_anamenu");
        runner.Execute("frames 1");
        runner.Execute("scene");

        // Compares the whole output in order, so an extra line fails too. Trimming '\r' makes the
        // result the same where the writer ends lines with "\r\n".
        Assert.Equal(
        [
            "hata_basligi.UiText.Text = The HATCHBACK level could not be loaded",
            "hata_ayrintisi_0.UiText.Text = File: levels/hback.json",
            "hata_ayrintisi_1.UiText.Text = Where: obstacles[2].size",
            "hata_ayrintisi_2.UiText.Text = Problem: must be an array of 3 positive numbers up to 1000 (is [0,1,1])",
            "scene = anamenu",
            "scene.index = 0",
        ], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
    }

    [Fact]
    public void Escape_leaves_the_error_screen_too()
    {
        var runtime = BrokenLevel();
        runtime.Frame(0.02f);
        runtime.Input.SetKey(Key.Escape, true);
        runtime.Step(2, 0.02f);
        Assert.Equal(Roster.Scenes.MainMenu, runtime.Scenes.ActiveName);
    }

    [Fact]
    public void Headless_without_a_script_a_scene_that_cannot_be_built_ends_the_run_with_exit_code_4()
    {
        using var host = new HeadlessHost(BrokenLevel(), 1f / 60f);

        // The stop condition is only a backstop: if the failure went unnoticed, play would end
        // after 100 frames with the test failing instead of running forever. A frame count of 1
        // shows that the run ended at once.
        int exit = GameLauncher.Play(host, () => host.Runtime.Time.FrameCount > 100);

        Assert.Equal(GameLauncher.ExitSceneNotBuilt, exit);
        Assert.Equal(1, host.Runtime.Time.FrameCount);
    }
}
