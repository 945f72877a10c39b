using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// Everything a vehicle's level is built from apart from the vehicle and the interface: the
/// ground, the obstacles, the four stage barriers by name, a parking bay and a route per stage,
/// warning objects, painted lines, scenery and raised platforms (a weighbridge, a ramped apron)
/// the vehicle drives over. Read one with <see cref="CourseLoader"/>.
/// </summary>
public sealed record Course(
    string Vehicle,
    Vector2 GroundCentre,
    Vector2 GroundSize,
    IReadOnlyList<CourseObstacle> Obstacles,
    IReadOnlyDictionary<string, CourseObstacle> Barriers,
    IReadOnlyList<CourseBay> Bays,
    IReadOnlyList<CourseObstacle> Warnings,
    IReadOnlyList<Marking> Markings,
    IReadOnlyList<SceneryItem> Scenery,
    IReadOnlyList<CourseRoute> Routes)
{
    public GroundSurface Surface { get; init; }

    public GroundSurround Surround { get; init; }

    /// <summary>Things that move or change by themselves: water, boards, drifting and turning props, butterflies, snow, gates, effects, traffic.</summary>
    public IReadOnlyList<DecorItem> Decor { get; init; } = [];

    /// <summary>Raised platforms with a ramp at each end; none unless the course has them.</summary>
    public IReadOnlyList<CoursePlatform> Platforms { get; init; } = [];

    /// <summary>The names of the stage barriers, as the level controller's fields call them.</summary>
    public static readonly IReadOnlyList<string> BarrierNames = ["engel1a", "engel1b", "engel2a", "engel2b"];

    /// <summary>The bay of stage 1, 2 or 3 (the loader guarantees exactly one each).</summary>
    public CourseBay Bay(int stage) => Bays[stage - 1];

    /// <summary>The route of stage 1, 2 or 3 (the loader guarantees exactly one each).</summary>
    public CourseRoute Route(int stage) => Routes[stage - 1];
}
