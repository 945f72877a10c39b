/*
 * Runs the input and load commands of a ScriptRunner and compares what the game saw, frame by
 * frame, with the expected lines. Start offers scene "one", whose InputRecorder adds one text line
 * a frame, and scene "two", whose only object is named after a stored preference. Tests execute
 * commands, then read the lines through Recorded. As each line is one frame, the lists also pin
 * how many frames a command runs by itself.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

/// <summary>The commands that start a scene, turn the wheel and put fingers down, run in process.</summary>
public class ScriptInputCommandsTests
{
    /// <summary>Writes down, each frame, what the game sees of the wheel and the touches.</summary>
    private sealed class InputRecorder : Behaviour
    {
        public List<string> Frames { get; } = [];

        protected override void OnFrame()
        {
            var input = Runtime.Input;
            var touches = Enumerable.Range(0, input.TouchCount).Select(input.GetTouch).ToList();
            // Written only when exactly two fingers are listed, so lines with one finger or none
            // end after the phases.
            string spread = touches.Count == 2 ? $" spread {Vector2.Distance(touches[0].Position, touches[1].Position)}" : "";
            Frames.Add($"scroll {input.ScrollDelta} touches {string.Join(",", touches.Select(t => $"{t.FingerId}{t.Phase}"))}{spread}");
        }
    }

    /// <summary>
    /// No frame runs before the test's first command, so the recorded lines come from the commands
    /// alone. The screen size is fixed because touch positions are flipped against its height.
    /// </summary>
    private static (ScriptRunner Runner, StringWriter Output, Runtime Runtime) Start() =>
        ScriptedRuntime.Start(new SceneCatalogue()
            .Add("one", r => r.CreateObject("Recorder").AddComponent<InputRecorder>())
            // The second scene is built from a preference, as a level is built from the stored stage.
            .Add("two", r => r.CreateObject("stage" + r.Preferences.GetInt("asamayaGit"))),
            setUp: runtime => (runtime.Screen.Width, runtime.Screen.Height) = (640, 360),
            firstFrame: false);

    private static List<string> Recorded(Runtime runtime) =>
        runtime.Find("Recorder")!.GetComponent<InputRecorder>()!.Frames;

    [Fact]
    public void Load_starts_the_scene_at_once_so_preferences_written_before_it_are_what_it_is_built_from()
    {
        var (runner, output, runtime) = Start();
        runner.Execute("pref set asamayaGit 3");
        runner.Execute("load two");
        // An object of this name exists only if the scene was built after the preference became 3,
        // and it is found without any "frames" line in between.
        runner.Execute("get stage3.SceneObject.Name");
        runner.Execute("load nowhere");

        Assert.Equal("two", runtime.Scenes.ActiveName);
        Assert.Equal(1, runtime.Time.FrameCount);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("stage3.SceneObject.Name = stage3", lines[0]);
        Assert.StartsWith("error: line 0: no scene \"nowhere\"", lines[1]);
    }

    [Fact]
    public void Scroll_turns_the_wheel_for_one_frame_by_the_notches_given()
    {
        var (runner, _, runtime) = Start();
        runner.Execute("frames 1");
        // The command runs a frame of its own: two "frames 1" lines and this one make three
        // entries, and the notches are gone again in the third.
        runner.Execute("scroll -2.5");
        runner.Execute("frames 1");

        Assert.Equal(["scroll 0 touches ", "scroll -2.5 touches ", "scroll 0 touches "], Recorded(runtime));
    }

    [Fact]
    public void A_pinch_puts_two_fingers_down_spreads_them_frame_by_frame_and_lifts_them()
    {
        var (runner, output, runtime) = Start();
        runner.Execute("frames 1");
        // Centre (320, 100), distance from 100 to 300 in 4 frames, so each moving frame adds (300
        // - 100) / 4 = 50. Fingers land in a frame of their own at 100 and lift in another at 300,
        // which makes six frames for the command.
        runner.Execute("pinch 320 100 100 300 4");

        Assert.Empty(output.ToString());
        Assert.Equal(
        [
            "scroll 0 touches ",
            "scroll 0 touches 1Began,2Began spread 100",
            "scroll 0 touches 1Moved,2Moved spread 150",
            "scroll 0 touches 1Moved,2Moved spread 200",
            "scroll 0 touches 1Moved,2Moved spread 250",
            "scroll 0 touches 1Moved,2Moved spread 300",
            "scroll 0 touches 1Ended,2Ended spread 300",
        ], Recorded(runtime));
        // Screen pixels from the top-left: 100 down is 260 up on a 360-pixel screen.
        Assert.Equal(260f, runtime.Input.GetTouch(0).Position.Y);
    }

    [Fact]
    public void Touch_moves_one_finger_at_a_time_beside_another()
    {
        var (runner, output, runtime) = Start();
        // Each touch command runs one frame, so five commands give five entries. The finger not
        // named reads Stationary, and a lifted one is still listed as Ended for that frame and
        // gone in the next: finger 1 is missing from the last entry.
        runner.Execute("touch down 1 100 100");
        runner.Execute("touch down 2 200 100");
        runner.Execute("touch move 2 300 100");
        runner.Execute("touch up 1");
        runner.Execute("touch up 2");

        Assert.Empty(output.ToString());
        Assert.Equal(
        [
            "scroll 0 touches 1Began",
            "scroll 0 touches 1Stationary,2Began spread 100",
            "scroll 0 touches 1Stationary,2Moved spread 200",
            "scroll 0 touches 1Ended,2Stationary spread 200",
            "scroll 0 touches 2Ended",
        ], Recorded(runtime));
    }

    /// <summary>
    /// The argument counts include the word after the command: "touch down 1" has 2 and "touch up 1
    /// 5 5" has 4. Fingers are numbered from 1, so both 0 and 11 fall outside.
    /// </summary>
    [Theory]
    [InlineData("touch down 0 1 1", "\"0\" is not a finger (1 to 10)")]
    [InlineData("touch down 11 1 1", "\"11\" is not a finger")]
    [InlineData("touch press 1", "touch takes down, move or up")]
    [InlineData("touch down 1", "touch takes 4 arguments, not 2")]
    [InlineData("touch up 1 5 5", "touch takes 2 arguments, not 4")]
    [InlineData("scroll lots", "\"lots\" is not a number")]
    [InlineData("pinch 1 1 10 20 0", "pinch needs at least 1 frame")]
    [InlineData("pinch 1 1 -10 20 3", "distances of 0 or more")]
    [InlineData("load", "load takes 1 argument, not 0")]
    public void A_malformed_input_command_is_an_error_line(string command, string reason)
    {
        var (runner, output, _) = Start();
        runner.Execute(command);
        Assert.Contains(reason, output.ToString());
        Assert.StartsWith("error: ", output.ToString());
    }
}
