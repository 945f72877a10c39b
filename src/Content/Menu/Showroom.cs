using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The menu's 3D showroom: a long lit hall with one turntable per vehicle of the chain, each
/// vehicle the very model its level drives, or a covered car of about its size while it has no
/// set-up yet. Each station has the place the menu camera goes to and the point it looks at.
/// Where nothing draws the hall (a headless run) its objects stand as they would, without meshes:
/// the vehicles' models are never even made.
/// </summary>
internal static class Showroom
{
    /// <summary>Metres between two turntables along the hall.</summary>
    public const float Spacing = 26f;

    /// <summary>
    /// Where station <paramref name="index"/> (0-based) stands along the hall. The camera looks down
    /// −z, where +x is on the screen's left, so the chain runs toward −x: the next vehicle comes in
    /// from the right, where the next arrow is.
    /// </summary>
    public static float StationX(int index) => -index * Spacing;

    private static readonly Color Floor = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Wall = new(0.2f, 0.23f, 0.3f);
    private static readonly Color Plinth = new(0.3f, 0.32f, 0.36f);
    private static readonly Color Glow = new(0.35f, 0.7f, 1f);

    private static readonly Mesh TableDisc = MeshBuilder.Cylinder(1f, 1f, 64);

    public sealed record Station(Transform Camera, Transform LookPoint);

    /// <summary>Builds the hall and the eleven stations, in chain order.</summary>
    public static IReadOnlyList<Station> Build(Runtime runtime, ArtKit art)
    {
        Light(runtime);
        Hall(runtime, art, runtime.CreateObject("salon"));

        Blimp(runtime, art);
        var stations = new List<Station>();
        for (int i = 0; i < Roster.Vehicles.Count; i++)
            stations.Add(BuildStation(runtime, art, Roster.Vehicles[i], i + 1, new Vector3(StationX(i), 0f, 0f)));
        return stations;
    }

    /// <summary>The floor, the back wall with its light strip and pillars, and the stripes between the stations.</summary>
    private static void Hall(Runtime runtime, ArtKit art, SceneObject hall)
    {
        var batch = new StaticArtBatch(runtime, hall, "salon");
        float length = Spacing * (Roster.Vehicles.Count + 1);
        float middle = StationX(Roster.Vehicles.Count - 1) / 2f;
        var parts = new List<ModelPart>
        {
            new(ModelShape.Box, new Vector3(middle, -0.05f, 0f), new Vector3(length, 0.1f, 70f), Floor),
            new(ModelShape.Box, new Vector3(middle, 7f, -18f), new Vector3(length, 14f, 0.5f), Wall),
            new(ModelShape.Box, new Vector3(middle, 4.2f, -17.6f), new Vector3(length, 0.35f, 0.1f), new Color(0.55f, 0.8f, 1f)),
            new(ModelShape.Box, new Vector3(middle, 0.3f, -17.6f), new Vector3(length, 0.6f, 0.2f), new Color(0.12f, 0.13f, 0.16f)),
        };
        for (int i = 0; i < Roster.Vehicles.Count; i++)
        {
            float x = StationX(i);
            // Pillars along the back wall and a stripe on the floor between the stations lead the eye along the hall.
            parts.Add(new(ModelShape.Box, new Vector3(x - Spacing / 2f, 7f, -17.4f), new Vector3(1.2f, 14f, 0.8f), new Color(0.26f, 0.29f, 0.37f)));
            parts.Add(new(ModelShape.Box, new Vector3(x - Spacing / 2f, 0.01f, 4f), new Vector3(0.25f, 0.02f, 40f), new Color(0.85f, 0.7f, 0.2f)));
        }
        batch.Add(() => Place(art, parts));
        batch.Finish();
    }

