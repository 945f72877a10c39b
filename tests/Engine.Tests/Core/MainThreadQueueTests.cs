/*
 * Covers two separate things: work handed to the frame thread through runtime.MainThread, and the
 * numbers drawn from RandomSource. Posted actions wait in a queue until Frame runs them on the
 * thread that called it. The random tests need no runtime and use fixed seeds, so their draws
 * repeat.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class MainThreadQueueTests
{
    [Fact]
    public async Task Work_posted_from_other_threads_runs_on_the_frame_thread()
    {
        var runtime = new Runtime();
        var ran = new List<(int value, int thread)>();
        var posters = Enumerable.Range(0, 4)
            .Select(t => Task.Run(() => runtime.MainThread.Post(() => ran.Add((t, Environment.CurrentManagedThreadId)))))
            .ToArray();
        await Task.WhenAll(posters);
        Assert.Empty(ran);

        // Read after the await, because the test may resume on a different thread from the one it
        // began on.
        int frameThread = Environment.CurrentManagedThreadId;
        runtime.Frame(0.01f);

        Assert.Equal(4, ran.Count);
        Assert.All(ran, r => Assert.Equal(frameThread, r.thread));
    }

    [Fact]
    public void Work_that_posts_more_work_leaves_it_for_the_next_frame_and_a_failure_is_logged()
    {
        var runtime = new Runtime();
        int runs = 0;
        // The inner action is posted while the queue is being worked off, so it waits: runs is 1
        // after the first frame and 2 after the second.
        runtime.MainThread.Post(() => { runs++; runtime.MainThread.Post(() => runs++); });
        runtime.MainThread.Post(() => throw new InvalidOperationException("ad callback broke"));

        runtime.Frame(0.01f);
        Assert.Equal(1, runs);
        Assert.True(runtime.Log.Contains("ad callback broke"));
        runtime.Frame(0.01f);
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 6)]
    [InlineData(-2, 2)]
    public void Integer_ranges_include_the_minimum_and_exclude_the_maximum(int min, int max)
    {
        var random = new RandomSource(42);
        var seen = Enumerable.Range(0, 500).Select(_ => random.Range(min, max)).ToHashSet();
        // Comparing sets checks both that no value falls outside the range and that each value
        // inside turns up. For -2 and 2 the set is -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0f, 1f)), Enumerable.Range(0, 20).Select(_ => b.Range(0f, 1f)));
    }
}
