/*
 * Checks scene loading by name and by index, what survives a load, and how bad requests and
 * failing builders are reported. TwoScenes gives most tests a runtime whose first scene is already
 * running. Load only makes a request and the next Frame carries it out, so the tests look at the
 * state before or after that frame depending on what they check.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Runs one frame before returning, so the journal already holds the wake and start lines of
    /// "one".
    /// </summary>
    private static (Runtime runtime, List<string> journal) TwoScenes()
    {
        var journal = new List<string>();
        var catalogue = new SceneCatalogue()
            .Add("first", r => r.CreateObject("one").AddRecorder(journal, "one"))
            .Add("second", r => r.CreateObject("two").AddRecorder(journal, "two"));
        var runtime = new Runtime(catalogue);
        runtime.Scenes.Load("first");
        runtime.Frame(0.01f);
        return (runtime, journal);
    }

    [Fact]
    public void A_load_is_deferred_to_the_next_frame_and_replaces_the_scene()
    {
        var (runtime, journal) = TwoScenes();
        // The index follows the order in which scenes were added to the catalogue: "first" is 0
        // and "second" is 1.
        Assert.Equal(("first", 0), (runtime.Scenes.ActiveName, runtime.Scenes.ActiveIndex));

        runtime.Scenes.Load("second");
        // Until the next frame the old scene stays active and its objects can still be found.
        Assert.Equal("first", runtime.Scenes.ActiveName);
        Assert.NotNull(runtime.Find("one"));

        runtime.Frame(0.01f);
        Assert.Equal(("second", 1), (runtime.Scenes.ActiveName, runtime.Scenes.ActiveIndex));
        Assert.Null(runtime.FindIncludingInactive("one"));
        Assert.NotNull(runtime.Find("two"));
        Assert.Contains("destroyed one", journal);
        Assert.Contains("start two", journal);
    }

    [Fact]
    public void Loading_by_build_index_reloads_the_running_scene_afresh()
    {
        var (runtime, journal) = TwoScenes();
        var before = runtime.Find("one");
        runtime.Scenes.Load(runtime.Scenes.ActiveIndex);
        runtime.Frame(0.01f);

        Assert.NotSame(before, runtime.Find("one"));
        // One start comes from the set-up in TwoScenes and one from the reload. LoadCount includes
        // that first load, hence 2 as well.
        Assert.Equal(2, journal.Count(l => l == "start one"));
        Assert.Equal(2, runtime.Scenes.LoadCount);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_their_children_and_are_still_found()
    {
        var (runtime, journal) = TwoScenes();
        var keeper = runtime.CreateObject("music");
        // Only the parent is marked as kept; the speaker has to survive because it is a child of
        // it.
        runtime.CreateObject("speaker", keeper);
        keeper.AddRecorder(journal, "music");
        keeper.KeepAcrossLoads();

        runtime.Scenes.Load("second");
        runtime.Step(2);

        Assert.Same(keeper, runtime.Find("music"));
        Assert.NotNull(runtime.Find("speaker"));
        Assert.DoesNotContain("destroyed music", journal);
        // A kept object carries on through the load and is not started a second time.
        Assert.Equal(1, journal.Count(l => l == "start music"));
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("")]
    public void Loading_a_name_the_catalogue_does_not_hold_logs_an_error_and_changes_nothing(string name)
    {
        var (runtime, _) = TwoScenes();
        runtime.Scenes.Load(name);
        // Loads are deferred, so a frame has to pass before "changes nothing" means anything.
        runtime.Frame(0.01f);

        Assert.Equal("first", runtime.Scenes.ActiveName);
        Assert.NotNull(runtime.Find("one"));
        Assert.True(runtime.Log.Contains($"cannot load scene \"{name}\""));
    }

    [Fact]
    public void Loading_an_index_out_of_range_logs_an_error_and_changes_nothing()
    {
        var (runtime, _) = TwoScenes();
        // The catalogue holds two scenes, so 0 and 1 are the only valid indexes.
        runtime.Scenes.Load(7);
        runtime.Frame(0.01f);

        Assert.Equal("first", runtime.Scenes.ActiveName);
        Assert.True(runtime.Log.Contains("cannot load scene number 7"));
    }

    [Fact]
    public void Find_returns_active_objects_by_exact_name_in_creation_order()
    {
        var runtime = SceneFixture.Load(r =>
        {
            // The first "ARAC" is inactive and must be skipped. The tag marks the second as the
            // expected answer, and "arac" shows that case matters.
            r.CreateObject("ARAC").SetActive(false);
            r.CreateObject("ARAC").Tag = "second";
            r.CreateObject("arac");
        });
        runtime.Frame(0.01f);

        Assert.Equal("second", runtime.Find("ARAC")!.Tag);
        Assert.Equal("Untagged", runtime.Find("arac")!.Tag);
        // A prefix of an existing name is no match.
        Assert.Null(runtime.Find("ARA"));
    }

    [Fact]
    public void A_scene_whose_builder_fails_says_why_and_the_next_good_load_clears_it()
    {
        // No error screen is registered here, so the failure shows only in BuildError and the log.
        var catalogue = new SceneCatalogue()
            .Add("broken", r =>
            {
                r.CreateObject("half built");
                throw new FormatException("levels/broken.json: obstacles[3].size: must be positive");
            })
            .Add("fine", r => r.CreateObject("whole"));
        var runtime = new Runtime(catalogue);
        runtime.Scenes.Load("broken");
        runtime.Frame(0.01f);

        Assert.Equal("levels/broken.json: obstacles[3].size: must be positive", runtime.Scenes.BuildError);
        Assert.True(runtime.Log.Contains("building scene \"broken\" failed"));
        // Objects created before the exception are removed with the failed scene.
        Assert.Null(runtime.FindIncludingInactive("half built"));

        runtime.Scenes.Load("fine");
        runtime.Frame(0.01f);
        // The error belongs to the latest load, so a scene that builds properly resets it to null.
        Assert.Null(runtime.Scenes.BuildError);
    }
}
