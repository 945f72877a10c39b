/*
 * Pins down how command-line arguments become launch options. Parse is called directly, without
 * starting the game, and either returns the options or throws a CommandLineError. The tests cover
 * a line with many options at once, the values left when nothing is given, and the refusals with
 * their wording. A change to a message or a limit in the parser has to be matched in the rows
 * here.
 */
using TightSpot.Desktop;

namespace TightSpot.Desktop.Tests;

public class CommandLineParserTests
{
    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        // Mixes both ways of giving a value, "--width 800" and "--height=600". The values "-" and
        // "-7" begin with a dash and must still be taken as values, not as options.
        var o = CommandLineParser.Parse([
            "--scene", "hback", "--stage", "2", "--data-dir", "/tmp/x", "--headless", "--script", "-",
            "--autopilot", "--frame-time", "0.02", "--seed", "-7", "--width", "800", "--height=600",
            "--fullscreen", "--mute", "--shadows", "--ads", "off", "--render-scale", "0.75", "--quality", "high",
        ]);
        Assert.Equal("hback", o.Scene);
        Assert.Equal(2, o.Stage);
        Assert.Equal("/tmp/x", o.DataDirectory);
        Assert.True(o.Headless && o.Autopilot && o.Fullscreen && o.Mute && o.Shadows && o.AdsOff);
        Assert.Equal("-", o.Script);
        Assert.Equal(0.02f, o.FrameTime);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal(0.75f, o.RenderScale);
        Assert.Equal(Engine.GraphicsQuality.High, o.Quality);
        Assert.False(o.ShowHelp || o.ShowVersion);
    }

    [Fact]
    public void Nothing_given_means_a_window_sized_to_the_monitor_on_the_first_scene_with_the_frame_clock()
    {
        // Null stands for "not given", which keeps an option left out distinct from one set to
        // some default value.
        var o = CommandLineParser.Parse([]);
        Assert.Null(o.Scene);
        Assert.Null(o.Stage);
        Assert.Null(o.FrameTime);
        Assert.Null(o.RenderScale);
        Assert.Null(o.Quality);
        Assert.False(o.Headless || o.Shadows || o.AdsOff);
        Assert.Null(o.Width); // the window fits itself to the monitor
        Assert.Null(o.Height);
    }

    /// <summary>
    /// The names are lower case only: "High" is among the refusals further down.
    /// </summary>
    [Theory]
    [InlineData("low", Engine.GraphicsQuality.Low)]
    [InlineData("high", Engine.GraphicsQuality.High)]
    [InlineData("auto", Engine.GraphicsQuality.Automatic)]
    public void The_quality_names_a_preset(string value, Engine.GraphicsQuality quality) =>
        Assert.Equal(quality, CommandLineParser.Parse(["--quality=" + value]).Quality);

    [Theory]
    [InlineData(new[] { "--help" }, true, false)]
    [InlineData(new[] { "-h" }, true, false)]
    [InlineData(new[] { "--version" }, false, true)]
    public void Help_and_version_are_flags(string[] args, bool help, bool version)
    {
        // Asking for help or the version is an ordinary result with a flag set, not an error, and
        // neither flag sets the other.
        var o = CommandLineParser.Parse(args);
        Assert.Equal(help, o.ShowHelp);
        Assert.Equal(version, o.ShowVersion);
    }

    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option --frobnicate")]
    [InlineData(new[] { "stray" }, "unexpected argument \"stray\"")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--stage", "4" }, "--stage: 4 is outside 1..3")]
    [InlineData(new[] { "--stage", "two" }, "--stage: \"two\" is not a whole number")]
    [InlineData(new[] { "--frame-time", "0" }, "--frame-time: 0 must be from 0.001 to 0.25 seconds")]
    [InlineData(new[] { "--frame-time", "1e-10" }, "--frame-time: 1e-10 must be from 0.001 to 0.25 seconds")]
    [InlineData(new[] { "--frame-time", "0.3" }, "--frame-time: 0.3 must be from 0.001 to 0.25 seconds (the game caps a frame at 0.25)")]
    [InlineData(new[] { "--data-dir", "/home/ay\uFFFDe" }, "--data-dir: the folder name is not valid UTF-8")]
    [InlineData(new[] { "--frame-time", "0,5" }, "--frame-time: \"0,5\" is not a number of seconds")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed: \"1.5\" is not a whole number")]
    [InlineData(new[] { "--width", "10" }, "--width: 10 is outside")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--render-scale", "0.1" }, "--render-scale: 0.1 is outside 0.25..1")]
    [InlineData(new[] { "--render-scale", "1.5" }, "--render-scale: 1.5 is outside 0.25..1")]
    [InlineData(new[] { "--render-scale", "half" }, "--render-scale: \"half\" is not a number")]
    [InlineData(new[] { "--ads", "none" }, "--ads: \"none\" is neither on nor off")]
    [InlineData(new[] { "--quality", "ultra" }, "--quality: \"ultra\" is none of low, high, auto")]
    [InlineData(new[] { "--quality", "High" }, "--quality: \"High\" is none of low, high, auto")]
    [InlineData(new[] { "--quality" }, "--quality needs a value")]
    public void A_bad_command_line_is_refused_with_one_line_naming_what_is_wrong(string[] args, string message)
    {
        // Throws accepts this exact exception type only, so a stray FormatException from number
        // parsing would fail the test. The start alone is compared, which lets a row such as
        // "--width: 10 is outside" leave out the limits.
        var error = Assert.Throws<CommandLineError>(() => CommandLineParser.Parse(args));
        Assert.StartsWith(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
