/*
 * Checks that the course loader rejects malformed course files with an error that points at the
 * culprit, and that it accepts good ones. The fault tests parse the shipped hback course into a
 * JSON tree, alter one spot, write the tree back to text and hand it to the loader. Because the
 * starting course loads, the planted change is what the error has to be about. The caught
 * CourseFormatException is then judged by its file, element, reason and whole message. The last
 * two tests go the other way: the shipped file must load in stage order, and a course at the
 * limits must run in the engine.
 */
using System.Text.Json.Nodes;

namespace TightSpot.Content.Tests;

public class CourseLoaderTests
{
    private static readonly string ShippedFile = CourseLoader.CourseFile("hback");

    /// <summary>
    /// Reads and parses the file anew on every call. JSON nodes are mutable and the tests change
    /// them in place, so a shared tree would carry one test's fault into the next.
    /// </summary>
    private static JsonNode Shipped() => JsonNode.Parse(File.ReadAllText(ShippedFile))!;

    /// <summary>A fault planted in the shipped course, the element the error must name, and a word of its reason.</summary>
    public static TheoryData<string, Action<JsonNode>, string, string> Faults() => new()
    {
        { "negative size", c => c["obstacles"]![3]!["size"]![1] = -0.5, "obstacles[3].size", "positive numbers" },
        { "size of two numbers", c => c["obstacles"]![0]!["size"] = new JsonArray(1, 2), "obstacles[0].size", "array of 3" },
        { "unknown obstacle kind", c => c["obstacles"]![0]!["kind"] = "pyramid", "obstacles[0].kind", "\"pyramid\" is not one of" },
        { "yaw as text", c => c["obstacles"]![1]!["yaw"] = "ninety", "obstacles[1].yaw", "must be a number" },
        { "misspelt property", c => c["obstacles"]![2]!.AsObject().Add("colour", "red"), "obstacles[2].colour", "not a known property" },
        { "misspelt section", c => c.AsObject().Add("obstacle", new JsonArray()), "obstacle", "not a known property" },
        { "missing ground", c => c.AsObject().Remove("ground"), "ground", "is missing" },
        { "missing barrier", c => c["barriers"]!.AsObject().Remove("engel2b"), "barriers.engel2b", "is missing" },
        { "fifth barrier", c => c["barriers"]!.AsObject().Add("engel3a", c["barriers"]!["engel1a"]!.DeepClone()), "barriers.engel3a", "not a stage barrier" },
        { "two bays for one stage", c => c["bays"]![1]!["stage"] = 1, "bays[1].stage", "stage 1 is given twice" },
        { "stage out of range", c => c["bays"]![0]!["stage"] = 4, "bays[0].stage", "must be 1, 2 or 3" },
        { "no bay for stage 3", c => c["bays"]!.AsArray().RemoveAt(2), "bays", "no bay for stage 3" },
        { "no route for stage 2", c => c["routes"]!.AsArray().RemoveAt(1), "routes", "no route for stage 2" },
        { "route without legs", c => c["routes"]![0]!["legs"] = new JsonArray(), "routes[0].legs", "at least one leg" },
        { "leg without points", c => c["routes"]![2]!["legs"]![0]!["points"] = new JsonArray(), "routes[2].legs[0].points", "at least one point" },
        { "unknown direction", c => c["routes"]![0]!["legs"]![0]!["direction"] = "sideways", "routes[0].legs[0].direction", "not one of" },
        { "zero speed", c => c["routes"]![1]!["legs"]![0]!["speed"] = 0, "routes[1].legs[0].speed", "greater than 0" },
        { "route ending short of its bay", c => c["routes"]![2]!["legs"]![1]!["points"]!.AsArray().RemoveAt(c["routes"]![2]!["legs"]![1]!["points"]!.AsArray().Count - 1),
            "routes[2].legs[1].points", "must end inside the bay of stage 3" },
        { "marking of no length", c => c["markings"]![0]!["to"] = c["markings"]![0]!["from"]!.DeepClone(), "markings[0]", "two different points" },
        { "empty vehicle id", c => c["vehicle"] = "", "vehicle", "must not be empty" },
        { "unknown surface", c => c["ground"]!["surface"] = "lava", "ground.surface", "\"lava\" is not one of" },
        { "unknown decor kind", Decor("""{"kind": "dragon", "position": [0, 0, 0]}"""), "decor[0].kind", "\"dragon\" is not one of" },
        { "traffic turned", Decor("""{"kind": "traffic", "position": [0, 0, 0], "yaw": 45}"""), "decor[0].yaw", "always drives toward +x" },
        { "butterfly without a speed", Decor("""{"kind": "butterfly", "position": [0, 1, 0]}"""), "decor[0].value", "is missing" },
        { "snow of no flakes", Decor("""{"kind": "snowfall", "position": [0, 15, 0], "value": 0}"""), "decor[0].value", "greater than 0" },
        { "ball turning back in time", Decor("""{"kind": "ball", "position": [0, 0, 0], "value": -1}"""), "decor[0].value", "0 or more seconds" },
        { "water given a number", Decor("""{"kind": "water", "position": [0, 0, 0], "size": [9, 1, 9], "value": 2}"""), "decor[0].value", "not taken by a water" },
        { "gate arm of 20 m", Decor("""{"kind": "gate", "position": [0, 0, 0], "size": [20, 1, 1]}"""), "decor[0].size", "12 m" },
        // Numbers the physics cannot take: each passed as finite and positive, then stopped every step.
        { "an obstacle of 1e18 m", c => c["obstacles"]![0]!["size"]![0] = 1e18, "obstacles[0].size", "positive numbers up to 1000" },
        { "an obstacle beyond a float", c => c["obstacles"]![0]!["size"]![2] = 1e39, "obstacles[0].size", "positive numbers up to 1000" },
        { "an obstacle far away", c => c["obstacles"]![1]!["position"]![0] = -2e7, "obstacles[1].position", "from -10000 to 10000" },
        { "a yaw of 1e30 degrees", c => c["obstacles"]![1]!["yaw"] = 1e30, "obstacles[1].yaw", "from -10000 to 10000 (is 1E+30)" },
        { "a huge ground", c => c["ground"]!["size"] = new JsonArray(5e5, 100), "ground.size", "up to 1000" },
        { "a huge bay", c => c["bays"]![0]!["size"]![1] = 1e9, "bays[0].size", "up to 1000" },
        { "a route point far away", c => c["routes"]![0]!["legs"]![0]!["points"]![0]![1] = 1e6, "routes[0].legs[0].points[0]", "from -10000 to 10000" },
        { "a leg at the speed of sound", c => c["routes"]![1]!["legs"]![0]!["speed"] = 5000, "routes[1].legs[0].speed", "at most 1000" },
        { "a marking a kilometre wide and more", c => c["markings"]![0]!["width"] = 2e3, "markings[0].width", "at most 1000" },
        { "platform ramp too steep to drive", c => c.AsObject().Add("platforms", Platform(height: 0.3, ramp: 1.5)), "platforms[0].ramp", "gentler slope than 1 in 6" },
        { "platform of no height", c => c.AsObject().Add("platforms", Platform(height: 0, ramp: 4)), "platforms[0].size", "positive numbers" },
        { "platform without ramps", c => c.AsObject().Add("platforms", JsonNode.Parse("""[{"position": [0, 0, 0], "size": [3, 0.3, 20]}]""")), "platforms[0].ramp", "is missing" },
        { "platform far away", c => c.AsObject().Add("platforms", JsonNode.Parse("""[{"position": [3e6, 0, 0], "size": [3, 0.3, 20], "ramp": 4}]""")), "platforms[0].position", "from -10000 to 10000" },
    };