    /// <summary>One vehicle on its turntable at <paramref name="centre"/>, with the camera station and look point that show it.</summary>
    public static Station BuildStation(Runtime runtime, ArtKit art, Roster.Vehicle vehicle, int index, Vector3 centre)
    {
        var setup = VehicleSetups.ById(vehicle.Id)
            ?? throw new InvalidOperationException($"the showroom has no set-up for \"{vehicle.Id}\"");
        var (min, max) = Extent(setup);
        var size = max - min;
        float radius = MathF.Max(3.2f, MathF.Max(size.X, size.Z) * 0.58f);

        var plinth = runtime.CreateObject("kaide_" + vehicle.Id);
        plinth.Transform.LocalPosition = centre;
        Draw(plinth, () => MeshBuilder.Merge(Place(art, [
            new(ModelShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(radius * 2f + 0.5f, 0.24f, radius * 2f + 0.5f), Plinth),
            new(ModelShape.Cylinder, new Vector3(0f, 0.245f, 0f), new Vector3(radius * 2f + 0.2f, 0.02f, radius * 2f + 0.2f), Glow),
        ]), "kaide"));

        var table = runtime.CreateObject("doner_tabla_" + vehicle.Id, plinth);
        table.Transform.LocalPosition = new Vector3(0f, 0.26f, 0f);
        table.Transform.LocalRotation = Rotations.Euler(0f, 35f, 0f);
        // Finer than the kit's cylinder: the disc fills the screen, and its rim must read round.
        Draw(table, () => MeshBuilder.Merge([new MeshPart(TableDisc, Matrix4x4.CreateScale(radius, 0.12f, radius)
            * Matrix4x4.CreateTranslation(0f, 0.06f, 0f), new Color(0.42f, 0.44f, 0.5f))], "tabla"));
        table.AddComponent<Turntable>();

        // The whole rig's footprint stands in the middle of the turntable.
        var model = runtime.CreateObject("vitrin_" + vehicle.Id, table);
        model.Transform.LocalPosition = new Vector3(-(min.X + max.X) / 2f, 0.12f + setup.GroundClearance, -(min.Z + max.Z) / 2f);
        Draw(model, () => MeshBuilder.Merge(Exhibit(art, setup), "vitrin_" + setup.Id));

        // Three quarters from the front and a little above, far enough for the whole vehicle.
        float length = size.Z, height = max.Y + setup.GroundClearance;
        float distance = MathF.Max(7.5f, length * 1.05f + 3f);
        var look = runtime.CreateObject("target" + index);
        look.Transform.LocalPosition = centre + new Vector3(0f, height * 0.45f + 0.3f, 0f);
        var camera = runtime.CreateObject("konum" + index);
        camera.Transform.LocalPosition = centre + new Vector3(-distance * 0.28f, height * 0.55f + 1.6f, distance);
        return new Station(camera.Transform, look.Transform);
    }

    /// <summary>
    /// A little advertising blimp that drifts across the first view once, sinks behind the hall's
    /// first turntable, rises again and hangs there. Its path is written in a frame four metres a
    /// unit, high over the first station.
    /// </summary>
    private static void Blimp(Runtime runtime, ArtKit art)
    {
        var frame = runtime.CreateObject("dekor");
        frame.Transform.LocalPosition = new Vector3(0f, 2.6f, -7f);
        frame.Transform.LocalScale = new Vector3(4f);
        var drifting = runtime.CreateObject("zeplin", frame);
        drifting.Transform.LocalPosition = new Vector3(-2.2f, 0.6f, -0.4f);
        drifting.AddComponent<levelsecimhareketler>();
        var model = runtime.CreateObject("zeplin_govde", drifting);
        model.Transform.LocalScale = new Vector3(0.25f);
        var gold = Palette.Gold;
        var blue = new Color(0.2f, 0.45f, 0.85f);
        Draw(model, () => MeshBuilder.Merge(Place(art, [
            new(ModelShape.Cylinder, Vector3.Zero, new Vector3(1.4f, 3f, 1.4f), gold, new Vector3(0f, 0f, 90f)),
            new(ModelShape.Cone, new Vector3(1.9f, 0f, 0f), new Vector3(1.4f, 0.8f, 1.4f), gold, new Vector3(0f, 0f, -90f)),
            new(ModelShape.Cone, new Vector3(-1.9f, 0f, 0f), new Vector3(1.4f, 0.8f, 1.4f), gold, new Vector3(0f, 0f, 90f)),
            new(ModelShape.Box, new Vector3(0f, 0f, 0f), new Vector3(3.02f, 0.25f, 1.42f), blue),
            new(ModelShape.Box, new Vector3(0.2f, -0.85f, 0f), new Vector3(0.9f, 0.35f, 0.4f), blue),
            new(ModelShape.Box, new Vector3(-2f, 0.55f, 0f), new Vector3(0.7f, 0.7f, 0.08f), blue),
            new(ModelShape.Box, new Vector3(-2f, 0f, 0f), new Vector3(0.7f, 0.08f, 1.5f), blue),
        ]), "zeplin"));
    }

