using System.Numerics;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>Every course fits the start poses the level controller places its vehicle at.</summary>
public class CourseTests
{
    public static TheoryData<string, int> Stages => CourseStages.AllStages();

    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_route_sets_off_from_where_the_stage_puts_the_vehicle(string vehicle, int stage)
    {
        var setup = VehicleSetups.ById(vehicle)!;
        var pose = StageTable.VehiclePoses(vehicle)![stage - 1];
        var rearAxle = pose.Position + Vector3.Transform(setup.RearAxle, Quaternion.CreateFromYawPitchRoll(pose.Yaw * MathF.PI / 180f, 0f, 0f));
        var leg = CourseStages.Of(vehicle).Route(stage).Legs[0];
        var toFirst = leg.Points[0] - new Vector2(rearAxle.X, rearAxle.Z);
        var heading = new Vector2(MathF.Sin(pose.Yaw * MathF.PI / 180f), MathF.Cos(pose.Yaw * MathF.PI / 180f));
        float ahead = Vector2.Dot(toFirst, leg.Direction == LegDirection.Forward ? heading : -heading);
        // A little ahead of the rear axle in the way the first leg goes, and not off to the side.
        Assert.InRange(ahead, 0f, 3f);
        Assert.True(MathF.Abs(Vector2.Dot(toFirst, new Vector2(heading.Y, -heading.X))) < 0.5f, $"{vehicle} stage {stage}'s route starts beside the vehicle");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_vehicle_starts_each_stage_clear_of_everything_that_stands_in_it(string vehicle, int stage)
    {
        var rig = RigOutline.AtStart(vehicle, stage).ToList();
        float gap = CourseStages.StandingIn(vehicle, stage).Min(o => rig.Min(part => part.GapTo(Footprint.Of(o))));
        Assert.True(gap > 0.5f, $"{vehicle} stage {stage} starts {gap:0.00} m from an obstacle");
    }

    /// <summary>
    /// A stage must end in its own bay: what stands in it (the barriers of the stage) walls off the
    /// bays of the other stages whose triggers are still live. Walking the ground on a grid from the
    /// start, the bays reached are exactly the stage's own (and earlier ones, whose triggers are off).
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void From_each_start_only_the_stages_own_bay_can_be_reached_among_the_live_triggers(string vehicle, int stage)
    {
        var course = CourseStages.Of(vehicle);
        var pose = StageTable.VehiclePoses(vehicle)![stage - 1];
        var reached = Reachable(course, CourseStages.StandingIn(vehicle, stage).ToList(), new Vector2(pose.Position.X, pose.Position.Z));
        Assert.Contains(stage, reached);
        // Stage 2 switches off trigger 1 and stage 3 trigger 2; the rest must stay out of reach.
        var live = stage switch { 1 => new[] { 1, 2, 3 }, 2 => [2, 3], _ => [1, 3] };
        Assert.Equal([stage], live.Where(reached.Contains));
    }

    [Fact]
    public void The_hatchbacks_lane_of_cones_leaves_room_either_side_of_the_car()
    {
        var cones = CourseStages.Of("hback").Obstacles.Where(o => o.Kind == ObstacleKind.Cone).ToList();
        Assert.True(cones.Count >= 20, "stage 1's lane is made of cones");
        float width = Hatchback.Setup.BodyBoxes[0].Size.X;
        // Cones face each other across the lane: the narrowest pair still passes the car with room.
        float narrowest = cones.Min(a => cones.Where(b => b != a && MathF.Abs(b.Position.Z - a.Position.Z) < 1.3f)
            .Select(b => Vector2.Distance(new(a.Position.X, a.Position.Z), new(b.Position.X, b.Position.Z))).DefaultIfEmpty(99f).Min());
        Assert.InRange(narrowest - 0.38f, width + 1.2f, width + 2.5f);
    }

    /// <summary>Bays whose middle a flood over a 0.5 m grid reaches from the start, where nothing solid stands.</summary>
    private static HashSet<int> Reachable(Course course, List<CourseObstacle> standing, Vector2 start)
    {
        const float Cell = 0.5f;
        (int X, int Z) Key(Vector2 p) => ((int)MathF.Round(p.X / Cell), (int)MathF.Round(p.Y / Cell));
        // Cones stand apart: a lane of them is not a wall. Anything else closes the cells within 0.3 m of it.
        var blocked = new HashSet<(int, int)>();
        foreach (var obstacle in standing.Where(o => o.Kind != ObstacleKind.Cone))
        {
            var outline = Footprint.Of(obstacle);
            float reach = outline.HalfSize.Length() + 0.5f;
            var low = Key(outline.Centre - new Vector2(reach));
            var high = Key(outline.Centre + new Vector2(reach));
            for (int x = low.X; x <= high.X; x++)
                for (int z = low.Z; z <= high.Z; z++)
                    if (outline.GapTo(new Footprint(new Vector2(x * Cell, z * Cell), 0f, new Vector2(0.01f))) < 0.3f)
                        blocked.Add((x, z));
        }
        var half = course.GroundSize / 2f + new Vector2(20f);
        var seen = new HashSet<(int, int)> { Key(start) };
        var queue = new Queue<(int X, int Z)>(seen);
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            foreach (var next in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
            {
                var point = new Vector2(next.Item1 * Cell, next.Item2 * Cell);
                bool onGround = MathF.Abs(point.X - course.GroundCentre.X) <= half.X && MathF.Abs(point.Y - course.GroundCentre.Y) <= half.Y;
                if (onGround && !blocked.Contains(next) && seen.Add(next))
                    queue.Enqueue(next);
            }
        }
        return [.. course.Bays.Where(b => seen.Contains(Key(new Vector2(b.Position.X, b.Position.Z)))).Select(b => b.Stage)];
    }
}
