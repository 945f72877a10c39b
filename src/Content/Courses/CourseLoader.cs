/*
 * Turns a course file's JSON text into a checked Course. LoadFor calls Load, which reads the text
 * under a size limit and hands it to Parse; Parse opens the JSON document and ReadCourse walks it,
 * with a small reader for each kind of entry. The readers take their values through CourseElement,
 * so a bad value throws with its own path, and the first fault ends the load. Bays are read before
 * routes, because a route is checked against the bay it ends in. Nothing is kept between calls:
 * the static fields are name tables that map the file's words to enum values.
 */
using System.Numerics;
using System.Text.Json;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// Reads a course file (levels/&lt;vehicle id&gt;.json) and checks that the level can be built and
/// played from it. Anything wrong ends in a <see cref="CourseFormatException"/> naming the file,
/// the element and the reason; a course that loads has every stage's bay, trigger and route.
/// </summary>
public static class CourseLoader
{
    /// <summary>Where the course files sit beside the game's assemblies.</summary>
    public static string CourseFile(string vehicleId) => System.IO.Path.Combine(AppContext.BaseDirectory, "levels", vehicleId + ".json");

    /// <summary>Fifty times the largest course: room to grow, and no file of gigabytes read whole.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Does not compare the course's vehicle with anything; LoadFor adds that check.
    /// </summary>
    public static Course Load(string file)
    {
        string json;
        try
        {
            json = LimitedFile.ReadText(file, MaxFileBytes);
        }
        catch (UnfitFileException e)
        {
            // The reason continues the sentence after "it", so it has to read as a verb phrase.
            throw new CourseFormatException(file, "(document)", $"cannot be read: it {e.Reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only file system failures are turned into a course error; other exceptions pass
            // through unchanged.
            throw new CourseFormatException(file, "(document)", $"cannot be read: {e.Message}");
        }
        return Parse(json, file);
    }

    /// <summary>The course file of <paramref name="vehicleId"/>, which must say it is that vehicle's.</summary>
    public static Course LoadFor(string vehicleId) => LoadFor(vehicleId, CourseFile(vehicleId));

    /// <summary>The course in <paramref name="file"/>, which must say it is the course of <paramref name="vehicleId"/>.</summary>
    public static Course LoadFor(string vehicleId, string file)
    {
        var course = Load(file);
        // The comparison is exact, case included, so a course copied under another vehicle's file
        // name is refused here.
        if (course.Vehicle != vehicleId)
            throw new CourseFormatException(file, "vehicle", $"is \"{course.Vehicle}\", but this is the course file of \"{vehicleId}\"");
        return course;
    }

    /// <summary>Reads a course from text; <paramref name="file"/> only names it in errors.</summary>
    public static Course Parse(string json, string file)
    {
        JsonDocument document;
        try
        {
            // Comments are allowed in course files, but trailing commas are still an error, as the
            // options leave them at the default.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new CourseFormatException(file, $"line {(e.LineNumber ?? 0) + 1}", $"is not valid JSON: {e.Message}");
        }
        // The elements read from the document's memory, which is released at the end of this
        // block. The readers therefore copy everything into records and filled lists before they
        // return; a lazy sequence kept in the course would fail later.
        using (document)
            return ReadCourse(new CourseElement(file, "", document.RootElement));
    }

    private static Course ReadCourse(CourseElement root)
    {
        // A new top-level property has to be added here as well as read below, or every file that
        // uses it is rejected.
        root.AllowOnly("vehicle", "ground", "obstacles", "barriers", "bays", "warnings", "markings", "scenery", "routes", "platforms", "decor");
        var ground = root.Property("ground");
        ground.AllowOnly("centre", "size", "surface", "surround");
        // Read ahead of the other parts because ReadRoutes needs all three bays, in stage order.
        var bays = ReadBays(root.Property("bays"));
        return new Course(
            root.Property("vehicle").Text(),
            ground.Property("centre").Vector2(),
            ground.Property("size").Vector2(positive: true),
            root.Property("obstacles").Items().ConvertAll(o => ReadObstacle(o, defaultKind: null)),
            ReadBarriers(root.Property("barriers")),
            bays,
            ListOrEmpty(root, "warnings", w => ReadObstacle(w, defaultKind: null)),
            ListOrEmpty(root, "markings", ReadMarking),
            ListOrEmpty(root, "scenery", ReadScenery),
            ReadRoutes(root.Property("routes"), bays))
        {
            // These parts may be left out: the lists become empty, the surface asphalt and the
            // surround grass. If given, they are checked as strictly as the rest.
            Platforms = ListOrEmpty(root, "platforms", ReadPlatform),
            Surface = ground.OptionalProperty("surface") is { } surface ? Parse(surface, Surfaces) : GroundSurface.Asphalt,
            Surround = ground.OptionalProperty("surround") is { } surround ? Parse(surround, Surrounds) : GroundSurround.Grass,
            Decor = ListOrEmpty(root, "decor", ReadDecor),
        };
    }

    private static CoursePlatform ReadPlatform(CourseElement element)
    {
        element.AllowOnly("position", "yaw", "size", "ramp");
        var size = element.Property("size").Vector3(positive: true);
        var rampElement = element.Property("ramp");
        // PositiveNumber rules out 0, so the slope division below is sound. The element is kept so
        // that a ramp that is too steep is reported at its own path.
        float ramp = rampElement.PositiveNumber();
        // Steeper than about 1 in 6 and a long vehicle grounds its frame on the crest.
        if (size.Y / ramp > 1f / 6f)
            throw rampElement.Fail($"must be at least {size.Y * 6f:0.##} m long for a {size.Y:0.##} m high platform (a gentler slope than 1 in 6)");
        return new CoursePlatform(element.Property("position").Vector3(), Yaw(element), size, ramp);
    }

    private static DecorItem ReadDecor(CourseElement element)
    {
        element.AllowOnly("kind", "position", "yaw", "size", "value");
        // Read first, since the kind decides whether a yaw or a value may be given at all.
        var kind = Parse(element.Property("kind"), DecorKinds);
        // The driverless car always pushes toward +x: a turn of its own would send it elsewhere.
        if (kind == DecorKind.Traffic && element.OptionalProperty("yaw") is { } yaw)
            throw yaw.Fail("cannot be given: traffic always drives toward +x");
        var size = element.OptionalProperty("size")?.Vector3(positive: true) ?? Vector3.One;
        float value = 0f;
        var valueElement = element.OptionalProperty("value");
        switch (kind)
        {
            // These kinds need a value. When it is absent, the Property call throws the "is
            // missing" error, so no default is made up.
            case DecorKind.Butterfly or DecorKind.Snowfall or DecorKind.Confetti:
                value = (valueElement ?? element.Property("value")).PositiveNumber();
                break;
            // The value is optional here and 1 when absent. Only a given value can be negative, so
            // the element is there when the check below fails.
            case DecorKind.Ball:
                // 0 picks one turn at the start and keeps it.
                value = valueElement?.Number() ?? 1f;
                if (value < 0f)
                    throw valueElement!.Value.Fail($"must be 0 or more seconds (is {value})");
                break;
            // A value on any other kind is an error instead of being ignored. A new kind that
            // takes a value needs its own case above.
            default:
                if (valueElement is { } unused)
                    throw unused.Fail($"is not taken by a {kind.ToString().ToLowerInvariant()}");
                break;
        }
        // Only the x size is limited. An absent size counts as 1 m and passes, so the property
        // exists whenever this fails.
        if (kind is DecorKind.Gate && size.X > 12f)
            throw element.Property("size").Fail($"must not reach further than 12 m across (is {size.X})");
        // Traffic gets a fixed 90 degrees, the yaw that turns +z onto +x.
        return new DecorItem(kind, element.Property("position").Vector3(), kind == DecorKind.Traffic ? 90f : Yaw(element), size, value);
    }

    /// <summary>
    /// Only an absent property gives an empty list; an explicit null fails in Items as not being an
    /// array.
    /// </summary>
    private static List<T> ListOrEmpty<T>(CourseElement root, string name, Converter<CourseElement, T> read) =>
        root.OptionalProperty(name) is { } list ? list.Items().ConvertAll(read) : [];

    private static CourseObstacle ReadObstacle(CourseElement element, ObstacleKind? defaultKind)
    {
        element.AllowOnly("kind", "position", "yaw", "size");
        var kindElement = element.OptionalProperty("kind");
        // A given kind wins over the default, so a stage barrier may name another kind. With
        // neither, Property throws the missing error.
        ObstacleKind kind = kindElement is { } k ? Parse(k, ObstacleKinds)
            : defaultKind ?? throw element.Property("kind").Fail("is missing");
        return new CourseObstacle(kind, element.Property("position").Vector3(), Yaw(element), element.Property("size").Vector3(positive: true));
    }

    private static SceneryItem ReadScenery(CourseElement element)
    {
        element.AllowOnly("kind", "position", "yaw", "size");
        return new SceneryItem(Parse(element.Property("kind"), SceneryKinds), element.Property("position").Vector3(), Yaw(element),
            element.Property("size").Vector3(positive: true));
    }

    private static Marking ReadMarking(CourseElement element)
    {
        element.AllowOnly("from", "to", "width");
        var from = element.Property("from").Vector2();
        var to = element.Property("to").Vector2();
        // Points closer than 1 cm count as the same: (2, 3) to (2, 3.005) is refused.
        if (Vector2.Distance(from, to) < 0.01f)
            throw element.Fail("must run between two different points");
        return new Marking(from, to, element.OptionalProperty("width")?.PositiveNumber() ?? 0.12f);
    }

    private static Dictionary<string, CourseObstacle> ReadBarriers(CourseElement element)
    {
        var barriers = new Dictionary<string, CourseObstacle>();
        foreach (var (name, barrier) in element.Properties())
        {
            if (!Course.BarrierNames.Contains(name))
                throw barrier.Fail($"is not a stage barrier (expected {string.Join(", ", Course.BarrierNames)})");
            barriers[name] = ReadObstacle(barrier, ObstacleKind.Barrier);
        }
        // The call to Property is made for its exception: the name is absent, so it throws with
        // the path of the missing barrier.
        foreach (var name in Course.BarrierNames)
            if (!barriers.ContainsKey(name))
                element.Property(name);
        return barriers;
    }

    private static List<CourseBay> ReadBays(CourseElement element)
    {
        // One slot per stage, filled at stage - 1, so the file may list the bays in any order.
        var byStage = new CourseBay?[3];
        foreach (var item in element.Items())
        {
            item.AllowOnly("stage", "position", "yaw", "size");
            int stage = Stage(item, byStage);
            byStage[stage - 1] = new CourseBay(stage, item.Property("position").Vector3(), Yaw(item), item.Property("size").Vector2(positive: true));
        }
        return Complete(element, byStage, "bay");
    }

    private static List<CourseRoute> ReadRoutes(CourseElement element, List<CourseBay> bays)
    {
        var byStage = new CourseRoute?[3];
        foreach (var item in element.Items())
        {
            item.AllowOnly("stage", "legs");
            int stage = Stage(item, byStage);
            var legsElement = item.Property("legs");
            var legs = legsElement.Items().ConvertAll(ReadLeg);
            // Must come before the last leg is taken below. ReadLeg has already made sure that
            // each leg has a point.
            if (legs.Count == 0)
                throw legsElement.Fail("must hold at least one leg");
            var end = legs[^1].Points[^1];
            // Only the last point of the last leg is tested, and the bay's edge counts as inside.
            // For an unturned 3 by 6 m bay centred on (10, 20), (11, 22) passes and (12, 20)
            // fails.
            if (!bays[stage - 1].Contains(end))
                throw legsElement.Items()[^1].Property("points").Fail($"must end inside the bay of stage {stage}, or the route does not finish the stage");
            byStage[stage - 1] = new CourseRoute(stage, legs);
        }
        return Complete(element, byStage, "route");
    }

    private static RouteLeg ReadLeg(CourseElement element)
    {
        element.AllowOnly("direction", "speed", "points");
        var pointsElement = element.Property("points");
        var points = pointsElement.Items().ConvertAll(p => p.Vector2());
        // ReadRoutes indexes the last point of a leg, so an empty list has to stop here.
        if (points.Count == 0)
            throw pointsElement.Fail("must hold at least one point");
        return new RouteLeg(Parse(element.Property("direction"), Directions), points, element.Property("speed").PositiveNumber());
    }

    /// <summary>
    /// Checks the stage number but does not claim the slot; the caller stores its entry there,
    /// which is how a second one is noticed.
    /// </summary>
    private static int Stage<T>(CourseElement item, T?[] byStage) where T : class
    {
        var stageElement = item.Property("stage");
        int stage = stageElement.Integer();
        // Has to precede the slot lookup, which would index outside the array for 0 or 4.
        if (stage is < 1 or > 3)
            throw stageElement.Fail($"must be 1, 2 or 3 (is {stage})");
        if (byStage[stage - 1] is not null)
            throw stageElement.Fail($"stage {stage} is given twice");
        return stage;
    }

    /// <summary>
    /// Returns the entries in stage order, index 0 for stage 1, which Course.Bay and Course.Route
    /// rely on. With only stages 1 and 3 given, it fails naming stage 2.
    /// </summary>
    private static List<T> Complete<T>(CourseElement element, T?[] byStage, string what) where T : class
    {
        var complete = new List<T>(byStage.Length);
        for (int i = 0; i < byStage.Length; i++)
            complete.Add(byStage[i] ?? throw element.Fail($"has no {what} for stage {i + 1}"));
        return complete;
    }

    /// <summary>
    /// Degrees, 0 when absent. The number is kept as written and not wrapped to one turn.
    /// </summary>
    private static float Yaw(CourseElement element) => element.OptionalProperty("yaw")?.Number() ?? 0f;

    /// <summary>
    /// Matches the whole word, case included, and lists the accepted words when none fits.
    /// </summary>
    private static T Parse<T>(CourseElement element, (string Name, T Value)[] names)
    {
        string text = element.Text();
        foreach (var (name, value) in names)
            if (name == text)
                return value;
        throw element.Fail($"\"{text}\" is not one of {string.Join(", ", names.Select(n => n.Name))}");
    }

    /// <summary>
    /// A kind missing from its table cannot be used in a course file, even if the enum has it.
    /// </summary>
    private static readonly (string, ObstacleKind)[] ObstacleKinds =
        [("cone", ObstacleKind.Cone), ("barrier", ObstacleKind.Barrier), ("parked-car", ObstacleKind.ParkedCar), ("wall", ObstacleKind.Wall), ("kerb", ObstacleKind.Kerb),
         ("parked-trailer", ObstacleKind.ParkedTrailer)];

    private static readonly (string, SceneryKind)[] SceneryKinds =
    [
        ("tree", SceneryKind.Tree), ("building", SceneryKind.Building), ("lamp", SceneryKind.Lamp), ("hedge", SceneryKind.Hedge),
        ("stall", SceneryKind.Stall), ("palm", SceneryKind.Palm), ("shelter", SceneryKind.Shelter), ("pine", SceneryKind.Pine),
        ("parasol", SceneryKind.Parasol), ("container", SceneryKind.Container),
    ];

    /// <summary>
    /// An entry added only here falls into the default case of ReadDecor, which refuses a value.
    /// </summary>
    private static readonly (string, DecorKind)[] DecorKinds =
    [
        ("water", DecorKind.Water), ("board", DecorKind.Board), ("conveyor", DecorKind.Conveyor), ("balloon", DecorKind.Balloon),
        ("buoy", DecorKind.Buoy), ("sign", DecorKind.Sign), ("ball", DecorKind.Ball), ("butterfly", DecorKind.Butterfly),
        ("snowfall", DecorKind.Snowfall), ("gate", DecorKind.Gate), ("confetti", DecorKind.Confetti), ("traffic", DecorKind.Traffic),
    ];

    private static readonly (string, GroundSurface)[] Surfaces =
        [("asphalt", GroundSurface.Asphalt), ("cobbles", GroundSurface.Cobbles), ("concrete", GroundSurface.Concrete), ("packed-snow", GroundSurface.PackedSnow)];

    private static readonly (string, GroundSurround)[] Surrounds =
        [("grass", GroundSurround.Grass), ("sand", GroundSurround.Sand), ("snow", GroundSurround.Snow)];

    private static readonly (string, LegDirection)[] Directions = [("forward", LegDirection.Forward), ("reverse", LegDirection.Reverse)];
}
