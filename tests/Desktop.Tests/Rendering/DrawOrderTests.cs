/*
 * Checks the order in which SceneRenderer.SortByDistance leaves a list of queued draws. Queue
 * builds draws that differ only in squared distance and renderer instance; one test compares the
 * sorted distances, the other follows the instances to see that equal distances keep their order.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

public class DrawOrderTests
{
    private static List<QueuedDraw> Queue(params float[] distances) =>
        [.. distances.Select(d => new QueuedDraw(new MeshRenderer(), Matrix4x4.Identity, d))];

    [Theory]
    [InlineData(true, new[] { 4f, 9f, 1f, 16f, 9f }, new[] { 16f, 9f, 9f, 4f, 1f })]
    [InlineData(false, new[] { 4f, 9f, 1f, 16f, 9f }, new[] { 1f, 4f, 9f, 9f, 16f })]
    [InlineData(false, new[] { 25f }, new[] { 25f })]
    [InlineData(true, new float[0], new float[0])]
    public void Draws_go_far_first_for_see_through_meshes_and_near_first_for_opaque_ones(bool farFirst, float[] distances, float[] expected)
    {
        var draws = Queue(distances);
        SceneRenderer.SortByDistance(draws, farFirst);
        Assert.Equal(expected, draws.Select(d => d.DistanceSquared));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Meshes_as_far_away_as_each_other_keep_their_order_frame_after_frame(bool farFirst)
    {
        // Two see-through layers at one spot (a bay's wash and its lines) must not swap, or they flicker.
        var draws = Queue(9f, 4f, 9f, 4f, 9f);
        // Noted before the sort, which reorders the list in place: the instances are what tells
        // the three nines (positions 0, 2 and 4) from one another, and likewise the two fours (1
        // and 3).
        var firsts = draws.Select(d => d.Renderer).ToList();
        SceneRenderer.SortByDistance(draws, farFirst);
        var nines = draws.Where(d => d.DistanceSquared == 9f).Select(d => d.Renderer).ToList();
        var fours = draws.Where(d => d.DistanceSquared == 4f).Select(d => d.Renderer).ToList();
        Assert.Equal(new[] { firsts[0], firsts[2], firsts[4] }, nines);
        Assert.Equal(new[] { firsts[1], firsts[3] }, fours);
        var once = draws.ToList();
        // Sorting a list that is already in order must change nothing.
        SceneRenderer.SortByDistance(draws, farFirst);
        Assert.Equal(once, draws);
    }
}
