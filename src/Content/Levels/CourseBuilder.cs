using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Turns a course into scene objects: ground, obstacles that cost time, the four stage barriers,
/// each stage's bay with its success trigger and marker, warning objects, painted lines and
/// scenery. Everything that never moves or hides is drawn through a few merged meshes (where
/// anything draws at all); cones are light bodies of their own that a bumper knocks over.
/// </summary>
internal sealed class CourseBuilder(Runtime runtime, ArtKit art, VehicleSetup vehicle)
{
    private static readonly Color Paint = new(0.95f, 0.95f, 0.92f);
    private static readonly Color BeaconGreen = new(0.3f, 1f, 0.45f, 0.3f);

    /// <summary>The painted lines' height over the asphalt: enough for the depth test to keep them on top.</summary>
    private const float PaintHeight = 0.017f;

    /// <summary>The width of a bay's painted outline (m).</summary>
    internal const float BayLineWidth = 0.15f;

    /// <summary>A road cone's weight (kg): a bumper at walking pace sends it over and hardly feels it.</summary>
    public const float ConeMass = 4f;

    /// <summary>The side of the square of ground round a course (m), its surround under the sky.</summary>
    private const float SurroundSize = 500f;

    /// <summary>How far the surround reaches under the course's surface (m), past its edge.</summary>
    private const float SurroundTuck = 0.1f;

    // One mesh for every cone of a size: they are drawn one by one, since each moves on its own.
    private readonly Dictionary<Vector3, Mesh> _coneModels = new();

    public Dictionary<string, SceneObject> Barriers { get; } = new();

    public List<basardi3> Triggers { get; } = new();

    /// <summary>Each bay's lines, standing at the bay's middle and turned to its heading.</summary>
    public List<BayLights> Bays { get; } = new();

    public void Build(Course course)
    {
        var root = runtime.CreateObject("parkur");
        Ground(course, root);
        var props = new StaticArtBatch(runtime, root, "parkur_cizimi");
        for (int i = 0; i < course.Platforms.Count; i++)
            Platform(course.Platforms[i], $"platform_{i}", root, props);
        for (int i = 0; i < course.Obstacles.Count; i++)
            Obstacle(course.Obstacles[i], $"engel_{i}", root, props, i, warns: false);
        for (int i = 0; i < course.Warnings.Count; i++)
            Obstacle(course.Warnings[i], $"uyari_{i}", root, props, i, warns: true);
        foreach (var (name, barrier) in course.Barriers)
            Barriers[name] = StageBarrier(name, barrier, root);
        Markings(course.Markings, root);
        foreach (var bay in course.Bays)
            Bay(bay, root);
        for (int i = 0; i < course.Scenery.Count; i++)
        {
            var item = course.Scenery[i];
            props.Add(() => Placed(PropModels.Scenery(item.Kind, item.Size, i), item.Position, item.Yaw));
        }
        props.Finish();
        new DecorBuilder(runtime, art, course.Vehicle).Build(course.Decor, root);
    }

    private void Ground(Course course, SceneObject root)
    {
        var (surroundTexture, surroundTile) = GroundLooks.Surround(course.Surround);
        var grass = runtime.CreateObject("cimen", root);
        grass.Transform.LocalPosition = new Vector3(course.GroundCentre.X, -0.02f, course.GroundCentre.Y);
        // Round the course's surface, not under it: the software renderer pays for every hidden
        // pixel of a layer beneath another. The edge tucks under the surface, so no crack shows.
        ArtKit.Draw(grass, MeshBuilder.Frame(SurroundSize, SurroundSize, Vector2.Zero, course.GroundSize - new Vector2(2f * SurroundTuck)),
            new Material(Color.White, mainTexture: surroundTexture) { MainTextureScale = new Vector2(SurroundSize / surroundTile) });

        var (surfaceTexture, surfaceTile) = GroundLooks.Surface(course.Surface);
        var asphalt = runtime.CreateObject("asfalt", root);
        asphalt.Transform.LocalPosition = new Vector3(course.GroundCentre.X, 0f, course.GroundCentre.Y);
        ArtKit.Draw(asphalt, MeshBuilder.Plane(course.GroundSize.X, course.GroundSize.Y, 4, 4),
            new Material(Color.White, mainTexture: surfaceTexture) { MainTextureScale = course.GroundSize / surfaceTile });

        // One slab under everything: the wheels' rays and anything knocked loose land on it.
        var slab = runtime.CreateObject("zemin_govdesi", root);
        slab.Transform.LocalPosition = new Vector3(course.GroundCentre.X, -0.5f, course.GroundCentre.Y);
        slab.AddComponent<BoxCollider>().Size = new Vector3(SurroundSize, 1f, SurroundSize);
    }

