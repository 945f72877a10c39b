/*
 * Follows a load whose builder throws after it has created objects, both with an error screen that
 * works and with one that throws as well. Failing sets up the runtime and requests the bad scene;
 * the failure itself happens in the first frame each test runs, and the tests then inspect the
 * objects, journal, physics and log left behind.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests;

/// <summary>A scene whose builder throws half-way: what was built of it goes, and the catalogue's error screen stands in.</summary>
public class SceneBuildFailureTests
{
    /// <summary>
    /// Returns with the load of "level" still pending, so the caller's next frame runs the failing
    /// builder. The journal receives hooks from the half-built objects, if any are ever called.
    /// </summary>
    private static Runtime Failing(List<string> journal, Action<Runtime, string, Exception>? screen)
    {
        var catalogue = new SceneCatalogue()
            .Add("menu", r => r.CreateObject("menu object"))
            .Add("level", r =>
            {
                var half = r.CreateObject("half built");
                half.AddRecorder(journal, "half");
                // Gives the half-built object a presence in the physics world, so the test can
                // check that this is cleared as well.
                half.AddComponent<BoxCollider>().Size = Vector3.One;
                r.CreateObject("child of half", half).AddRecorder(journal, "child");
                throw new InvalidDataException("the course is broken");
            });
        if (screen is not null)
            catalogue.WhenBuildFails(screen);
        var runtime = new Runtime(catalogue);
        runtime.Scenes.Load("menu");
        runtime.Frame(0.02f);
        // Kept on purpose: if the clean-up removed more than the failed scene's objects, this one
        // would be missing.
        runtime.FindIncludingInactive("menu object")!.KeepAcrossLoads();
        runtime.Scenes.Load("level");
        return runtime;
    }

    [Fact]
    public void The_half_built_scene_goes_and_the_error_screen_is_built_with_the_scene_and_the_error()
    {
        var journal = new List<string>();
        string? shownFor = null;
        var runtime = Failing(journal, (r, scene, error) =>
        {
            shownFor = $"{scene}: {error.Message}";
            r.CreateObject("error screen").AddRecorder(journal, "screen");
        });

        runtime.Step(3, 0.02f);

        Assert.Equal("level: the course is broken", shownFor);
        Assert.Equal("the course is broken", runtime.Scenes.BuildError);
        // The failed scene counts as the active one, although the error screen stands in its
        // place.
        Assert.Equal("level", runtime.Scenes.ActiveName);
        Assert.Equal(["menu object", "error screen"], runtime.Objects.Select(o => o.Name));
        // The leading space matches whole labels, as in "wake half". The half-built objects get no
        // hook, not even for destruction, because they never woke.
        Assert.DoesNotContain(journal, entry => entry.EndsWith(" half", StringComparison.Ordinal) || entry.EndsWith(" child", StringComparison.Ordinal));
        // Objects made by the error screen wake, enable and start like those of an ordinary scene.
        Assert.Equal(["wake screen", "enable screen", "start screen"], journal.Take(3));
        Assert.Empty(runtime.Physics.Structure.Statics);
        Assert.Contains(runtime.Log.Lines, l => l.StartsWith("error: building scene \"level\" failed", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_screen_that_fails_too_leaves_an_empty_scene_and_two_log_lines()
    {
        var journal = new List<string>();
        var runtime = Failing(journal, (r, _, _) =>
        {
            r.CreateObject("broken screen");
            throw new InvalidOperationException("no font");
        });

        runtime.Step(2, 0.02f);

        // What the failing error screen had built is removed too, and only the object kept across
        // loads remains.
        Assert.Equal(["menu object"], runtime.Objects.Select(o => o.Name));
        Assert.Empty(journal);
        Assert.Contains(runtime.Log.Lines, l => l.StartsWith("error: the error screen for scene \"level\" failed too", StringComparison.Ordinal));
    }
}
