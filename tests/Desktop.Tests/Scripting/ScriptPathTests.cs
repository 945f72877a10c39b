/*
 * Resolves script paths against a small scene and compares the answers written to the output.
 * Start builds scene "one" from three objects that each carry a Gauge: one with a dot in its name,
 * a child of it, and an inactive one; scene "two" is empty and serves as a target for until-scene.
 * Most tests only execute lines and read the output through Lines, while the last also watches the
 * runtime's frame count.
 */
using System.Numerics;
using TightSpot.Desktop;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

/// <summary>PATH resolution against a small scene, in process: private members, children, inactive objects, chains.</summary>
public class ScriptPathTests
{
    private sealed class Gauge : Behaviour
    {
#pragma warning disable CS0414 // read by the script runner through reflection
        private float needle = 0.25f;
#pragma warning restore CS0414
        public Vector3 offset = new(1, 2, 3);
        public List<string> Labels { get; } = ["low", "high"];

        public int Twice(int value) => 2 * value;
    }

    private static (ScriptRunner Runner, StringWriter Output, Runtime Runtime) Start() =>
        ScriptedRuntime.Start(new SceneCatalogue()
            .Add("one", r =>
            {
                // The dot in the name makes the path ambiguous on purpose: the runner has to find
                // where the object's name ends and the component begins.
                var dash = r.CreateObject("Dash.Board");
                dash.AddComponent<Gauge>();
                var child = r.CreateObject("Needle", dash);
                child.AddComponent<Gauge>();
                var hidden = r.CreateObject("Hidden");
                hidden.AddComponent<Gauge>();
                hidden.SetActive(false);
            })
            .Add("two", _ => { }));

    /// <summary>
    /// The carriage return is trimmed because a line may end in \r\n, depending on the platform.
    /// </summary>
    private static string[] Lines(StringWriter output) => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    /// <summary>
    /// Beyond plain lookups, "labels" finds Labels despite its case, and "Behaviour" finds the
    /// Gauge by its base class and still reaches the private needle. The answer repeats the path as
    /// typed, without the argument of a call.
    /// </summary>
    [Theory]
    [InlineData("get Dash.Board.Gauge.needle", "Dash.Board.Gauge.needle = 0.25")]
    [InlineData("get Dash.Board.Gauge.offset.y", "Dash.Board.Gauge.offset.y = 2")]
    [InlineData("get Dash.Board.Gauge.Labels[1]", "Dash.Board.Gauge.Labels[1] = high")]
    [InlineData("get Dash.Board.Gauge.labels", "Dash.Board.Gauge.labels = [low, high]")]
    [InlineData("get Dash.Board/Needle.Transform.Parent.Owner.Name", "Dash.Board/Needle.Transform.Parent.Owner.Name = Dash.Board")]
    [InlineData("get !Hidden.Gauge.Enabled", "!Hidden.Gauge.Enabled = True")]
    [InlineData("call Dash.Board.Gauge.Twice 21", "Dash.Board.Gauge.Twice = 42")]
    [InlineData("get Dash.Board.Behaviour.needle", "Dash.Board.Behaviour.needle = 0.25")]
    public void Paths_reach_private_members_children_inactive_objects_and_chains(string command, string expected)
    {
        var (runner, output, _) = Start();
        runner.Execute(command);
        Assert.Equal(expected, Assert.Single(Lines(output)));
    }

    [Fact]
    public void Setting_a_member_of_a_struct_writes_the_struct_back_where_it_lives()
    {
        var (runner, output, _) = Start();
        // Vector3 is a struct, so reading offset yields a copy, and a new z is lost unless the
        // whole vector is stored back. LocalPosition is tried as well, on a child's Transform: (1,
        // 0, 0) with y set to 7 must read (1, 7, 0).
        runner.Execute("set Dash.Board.Gauge.offset.z -4.5");
        runner.Execute("set Dash.Board/Needle.Transform.LocalPosition (1, 0, 0)");
        runner.Execute("set Dash.Board/Needle.Transform.LocalPosition.y 7");
        runner.Execute("get Dash.Board.Gauge.offset");
        runner.Execute("get Dash.Board/Needle.Transform.LocalPosition");
        Assert.Equal(["Dash.Board.Gauge.offset = (1, 2, -4.5)", "Dash.Board/Needle.Transform.LocalPosition = (1, 7, 0)"], Lines(output));
    }

    [Fact]
    public void An_inactive_object_is_found_only_with_the_exclamation_mark()
    {
        var (runner, output, _) = Start();
        runner.Execute("get Hidden.Gauge.needle");
        Assert.Contains("no such object \"Hidden\"", Assert.Single(Lines(output)));
    }

    [Fact]
    public void Until_scene_runs_frames_until_a_load_lands_and_times_out_on_the_frame_clock()
    {
        var (runner, output, runtime) = Start();
        runner.Execute("until-scene two 0.5");
        // Read after the wait has timed out; it is the base for the count at the end. Half a
        // second is 30 frames at a sixtieth of a second each, and the range below allows up to two
        // more.
        long framesBefore = runtime.Time.FrameCount;
        Assert.Contains("scene \"two\" not reached within 0.5 s (the scene is \"one\")", Assert.Single(Lines(output)));
        Assert.InRange(framesBefore, 30, 32);

        runtime.Scenes.Load("two");
        runner.Execute("until-scene two");
        runner.Execute("scene");
        Assert.Contains("scene = two", Lines(output));
        // One frame is enough for the requested load to land, and until-scene must stop right
        // there; the "scene" line runs none.
        Assert.Equal(framesBefore + 1, runtime.Time.FrameCount);
    }
}