    /// <summary>The course's painted lines, all in one drawing; where nothing draws, none.</summary>
    private void Markings(IReadOnlyList<Marking> markings, SceneObject root)
    {
        if (!runtime.RenderSettings.Presented || markings.Count == 0)
            return;
        var strokes = markings.Select(m => new PaintStroke(m.From, m.To, m.Width)).ToList();
        var lines = runtime.CreateObject("cizgiler", root);
        ArtKit.Draw(lines, MeshBuilder.Strokes(strokes, PaintHeight, "cizgiler"), new Material(Paint, MaterialLook.Paint)).CastsShadow = false;
    }

    private void Obstacle(CourseObstacle obstacle, string name, SceneObject root, StaticArtBatch props, int index, bool warns)
    {
        var thing = runtime.CreateObject(name, root);
        Stand(thing, obstacle.Position, obstacle.Yaw);
        if (obstacle.Kind == ObstacleKind.Cone)
            Cone(thing, obstacle.Size);
        else
        {
            Solid(thing, obstacle.Size);
            props.Add(() => Placed(PropModels.Obstacle(obstacle.Kind, obstacle.Size, index), obstacle.Position, obstacle.Yaw));
        }
        // A warning object is an obstacle whose penalty is switched off: touching it only warns.
        var penalty = thing.AddComponent<carpismalar>();
        if (warns)
        {
            penalty.Enabled = false;
            thing.AddComponent<uyarises>();
        }
    }

    /// <summary>
    /// A road cone: a light body shaped as its base plate and tapering body, so it tips over when
    /// a bumper catches it, slides, and lies where it falls until the stage starts again.
    /// </summary>
    private void Cone(SceneObject cone, Vector3 size)
    {
        const float plate = 0.04f, tip = 0.03f;
        var hull = cone.AddComponent<ConvexHullCollider>();
        var points = new List<Vector3>();
        foreach (float x in new[] { -0.5f, 0.5f })
            foreach (float z in new[] { -0.5f, 0.5f })
            {
                points.Add(new Vector3(x * size.X, 0f, z * size.Z));
                points.Add(new Vector3(x * size.X, plate, z * size.Z));
                points.Add(new Vector3(x * tip * 2f, size.Y, z * tip * 2f));
            }
        hull.SetPoints(points);
        hull.Friction = FallenCone.StandingFriction;
        cone.AddComponent<FallenCone>().hull = hull;
        var body = cone.AddComponent<RigidBody>();
        body.mass = ConeMass;
        body.drag = 0.1f;
        body.angularDrag = 0.3f;
        if (!_coneModels.TryGetValue(size, out var model))
            _coneModels[size] = model = art.Model(PropModels.Obstacle(ObstacleKind.Cone, size, 0), "koni");
        ArtKit.Draw(cone, model);
    }

    /// <summary>Ground raised under the wheels: solid boxes with no penalty, drawn with the static props.</summary>
    private void Platform(CoursePlatform platform, string name, SceneObject root, StaticArtBatch props)
    {
        var parts = PlatformBlocks.Of(platform).ToList();
        var frame = runtime.CreateObject(name, root);
        Stand(frame, platform.Position, platform.Yaw);
        for (int i = 0; i < parts.Count; i++)
        {
            var block = runtime.CreateObject($"{name}_{i}", frame);
            block.Transform.LocalPosition = parts[i].Position;
            block.Transform.LocalEulerAngles = parts[i].Euler;
            block.AddComponent<BoxCollider>().Size = parts[i].Size;
        }
        props.Add(() => Placed(parts, platform.Position, platform.Yaw));
    }

    private SceneObject StageBarrier(string name, CourseObstacle barrier, SceneObject root)
    {
        var thing = runtime.CreateObject(name, root);
        Stand(thing, barrier.Position, barrier.Yaw);
        Solid(thing, barrier.Size);
        thing.AddComponent<carpismalar>();
        // Drawn by itself: the level controller shows and hides it with the stage.
        ArtKit.Draw(thing, art.Model(PropModels.Obstacle(barrier.Kind, barrier.Size, 0), name));
        return thing;
    }

