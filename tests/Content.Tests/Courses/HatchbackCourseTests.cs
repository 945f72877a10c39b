using System.Numerics;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>The hatchback course fits the start poses the level controller places the car at.</summary>
public class HatchbackCourseTests
{
    private static readonly Course Course = CourseLoader.Load(CourseLoader.CourseFile("hback"));

    public static TheoryData<int> Stages => [1, 2, 3];

    /// <summary>The barriers that stand in a stage, as the level controller sets them up from the course's stage-1 state.</summary>
    internal static IEnumerable<CourseObstacle> StandingIn(int stage) => StandingIn(Course, stage);

    /// <summary>The obstacles, warnings and standing barriers of any course's stage.</summary>
    internal static IEnumerable<CourseObstacle> StandingIn(Course course, int stage)
    {
        var standing = new HashSet<string> { "engel1b", "engel2b" };
        if (stage == 2)
        {
            standing.Remove("engel1b");
            standing.Add("engel1a");
        }
        if (stage == 3)
        {
            standing.Remove("engel2b");
            standing.Add("engel2a");
        }
        return course.Obstacles.Concat(course.Warnings).Concat(course.Barriers.Where(b => standing.Contains(b.Key)).Select(b => b.Value));
    }

    internal static Footprint CarAt(Vector2 centre, float yaw) =>
        new(centre, yaw, new Vector2(Hatchback.Setup.BodyBoxes[0].Size.X, Hatchback.Setup.BodyBoxes[0].Size.Z) / 2f);

    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_route_sets_off_from_where_the_stage_puts_the_car(int stage)
    {
        var pose = StageTable.VehiclePoses("hback")![stage - 1];
        var rearAxle = pose.Position + Vector3.Transform(Hatchback.Setup.RearAxle, Quaternion.CreateFromYawPitchRoll(pose.Yaw * MathF.PI / 180f, 0f, 0f));
        var leg = Course.Route(stage).Legs[0];
        var toFirst = leg.Points[0] - new Vector2(rearAxle.X, rearAxle.Z);
        var heading = new Vector2(MathF.Sin(pose.Yaw * MathF.PI / 180f), MathF.Cos(pose.Yaw * MathF.PI / 180f));
        float ahead = Vector2.Dot(toFirst, leg.Direction == LegDirection.Forward ? heading : -heading);
        // A little ahead of the rear axle in the way the first leg goes, and not off to the side.
        Assert.InRange(ahead, 0f, 3f);
        Assert.True(MathF.Abs(Vector2.Dot(toFirst, new Vector2(heading.Y, -heading.X))) < 0.5f, $"stage {stage}'s route starts beside the car");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_car_starts_each_stage_clear_of_everything_that_stands_in_it(int stage)
    {
        var pose = StageTable.VehiclePoses("hback")![stage - 1];
        var car = CarAt(new Vector2(pose.Position.X, pose.Position.Z), pose.Yaw);
        float gap = StandingIn(stage).Min(o => car.GapTo(Footprint.Of(o)));
        Assert.True(gap > 1f, $"stage {stage} starts {gap:0.00} m from an obstacle");
    }

    [Fact]
    public void The_lane_of_cones_leaves_room_either_side_of_the_car()
    {
        var cones = Course.Obstacles.Where(o => o.Kind == ObstacleKind.Cone).ToList();
        Assert.True(cones.Count >= 20, "stage 1's lane is made of cones");
        // Cones face each other across the lane: the narrowest pair still passes the car with room.
        float narrowest = cones.Min(a => cones.Where(b => b != a && MathF.Abs(b.Position.Z - a.Position.Z) < 1.3f)
            .Select(b => Vector2.Distance(new(a.Position.X, a.Position.Z), new(b.Position.X, b.Position.Z))).DefaultIfEmpty(99f).Min());
        Assert.InRange(narrowest - 0.38f, Hatchback.Setup.BodyBoxes[0].Size.X + 1.2f, Hatchback.Setup.BodyBoxes[0].Size.X + 2.5f);
    }
}
