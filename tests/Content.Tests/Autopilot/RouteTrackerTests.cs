/*
 * Checks route following on small routes whose distances can be worked out by hand. A RouteTracker
 * is given a start and corner points, Update moves its progress to the car's place along them, and
 * PointAt turns a distance back into a position. SteerToward is separate and static, and is
 * checked for the direction and rough size of its angle.
 */
using System.Numerics;

namespace TightSpot.Content.Tests;

public class RouteTrackerTests
{
    [Fact]
    public void Progress_follows_the_car_along_the_leg_and_never_goes_back()
    {
        var tracker = new RouteTracker(new Vector2(0f, 0f), [new Vector2(0f, 10f), new Vector2(10f, 10f)]);
        tracker.Update(new Vector2(0.3f, 6f));
        Assert.Equal(6f, tracker.Progress, 3);
        // The point lies beside the second stretch: 10 m for the first plus 4 m gives 14 of 20,
        // leaving 6.
        tracker.Update(new Vector2(4f, 10.2f));
        Assert.Equal(14f, tracker.Progress, 3);
        Assert.Equal(6f, tracker.Remaining, 3);
        // This spot is only 2 m along the route, so progress keeps its 14.
        tracker.Update(new Vector2(0f, 2f));
        Assert.Equal(14f, tracker.Progress, 3);
    }

    [Fact]
    public void A_point_past_the_end_lies_on_along_the_last_stretch()
    {
        var tracker = new RouteTracker(new Vector2(0f, 0f), [new Vector2(0f, 4f), new Vector2(3f, 4f)]);
        Assert.Equal(new Vector2(0f, 2f), tracker.PointAt(2f));
        Assert.Equal(new Vector2(2f, 4f), tracker.PointAt(6f));
        // The route is 4 + 3 = 7 m long, so 9 m lies 2 m beyond the corner at (3, 4).
        Assert.Equal(new Vector2(5f, 4f), tracker.PointAt(9f));
    }

    [Fact]
    public void A_tracker_made_for_the_longest_leg_starts_each_leg_afresh_without_allocating()
    {
        Vector2[] longLeg = [new(0f, 10f), new(10f, 10f), new(10f, 20f)], shortLeg = [new(-5f, 10f)];
        var tracker = new RouteTracker(longestLeg: longLeg.Length);
        tracker.Follow(Vector2.Zero, longLeg);
        tracker.Update(new Vector2(9f, 10f));
        Assert.Equal(19f, tracker.Progress, 3);

        long allocated = AllocationMeter.FewestBytes(() =>
        {
            // The short leg has fewer points than the one before, so leftovers of the long leg
            // would show in the length of 15 or in the point at 20 m, which lies 5 m past the end.
            tracker.Follow(new Vector2(10f, 10f), shortLeg);
            tracker.Update(new Vector2(8f, 10f));
        });

        Assert.Equal(0, allocated);
        Assert.Equal(15f, tracker.Length, 3);
        Assert.Equal(2f, tracker.Progress, 3);
        Assert.True(Vector2.Distance(new Vector2(-10f, 10f), tracker.PointAt(20f)) < 1e-4f, "past the end of the short leg, along its one stretch");
    }

    /// <summary>Car at the origin heading north (+z); a positive angle steers right.</summary>
    [Theory]
    [InlineData(1f, 4f, false, 1)]
    [InlineData(-1f, 4f, false, -1)]
    [InlineData(0f, 4f, false, 0)]
    // Backing toward a point behind and to the right, a driver turns the wheel right too.
    [InlineData(1f, -4f, true, 1)]
    [InlineData(-1f, -4f, true, -1)]
    public void The_steer_bends_the_rear_axle_toward_the_target(float x, float z, bool reversing, int sign)
    {
        var travel = reversing ? new Vector2(0f, -1f) : new Vector2(0f, 1f);
        float steer = RouteTracker.SteerToward(Vector2.Zero, travel, new Vector2(x, z), wheelbase: 2.45f, reversing);
        // Rounding makes a tiny leftover angle count as straight ahead.
        Assert.Equal(sign, MathF.Sign(MathF.Round(steer, 3)));
        if (sign != 0)
            Assert.InRange(MathF.Abs(steer), 10f, 45f);
    }
}
