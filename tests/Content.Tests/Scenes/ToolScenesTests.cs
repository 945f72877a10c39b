/*
 * Loads the tool scenes in a running game and reads back what they draw, create and log. Load runs
 * a scene for 60 steps before a test looks at its buttons, and the effects test then clicks one
 * and looks for the particle object this spawns.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class ToolScenesTests
{
    private static Runtime Load(string scene)
    {
        var runtime = new Runtime(GameScenes.Create());
        runtime.Scenes.Load(scene);
        runtime.Step(60);
        return runtime;
    }

    [Fact]
    public void The_effects_preview_lists_every_effect_and_plays_the_one_picked()
    {
        var r = Load(ToolScenes.EffectsPreview);
        var buttons = new List<string>();
        foreach (var command in r.Interface.Gui.Commands)
            if (command.Kind == GuiCommandKind.Button)
                buttons.Add(command.Text);
        Assert.Equal(["buhar", "egzoz dumani", "kar", "kivilcim", "toz"], buttons);

        // The fourth button, sparks, measured from the top-left as the screen lays it out.
        r.Input.SetPointerPosition(new Vector2(60f, r.Screen.Height - (18f * 4 + 9f)));
        // The press gets a frame of its own before the release, so that the interface can see the
        // button down and then up. The ten steps that follow give the clone time to emit
        // particles.
        r.Input.SetPointerButton(0, true);
        r.Frame(1f / 60f);
        r.Input.SetPointerButton(0, false);
        r.Step(10);
        var sparks = r.Find("kivilcim(Clone)");
        Assert.NotNull(sparks);
        Assert.True(sparks.GetComponent<ParticleSystem>()!.AliveCount > 0);
        Assert.DoesNotContain(r.Log.Lines, line => line.StartsWith("error:"));
    }

    [Fact]
    public void The_timing_test_runs_on_its_own_scene()
    {
        var r = Load(ToolScenes.TimingTest);
        Assert.NotNull(r.Find("sure testi")!.GetComponent<suretest>());
        Assert.Single(r.Interface.Gui.Commands.ToArray(), c => c.Kind == GuiCommandKind.Button);
        Assert.DoesNotContain(r.Log.Lines, line => line.StartsWith("error:"));
    }
}
