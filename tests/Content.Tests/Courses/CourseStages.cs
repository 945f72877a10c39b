using System.Numerics;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>A level's course seen stage by stage: what stands in it and where the vehicle is.</summary>
internal static class CourseStages
{
    private static readonly Dictionary<string, Course> Courses = new();

    public static Course Of(string vehicleId)
    {
        lock (Courses)
        {
            if (!Courses.TryGetValue(vehicleId, out var course))
                Courses[vehicleId] = course = CourseLoader.Load(CourseLoader.CourseFile(vehicleId));
            return course;
        }
    }

    /// <summary>The barriers that stand in a stage, as the level controller sets them up from the course's stage-1 state.</summary>
    public static IEnumerable<CourseObstacle> StandingIn(string vehicleId, int stage)
    {
        var course = Of(vehicleId);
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

    /// <summary>The object name of the first cone of a course, as the course builder names its obstacles.</summary>
    public static string FirstCone(string vehicleId)
    {
        var obstacles = Of(vehicleId).Obstacles;
        for (int i = 0; i < obstacles.Count; i++)
            if (obstacles[i].Kind == ObstacleKind.Cone)
                return $"engel_{i}";
        throw new InvalidOperationException($"the {vehicleId} course has no cone");
    }

    /// <summary>Every level vehicle with each of its three stages.</summary>
    public static TheoryData<string, int> AllStages()
    {
        var data = new TheoryData<string, int>();
        foreach (string vehicleId in VehicleSetups.IdsInChainOrder())
            for (int stage = 1; stage <= 3; stage++)
                    data.Add(vehicleId, stage);
        return data;
    }
}