    /// <summary>
    /// The corners of the bodies' boxes, the box rig's trailer hitched straight behind, in the
    /// vehicle's own frame: what the whole rig covers.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Extent(VehicleSetup setup)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        void Cover(IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes, Matrix4x4 frame)
        {
            foreach (var (centre, size) in boxes)
                foreach (var corner in new[] { centre - size / 2f, centre + size / 2f })
                {
                    var placed = Vector3.Transform(corner, frame);
                    min = Vector3.Min(min, placed);
                    max = Vector3.Max(max, placed);
                }
        }
        Cover(setup.BodyBoxes, Matrix4x4.Identity);
        if (setup.Trailer is { } trailer)
            Cover(trailer.BodyBoxes, Hitched(trailer));
        return (min, max);
    }

    /// <summary>
    /// The body and its wheels, and a box rig's trailer hitched straight behind, standing on the
    /// ground as the level's vehicle stands at rest, in the vehicle's own frame.
    /// </summary>
    private static List<MeshPart> Exhibit(ArtKit art, VehicleSetup setup)
    {
        var parts = new List<MeshPart>();
        Add(art, setup, setup.Body.Value, setup.WheelPositions, Matrix4x4.Identity, parts);
        if (setup.Trailer is { } trailer)
            Add(art, setup, trailer.Body.Value, trailer.WheelPositions, Hitched(trailer), parts);
        return parts;
    }

    /// <summary>The trailer's frame in its rig's: its body runs along its own +z from the kingpin, so turned half round it trails.</summary>
    private static Matrix4x4 Hitched(TrailerSetup trailer) =>
        Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(trailer.Coupling - trailer.Kingpin);

    private static void Add(ArtKit art, VehicleSetup setup, IReadOnlyList<ModelPart> body, IReadOnlyList<Vector3> wheels, Matrix4x4 frame, List<MeshPart> parts)
    {
        foreach (var part in body)
            parts.Add(art.Place(part, frame));
        Matrix4x4.Invert(frame, out var toOwn);
        // Wheel centres sit one radius above the ground, which lies GroundClearance below the vehicle's origin.
        float wheelHeight = Vector3.Transform(new Vector3(0f, setup.Wheel.Radius - setup.GroundClearance, 0f), toOwn).Y;
        float middle = (wheels[0].X + wheels[1].X) / 2f;
        foreach (var hang in wheels)
        {
            var wheelFrame = (hang.X < middle ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1f, 1f, 1f))
                * Matrix4x4.CreateTranslation(hang.X, wheelHeight, hang.Z) * frame;
            foreach (var part in setup.WheelModel.Value)
                parts.Add(art.Place(part, wheelFrame));
        }
    }

    /// <summary>Gives an object its mesh where the showroom is drawn; elsewhere the mesh is not even made.</summary>
    private static void Draw(SceneObject owner, Func<Mesh> mesh)
    {
        if (owner.Runtime.RenderSettings.Presented)
            ArtKit.Draw(owner, mesh());
    }

    private static List<MeshPart> Place(ArtKit art, List<ModelPart> parts)
    {
        var placed = new List<MeshPart>(parts.Count);
        foreach (var part in parts)
            placed.Add(art.Place(part, Matrix4x4.Identity));
        return placed;
    }

    public static void Light(Runtime runtime)
    {
        var settings = runtime.RenderSettings;
        settings.AmbientColor = new Color(0.46f, 0.5f, 0.58f);
        settings.FogColor = new Color(0.1f, 0.12f, 0.17f);
        settings.FogDensity = 0.012f;
        var sun = runtime.CreateObject("tavan_isigi");
        sun.Transform.LocalRotation = Rotations.Euler(58f, -30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1.1f;
    }
}