    /// <summary>
    /// Gives an action that adds a "decor" section holding this one item, which is why the rows
    /// expect decor[0]. Add throws on a key that is already there, so the shipped course must have
    /// no such section of its own. The text is parsed inside the action, so each run gets a new
    /// node; a node can have only one parent.
    /// </summary>
    private static Action<JsonNode> Decor(string item) => c => c.AsObject().Add("decor", new JsonArray(JsonNode.Parse(item)));

    /// <summary>
    /// Builds a "platforms" array of one item whose height and ramp length vary. The invariant
    /// culture keeps the decimal point: under a comma culture 0.3 would be written 0,3 and add a
    /// fourth number to the size. The doubled dollar sign leaves single braces as plain JSON and
    /// fills in the doubled ones. Height 0.3 over a ramp of 1.5 rises 1 in 5, steeper than the 1 in
    /// 6 named in the error.
    /// </summary>
    private static JsonNode Platform(double height, double ramp) =>
        JsonNode.Parse(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $$"""[{"position": [-209, 0, -61], "yaw": 90, "size": [3.6, {{height}}, 20], "ramp": {{ramp}}}]"""))!;

    /// <summary>
    /// Runs once per row of Faults. A row for a new loader rule should break that rule alone, since
    /// one error is caught and a second fault could be the one it names.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_course_fails_naming_file_element_and_reason(string fault, Action<JsonNode> plant, string element, string reason)
    {
        var course = Shipped();
        // Changes the tree in place. The "negative size" row, for example, sets the second number
        // of obstacles[3].size to -0.5, and the error is expected to name the size array, not the
        // index inside it.
        plant(course);

        // The path is just a label here, as Parse is given the text itself. Assert.Throws wants
        // this exact exception type, so a raw JSON or cast exception escaping the loader fails the
        // test.
        var error = Assert.Throws<CourseFormatException>(() => CourseLoader.Parse(course.ToJsonString(), "levels/broken.json"));

        // A plain comparison with its own message, so that a failing row shows its fault and the
        // reason the loader gave, not just two differing paths.
        Assert.True(element == error.Element, $"{fault}: named {error.Element}, expected {element} ({error.Reason})");
        Assert.Contains(reason, error.Reason);
        // Pins the layout of the message: file, then element, then reason, parted by a colon and a
        // space.
        Assert.StartsWith($"levels/broken.json: {element}: ", error.Message);
    }

    [Fact]
    public void Broken_json_names_the_line_it_breaks_on()
    {
        // The stray comma after the opening brace is on the third line of this text, counting from
        // 1. Broken JSON gives no tree to take a property path from, so the element holds the line
        // instead.
        var error = Assert.Throws<CourseFormatException>(() => CourseLoader.Parse("{\n  \"vehicle\": \"hback\",\n  \"ground\": {,\n}", "x.json"));
        Assert.Equal("line 3", error.Element);
        Assert.Contains("not valid JSON", error.Reason);
    }

    [Fact]
    public void A_missing_file_fails_with_its_path()
    {
        var path = Path.Combine(Path.GetTempPath(), "tight-spot-no-such-course.json");
        // The failed read must surface as a CourseFormatException, so callers meet one exception
        // type for missing and malformed files alike.
        var error = Assert.Throws<CourseFormatException>(() => CourseLoader.Load(path));
        Assert.Equal(path, error.File);
        Assert.Contains("cannot be read", error.Reason);
    }

    [Fact]
    public void An_error_quotes_a_huge_key_of_the_file_short_at_both_ends()
    {
        var course = Shipped();
        // The key is 100,002 characters long, with a different letter at each end so the checks
        // below can tell that both ends were kept.
        course.AsObject().Add("x" + new string('k', 100_000) + "y", 1);

        var error = Assert.Throws<CourseFormatException>(() => CourseLoader.Parse(course.ToJsonString(), "levels/broken.json"));

        Assert.StartsWith("levels/broken.json: xkkk", error.Message);
        Assert.Contains("kkky: is not a known property here", error.Message);
        // The file name and the fixed wording take about 50 characters, so at most some 400 of the
        // key's characters can be left. The lower bound guards against cutting the key down to
        // almost nothing.
        Assert.InRange(error.Message.Length, 200, 450);
    }

    [Fact]
    public void A_course_file_that_names_another_vehicle_fails_naming_the_file()
    {
        var course = Shipped();
        course["vehicle"] = "sedan";
        // LoadFor reads from disk, so this test needs a real file. The GUID keeps test runs going
        // on at the same time from sharing one.
        var path = Path.Combine(Path.GetTempPath(), $"tight-spot-course-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, course.ToJsonString());
        try
        {
            // The changed name is valid text, so the fault shows up only when it is compared with
            // the vehicle the caller asked for.
            var error = Assert.Throws<CourseFormatException>(() => CourseLoader.LoadFor("hback", path));

            Assert.Equal($"{path}: vehicle: is \"sedan\", but this is the course file of \"hback\"", error.Message);
        }
        finally
        {
            // In a finally block, so the temporary file goes even when an assertion above throws.
            File.Delete(path);
        }
    }

    [Fact]
    public void The_shipped_course_loads_with_one_bay_and_route_per_stage_in_stage_order()
    {
        var course = CourseLoader.Load(ShippedFile);

        Assert.Equal("hback", course.Vehicle);
        // Compares the whole sequence, so a missing, repeated or misplaced stage fails. The same
        // goes for the routes below.
        Assert.Equal([1, 2, 3], course.Bays.Select(b => b.Stage));
        Assert.Equal([1, 2, 3], course.Routes.Select(r => r.Stage));
        // Both sides are sorted because the order of dictionary keys carries no meaning; the two
        // sets of names must match exactly.
        Assert.Equal(Course.BarrierNames.Order(), course.Barriers.Keys.Order());
        Assert.All(course.Barriers.Values, b => Assert.Equal(ObstacleKind.Barrier, b.Kind));
        Assert.Contains(course.Route(3).Legs, l => l.Direction == LegDirection.Reverse);
    }

    [Fact]
    public void A_course_at_the_limits_builds_and_its_physics_steps_without_an_error()
    {
        var course = Shipped();
        var obstacles = course["obstacles"]!.AsArray();
        // A wall of the largest size in one far corner, turned by the lowest yaw allowed. Parse
        // must accept values that lie exactly on a limit.
        obstacles.Add(new JsonObject { ["kind"] = "wall", ["position"] = new JsonArray(CourseLimits.Coordinate, 0, -CourseLimits.Coordinate),
            ["yaw"] = -CourseLimits.Coordinate, ["size"] = new JsonArray(CourseLimits.Size, CourseLimits.Size, CourseLimits.Size) });
        // The opposite corner and the highest yaw, with a tiny size of 1e-3, so the physics meets
        // both extremes of scale in one scene.
        obstacles.Add(new JsonObject { ["kind"] = "cone", ["position"] = new JsonArray(-CourseLimits.Coordinate, 0, CourseLimits.Coordinate),
            ["yaw"] = CourseLimits.Coordinate, ["size"] = new JsonArray(1e-3, 1e-3, 1e-3) });
        var parsed = CourseLoader.Parse(course.ToJsonString(), "levels/hback.json");
        // Builds the level from the parsed course above instead of the shipped file, so the
        // extreme obstacles really enter the scene.
        var runtime = new Engine.Runtime(new Engine.SceneCatalogue().Add("hback", r => LevelTemplate.Build(r, Hatchback.Setup, parsed)));
        runtime.Scenes.Load("hback");

        runtime.Step(1, 1f / 60f);
        // Past the hatchback's tutorial, which holds the time still.
        runtime.Time.Scale = 1f;
        runtime.Step(120, 1f / 60f);

        // The 120 steps of 1/60 s make 2 s of game time. Without this bound the two checks below
        // could pass on a run whose time stood still and whose physics did nothing.
        Assert.True(runtime.Time.PhysicsStepCount >= 100, $"{runtime.Time.PhysicsStepCount} physics steps");
        Assert.Null(runtime.Scenes.BuildError);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }
}
