using System.Diagnostics;

namespace TightSpot.Engine.Tests;

public class FindByNameTests
{
    [Fact]
    public void Lookups_follow_renames_keep_creation_order_and_skip_what_is_gone()
    {
        var runtime = new Runtime();
        var first = runtime.CreateObject("a");
        var second = runtime.CreateObject("b");
        var third = runtime.CreateObject("a");

        second.Name = "a";
        Assert.Same(first, runtime.Find("a"));
        Assert.Null(runtime.Find("b"));

        first.Name = "z";
        Assert.Same(second, runtime.Find("a"));
        Assert.Same(first, runtime.Find("z"));

        second.SetActive(false);
        Assert.Same(third, runtime.Find("a"));
        Assert.Same(second, runtime.FindIncludingInactive("a"));

        third.Destroy();
        second.Destroy();
        runtime.Frame(0.01f);
        Assert.Null(runtime.Find("a"));
        Assert.Null(runtime.FindIncludingInactive("a"));
        second.Name = "renamed after it went";
        Assert.Null(runtime.FindIncludingInactive("renamed after it went"));
    }

    [Fact]
    public void A_name_freed_by_an_unloaded_scene_finds_the_new_scene_s_object()
    {
        var catalogue = new SceneCatalogue()
            .Add("one", r => r.CreateObject("ARAC").Tag = "one")
            .Add("two", r => r.CreateObject("ARAC").Tag = "two");
        var runtime = new Runtime(catalogue);
        runtime.Scenes.Load("one");
        runtime.Frame(0.01f);
        runtime.Scenes.Load("two");
        runtime.Frame(0.01f);

        Assert.Equal("two", runtime.Find("ARAC")!.Tag);
    }

    /// <summary>
    /// Every obstacle of a course looks up objects made after it when it wakes. With a scan of all
    /// objects per lookup, four times the obstacles took sixteen times as long to build.
    /// </summary>
    [Fact]
    public void Building_a_scene_whose_objects_each_look_one_up_grows_in_proportion_to_its_objects()
    {
        double Build(int count)
        {
            var best = double.MaxValue;
            for (int attempt = 0; attempt < 3; attempt++)
            {
                var runtime = SceneFixture.Load(r =>
                {
                    for (int i = 0; i < count; i++)
                        r.CreateObject($"engel_{i}").AddComponent<LooksUpTheLastObject>();
                    r.CreateObject("made last");
                });
                var clock = Stopwatch.StartNew();
                runtime.Frame(0.01f);
                best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
                Assert.All(runtime.Objects.Take(count), o => Assert.NotNull(o.GetComponent<LooksUpTheLastObject>()!.Found));
            }
            return best;
        }

        Build(1000);
        double small = Build(5_000), large = Build(20_000);

        Assert.True(large < small * 8, $"5,000 objects: {small:F1} ms, 20,000: {large:F1} ms");
    }

    private sealed class LooksUpTheLastObject : Behaviour
    {
        public SceneObject? Found { get; private set; }

        protected internal override void OnWake() => Found = Runtime.Find("made last");
    }
}
