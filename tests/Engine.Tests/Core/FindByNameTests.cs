/*
 * Checks which object a lookup by name returns when several share the name, and how renaming,
 * deactivating, destroying and scene loads change the answer. The tests build a fresh Runtime and
 * call Frame by hand wherever deferred work, such as destruction or a scene load, has to take
 * effect. The last one compares timings instead of results.
 */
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

        // Leaves second and third under "a". Second wins because it was created earlier, although
        // it took the name later than third did.
        first.Name = "z";
        Assert.Same(second, runtime.Find("a"));
        Assert.Same(first, runtime.Find("z"));

        second.SetActive(false);
        Assert.Same(third, runtime.Find("a"));
        Assert.Same(second, runtime.FindIncludingInactive("a"));

        third.Destroy();
        second.Destroy();
        // Destroyed objects stay until a frame ends, so the names go only after this call.
        runtime.Frame(0.01f);
        Assert.Null(runtime.Find("a"));
        Assert.Null(runtime.FindIncludingInactive("a"));
        // Renaming an object that is already gone must not register it again.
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

        // Both scenes use the same object name, so only the tag tells which object was found.
        Assert.Equal("two", runtime.Find("ARAC")!.Tag);
    }

    /// <summary>
    /// Every obstacle of a course looks up objects made after it when it wakes. When a lookup
    /// scanned every object, a course of four times the obstacles took sixteen times as long to
    /// build; a lookup must cost the same among a thousand objects as among a hundred thousand.
    /// </summary>
    [Fact]
    public void A_lookup_by_name_costs_the_same_among_a_thousand_objects_as_among_a_hundred_thousand()
    {
        double LookupMs(int objects)
        {
            var runtime = new Runtime();
            for (int i = 0; i < objects; i++)
                runtime.CreateObject($"engel_{i}");
            // Created last, so a scan in creation order would pass every other object first.
            runtime.CreateObject("made last");
            var best = double.MaxValue;
            for (int attempt = 0; attempt < 5; attempt++)
            {
                var clock = Stopwatch.StartNew();
                for (int i = 0; i < 20_000; i++)
                    Assert.NotNull(runtime.Find("made last"));
                // The best of five attempts drops those slowed by a pause elsewhere on the
                // machine.
                best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
            }
            return best;
        }

        // An unmeasured run first, so that compiling the code on first use is not charged to the
        // small count.
        LookupMs(100);
        double few = LookupMs(1_000), many = LookupMs(100_000);

        // If few is 2 ms the limit is 11 ms, while a scan would take about a hundred times as
        // long. The added 1 ms keeps timer noise from deciding when few is close to zero.
        Assert.True(many < few * 5 + 1, $"20,000 lookups among 1,000 objects: {few:F2} ms, among 100,000: {many:F2} ms");
    }
}