    private void Bay(CourseBay bay, SceneObject root)
    {
        // The bay's lines are their own drawing, not merged with the rest: they light up as the vehicle comes in.
        var lines = runtime.CreateObject("park_cizgileri_" + bay.Stage, root);
        lines.Transform.LocalPosition = bay.Position;
        lines.Transform.LocalEulerAngles = new Vector3(0f, bay.Yaw, 0f);
        float halfWidth = bay.Size.X / 2f, halfLength = bay.Size.Y / 2f;
        float end = halfWidth + BayLineWidth / 2f;
        var paint = ArtKit.Draw(lines, MeshBuilder.Strokes(
        [
            new PaintStroke(new Vector2(-halfWidth, -halfLength), new Vector2(-halfWidth, halfLength), BayLineWidth),
            new PaintStroke(new Vector2(halfWidth, -halfLength), new Vector2(halfWidth, halfLength), BayLineWidth),
            new PaintStroke(new Vector2(-end, halfLength), new Vector2(end, halfLength), BayLineWidth),
        ], PaintHeight, lines.Name), new Material(BayLights.Waiting, MaterialLook.Paint));
        paint.CastsShadow = false;
        var lights = lines.AddComponent<BayLights>();
        (lights.bay, lights.vehicle, lights.paint) = (bay, vehicle, paint);
        Bays.Add(lights);

        string triggerName = bay.Stage switch
        {
            1 => Roster.Objects.SuccessTrigger1,
            2 => Roster.Objects.SuccessTrigger2,
            _ => "basari_kontrol_3",
        };
        var trigger = runtime.CreateObject(triggerName, root);
        var (centre, size) = BayTrigger.For(bay, vehicle);
        trigger.Transform.LocalPosition = bay.ToWorld(centre);
        trigger.Transform.LocalEulerAngles = new Vector3(0f, bay.Yaw, 0f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.IsTrigger = true;
        var success = trigger.AddComponent<basardi3>();
        success.asamaNo = bay.Stage;
        success.withinBackLine = new BayBackLine(runtime, bay, vehicle).Holds;
        Triggers.Add(success);

        Marker(bay, root);
    }

    /// <summary>A tall glowing column over the bay with a turning arrow: seen from across the lot.</summary>
    private void Marker(CourseBay bay, SceneObject root)
    {
        string name = bay.Stage switch { 1 => Roster.Objects.StageMarker1, 2 => Roster.Objects.StageMarker2, _ => Roster.Objects.StageMarker3 };
        var marker = runtime.CreateObject(name, root);
        marker.Transform.LocalPosition = bay.Position;

        var column = runtime.CreateObject("isik_sutunu", marker);
        column.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        ArtKit.Draw(column, MeshBuilder.Cylinder(Math.Min(bay.Size.X, bay.Size.Y) * 0.42f, 12f, 20),
            new Material(BeaconGreen, MaterialLook.UnlitTransparent)).CastsShadow = false;

        var arrow = runtime.CreateObject("ok", marker);
        // Over the roof of whatever parks under it: a bus drives in beneath the arrow, not through it.
        arrow.Transform.LocalPosition = new Vector3(0f, MathF.Max(3.4f, vehicle.Height + 1.4f), 0f);
        ArtKit.Draw(arrow, art.Model(
        [
            new ModelPart(ModelShape.Cone, new Vector3(0f, 0f, 0f), new Vector3(1.1f, 1.2f, 1.1f), Palette.Gold, new Vector3(180f, 0f, 0f)),
            new ModelPart(ModelShape.Box, new Vector3(0f, 0.95f, 0f), new Vector3(0.42f, 0.9f, 0.42f), Palette.Gold),
        ], name));
        arrow.AddComponent<MarkerSpin>();

        // A blinking wash over the bay's floor for the first seconds of the stage, so the eye finds the spot.
        var wash = runtime.CreateObject(Roster.Objects.HighlightPlane, marker);
        wash.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        wash.Transform.LocalEulerAngles = new Vector3(0f, bay.Yaw, 0f);
        ArtKit.Draw(wash, MeshBuilder.Plane(bay.Size.X, bay.Size.Y), new Material(BeaconGreen.WithAlpha(0.4f), MaterialLook.UnlitTransparent))
            .CastsShadow = false;
        wash.AddComponent<yanson>();
    }

    private List<MeshPart> Placed(List<ModelPart> parts, Vector3 position, float yaw)
    {
        var frame = ArtKit.Standing(position, yaw);
        return parts.ConvertAll(p => art.Place(p, frame));
    }

    private static void Stand(SceneObject thing, Vector3 position, float yaw)
    {
        thing.Transform.LocalPosition = position;
        thing.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>The collision shape of a fixed obstacle: a box over its footprint.</summary>
    private static void Solid(SceneObject thing, Vector3 size)
    {
        var box = thing.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, box.Size.Y / 2f, 0f);
    }
}
