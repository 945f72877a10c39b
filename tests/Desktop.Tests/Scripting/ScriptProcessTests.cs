/*
 * Starts the built game as a separate process through GameProcess.Run, gives it a command line and
 * usually a script, and checks the exit code and the printed lines. The exit code tells the
 * outcomes apart: 0 for a run without errors, 3 for a script with a failing command, 2 for a
 * refused command line. Answers and script errors arrive on standard output, command line errors
 * on standard error. Every run gets a new data folder, so no stored preference passes from one
 * test to another.
 */
using System.Globalization;

namespace TightSpot.Desktop.Tests;

/// <summary>The headless game driven by scripts on standard input, judged by its output lines and exit code.</summary>
public class ScriptProcessTests
{
    /// <summary>
    /// Assert.Single fails the test when a path was answered never or more than once, so a script
    /// may query a path read this way only once. The invariant culture keeps "0.5" readable where
    /// the decimal mark is a comma.
    /// </summary>
    private static float ValueOf(string[] lines, string path)
    {
        var line = Assert.Single(lines, l => l.StartsWith(path + " = ", StringComparison.Ordinal));
        // The 3 is the length of " = ": in "stats.frames = 75" the path takes 12 characters, so
        // the number starts at index 15.
        return float.Parse(line[(path.Length + 3)..], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_script_without_errors_answers_every_query_and_exits_0()
    {
        // The order matters: the speed is set before the second of driving, x before the point is
        // transformed, and each input state is read while its key or button is still down.
        const string script = """
            # comments and blank lines are skipped

            until-scene test
            scene
            timescale
            get Car.Transform.Position
            set Car.TestCar.Speed 6
            seconds 1
            get Car.Transform.Position.z
            set Car.Transform.Position.x 2.5
            get Car.transform.position.x
            set Car.TestCar.TurnRate -12.5
            get Car.TestCar.TurnRate
            set Car.MeshRenderer.Enabled False
            get Car.MeshRenderer.Enabled
            get Car.MeshRenderer.Material.Look
            call Car.Transform.TransformPoint (0, 0, 0)
            call Pole.SceneObject.SetActive False
            get !Pole.SceneObject.ActiveSelf
            key down Right
            frames 10
            get Car.TestCar.Runtime.Input.Horizontal
            key up Right
            pointer down 320 180
            get Car.TestCar.Runtime.Input.PointerPosition
            pointer up 320 180
            pointer down 100 700 right
            get Car.TestCar.Runtime.Input.PointerPosition
            pointer up 100 700 right
            pref set coins 12
            pref set volume 0.5
            pref set-string name "Ayşe Yılmaz"
            pref get coins
            pref get volume
            pref get name
            pref get never
            log
            stats
            quit
            bogus after quit
            """;
        var run = GameProcess.Run("--scene test --autopilot --seed 3", script);

        var lines = run.Output;
        // This also proves that quit ends the script, because "bogus after quit" would otherwise
        // print an error line and turn the exit code into 3.
        Assert.DoesNotContain(lines, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("scene = test", lines);
        Assert.Contains(lines, l => l.StartsWith("scene.index = ", StringComparison.Ordinal));
        Assert.Contains("timescale = 1", lines);
        Assert.Contains("Car.Transform.Position = (0, 0.7, 0)", lines);
        // Speed 6 for 1 second takes the car from z = 0 to about 6; the margin allows for a run
        // that ends slightly off the full second.
        Assert.InRange(ValueOf(lines, "Car.Transform.Position.z"), 5.9f, 6.1f);
        // Set as Transform.Position and read as transform.position: both spellings reach the same
        // value, and the answer repeats the path as it was typed.
        Assert.Contains("Car.transform.position.x = 2.5", lines);
        Assert.Contains("Car.TestCar.TurnRate = -12.5", lines);
        Assert.Contains("Car.MeshRenderer.Enabled = False", lines);
        Assert.Contains("Car.MeshRenderer.Material.Look = Standard", lines);
        // The car's own origin lands on its position: x is the 2.5 just set, y the starting 0.7.
        // The prefix stops before z, which depends on the drive.
        Assert.Contains(lines, l => l.StartsWith("Car.Transform.TransformPoint = (2.5, 0.7, ", StringComparison.Ordinal));
        // Pole was switched off just before, and a path with "!" in front still finds it.
        Assert.Contains("!Pole.SceneObject.ActiveSelf = False", lines);
        Assert.InRange(ValueOf(lines, "Car.TestCar.Runtime.Input.Horizontal"), 0.3f, 1f);
        // From the top-left, as in a screenshot: the engine counts y up from the bottom.
        Assert.Contains("Car.TestCar.Runtime.Input.PointerPosition = (320, 540)", lines);
        // The flip is 720 - 180 = 540 for the first press and 720 - 700 = 20 for this one, while x
        // stays as given. This press used the right button, so the position follows that one too.
        Assert.Contains("Car.TestCar.Runtime.Input.PointerPosition = (100, 20)", lines);
        Assert.Contains("pref.coins = 12", lines);
        Assert.Contains("pref.volume = 0.5", lines);
        Assert.Contains("pref.name = Ayşe Yılmaz", lines);
        // A key that was never stored reads as 0 and is no error.
        Assert.Contains("pref.never = 0", lines);
        Assert.Contains("log = autopilot: on, it drives every level that loads", lines);
        // The 10 frames asked for outright leave 60 of these 70 to the second of driving.
        Assert.True(ValueOf(lines, "stats.frames") >= 70);
        // These figures vary with the machine, so the loop asks only that each is printed once and
        // is not negative; the name passed as the message tells which one failed.
        foreach (var stat in new[] { "stats.physicsSteps", "stats.frameMs.mean", "stats.frameMs.median", "stats.frameMs.p99", "stats.bytesPerFrame.mean", "stats.heapBytes", "stats.workingSetBytes", "stats.jitMethods", "stats.jitMs", "stats.jitMs.gameThread" })
            Assert.True(ValueOf(lines, stat) >= 0, stat);
        // Bytes, not kilobytes: even the small test scene holds hundreds of kilobytes.
        Assert.True(ValueOf(lines, "stats.heapBytes") > 1e5);
    }

    /// <summary>
    /// The rows fail at different stages: finding the command, object, component or member, reading
    /// a value, counting arguments, or needing a window. The last row names a real scene and fails
    /// only because its time is up.
    /// </summary>
    [Theory]
    [InlineData("bogus 1", "unknown command \"bogus\"")]
    [InlineData("get Nobody.Transform.Position", "no such object \"Nobody\"")]
    [InlineData("get Pole/Tip.Transform", "no such object \"Pole/Tip\"")]
    [InlineData("get Car.Wheel.x", "\"Car\" has no component Wheel")]
    [InlineData("get Car.TestCar.nothing", "TestCar has no member \"nothing\"")]
    [InlineData("call Car.TestCar.Fly", "TestCar has no operation \"Fly\"")]
    [InlineData("set Car.TestCar.Speed fast", "\"fast\" is not a number")]
    [InlineData("set Car.MeshRenderer.Enabled yes", "\"yes\" is not a boolean")]
    [InlineData("set Car.Transform.Position (1, 2)", "\"(1, 2)\" is not a vector (x, y, z)")]
    [InlineData("frames many", "\"many\" is not a whole number")]
    [InlineData("get", "get takes 1 argument, not 0")]
    [InlineData("key down Banana", "no key named \"Banana\"")]
    [InlineData("pref set coins lots", "\"lots\" is not a number")]
    [InlineData("tap Nobody", "no such object \"Nobody\"")]
    [InlineData("set Car.TestCar.Speed \"6", "no closing quote")]
    [InlineData("screenshot shot.png", "screenshot needs a window")]
    [InlineData("pointer down 1 2 middle", "pointer takes the button left or right, not \"middle\"")]
    [InlineData("until-scene nowhere", "no scene \"nowhere\"")]
    [InlineData("until-scene test 0", "scene \"test\" not reached within 0 s")]
    public void A_failing_command_names_its_line_and_reason_the_script_goes_on_and_the_exit_code_is_3(string command, string reason)
    {
        // The first scene loads with the first frame; "until-scene test 0" asks before any frame ran.
        string prelude = command.StartsWith("until-scene", StringComparison.Ordinal) ? "# no frame yet\n" : "frames 1\n";
        var run = GameProcess.Run("--scene test", prelude + command + "\nscene\n");
        Assert.Equal(3, run.ExitCode);
        Assert.Contains(run.Output, l => l.StartsWith("error: line 2: ", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        // This holds for the row with the unclosed quote as well: the quote must not swallow the
        // next line.
        Assert.Contains(run.Output, l => l.StartsWith("scene = ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_script_file_is_run_like_standard_input_and_a_missing_one_is_a_command_line_error()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, "frames 2\nscene\n");
        // GameProcess.Run splits its arguments at spaces, so the path must contain none. With no
        // script passed, standard input is closed at once and the commands can come only from the
        // file.
        var run = GameProcess.Run($"--scene test --script {file}");
        File.Delete(file);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("scene = test", run.Output);

        var missing = GameProcess.Run("--script /nonexistent/script.txt");
        Assert.Equal(2, missing.ExitCode);
        Assert.StartsWith("error: --script: cannot read /nonexistent/script.txt", missing.Errors);
    }

    [Theory]
    [InlineData("--what", "error: unknown option --what")]
    [InlineData("--scene nowhere", "error: --scene: no scene \"nowhere\"")]
    [InlineData("--frame-time -1", "error: --frame-time: -1 must be from 0.001 to 0.25 seconds")]
    public void A_bad_command_line_prints_one_line_and_exits_2(string arguments, string error)
    {
        var run = GameProcess.Run(arguments);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith(error, run.Errors);
        // Nothing may follow the error, such as a usage text; the empty piece after the last line
        // break is dropped before counting.
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Help_and_version_print_and_exit_0()
    {
        var help = GameProcess.Run("--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains(help.Output, l => l.TrimStart().StartsWith("--script FILE", StringComparison.Ordinal));
        var version = GameProcess.Run("--version");
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^Tight Spot \d+\.\d+\.\d+$", Assert.Single(version.Output));
    }

    [Fact]
    public void The_stage_option_is_stored_before_the_first_scene_loads_and_survives_the_run()
    {
        var run = GameProcess.Run("--stage 3", "pref get asamayaGit\n");
        Assert.Equal(0, run.ExitCode);
        // The script runs no frame before it asks, so the option must reach the preferences during
        // start-up.
        Assert.Contains("pref.asamayaGit = 3", run.Output);
    }

    [Fact]
    public void Without_a_scene_option_the_game_starts_in_the_first_scene_of_the_catalogue()
    {
        // The frame is needed because the first scene loads with it.
        var run = GameProcess.Run("", "frames 1\nscene\n");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("scene = ACILIS", run.Output);
        Assert.Contains("scene.index = 0", run.Output);
    }

    [Fact]
    public void A_scene_loaded_by_a_script_under_an_ad_runs_once_the_ad_is_gone()
    {
        // The pause button brings the interstitial up over a paused stage; the script loads another
        // stage beneath it, as the game's own buttons never could.
        var run = GameProcess.Run("--scene minibus", """
            seconds 2
            call 0_KONTROL.mainKontrol3.durdur
            seconds 1
            get AdNetworks.SimulatedAdNetworks.OnScreen.Kind
            load minibus
            timescale
            seconds 20
            get AdNetworks.SimulatedAdNetworks.OnScreen
            timescale
            """);

        Assert.Equal(0, run.ExitCode);
        // The whole output is compared, so load, call and seconds must print nothing. Right after
        // the load the timescale is still 0 under the ad; 20 seconds later the ad is null and time
        // runs at 1.
        Assert.Equal(["AdNetworks.SimulatedAdNetworks.OnScreen.Kind = Interstitial", "timescale = 0",
            "AdNetworks.SimulatedAdNetworks.OnScreen = null", "timescale = 1"], run.Output);
    }

    [Fact]
    public void A_line_too_long_to_be_a_command_is_skipped_with_an_excerpt_and_the_script_goes_on()
    {
        var run = GameProcess.Run("--scene test", "frames 1\n" + new string('x', 100_000) + "\nscene\n");

        Assert.Equal(ScriptRunner.ExitErrors, run.ExitCode);
        // Exactly one error for the 100,000 characters shows that the rest of the line is not read
        // as further commands. The index is looked up, so reordering the scenes does not break the
        // test.
        Assert.Equal(["error: line 2: the line is longer than 4096 characters and is skipped (it begins \"" + new string('x', 40) + "\")",
            "scene = test", $"scene.index = {Content.GameScenes.Create().IndexOf("test")}"], run.Output);
    }
}
