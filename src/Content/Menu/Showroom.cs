using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The menu's 3D showroom: a long lit hall with one turntable per vehicle of the chain, each
/// vehicle the very model its level drives, or a covered car of about its size while it has no
/// set-up yet. Each station has the place the menu camera goes to and the point it looks at.
/// </summary>
internal static class Showroom
{
    /// <summary>Metres between two turntables along the hall.</summary>
    public const float Spacing = 26f;

    /// <summary>Length, height and width of a covered vehicle: about what the real one will measure.</summary>
    private static readonly Dictionary<string, Vector3> CoveredSizes = new()
    {
        ["hback"] = new(3.9f, 1.45f, 1.7f),
        ["minibus"] = new(5.0f, 2.25f, 1.95f),
        ["minikamyon"] = new(4.9f, 2.2f, 1.9f),
        ["pickup"] = new(5.3f, 1.8f, 1.9f),
        ["sedan"] = new(4.8f, 1.45f, 1.8f),
        ["klasik"] = new(4.7f, 1.4f, 1.8f),
        ["midibus"] = new(8.2f, 2.9f, 2.3f),
        ["kamyon"] = new(9.0f, 3.3f, 2.5f),
        ["tir"] = new(6.6f, 3.5f, 2.5f),
        ["kasalitir"] = new(16.5f, 3.9f, 2.55f),
        ["kasalikamyon"] = new(12.5f, 3.7f, 2.55f),
    };

    private static readonly Color Floor = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Wall = new(0.2f, 0.23f, 0.3f);
    private static readonly Color Plinth = new(0.3f, 0.32f, 0.36f);
    private static readonly Color Glow = new(0.35f, 0.7f, 1f);
    private static readonly Color Cloth = new(0.78f, 0.74f, 0.66f);
    private static readonly Color ClothFold = new(0.68f, 0.64f, 0.56f);

    private static readonly Mesh TableDisc = MeshBuilder.Cylinder(1f, 1f, 64);

    public sealed record Station(Transform Camera, Transform LookPoint);

    /// <summary>Builds the hall and the eleven stations, in chain order.</summary>
    public static IReadOnlyList<Station> Build(Runtime runtime, ArtKit art)
    {
        Light(runtime);
        var hall = runtime.CreateObject("salon");
        var batch = new StaticArtBatch(runtime, hall, "salon");
        float length = Spacing * (Roster.Vehicles.Count + 1);
        float middle = Spacing * (Roster.Vehicles.Count - 1) / 2f;
        var parts = new List<ModelPart>
        {
            new(ModelShape.Box, new Vector3(middle, -0.05f, 0f), new Vector3(length, 0.1f, 70f), Floor),
            new(ModelShape.Box, new Vector3(middle, 7f, -18f), new Vector3(length, 14f, 0.5f), Wall),
            new(ModelShape.Box, new Vector3(middle, 4.2f, -17.6f), new Vector3(length, 0.35f, 0.1f), new Color(0.55f, 0.8f, 1f)),
            new(ModelShape.Box, new Vector3(middle, 0.3f, -17.6f), new Vector3(length, 0.6f, 0.2f), new Color(0.12f, 0.13f, 0.16f)),
        };
        for (int i = 0; i < Roster.Vehicles.Count; i++)
        {
            float x = i * Spacing;
            // Pillars along the back wall and a stripe on the floor between the stations lead the eye along the hall.
            parts.Add(new(ModelShape.Box, new Vector3(x + Spacing / 2f, 7f, -17.4f), new Vector3(1.2f, 14f, 0.8f), new Color(0.26f, 0.29f, 0.37f)));
            parts.Add(new(ModelShape.Box, new Vector3(x + Spacing / 2f, 0.01f, 4f), new Vector3(0.25f, 0.02f, 40f), new Color(0.85f, 0.7f, 0.2f)));
        }
        batch.Add(Place(art, parts));
        batch.Finish();

        Blimp(runtime, art);
        var stations = new List<Station>();
        for (int i = 0; i < Roster.Vehicles.Count; i++)
            stations.Add(BuildStation(runtime, art, Roster.Vehicles[i], i + 1, new Vector3(i * Spacing, 0f, 0f)));
        return stations;
    }

    /// <summary>One vehicle on its turntable at <paramref name="centre"/>, with the camera station and look point that show it.</summary>
    public static Station BuildStation(Runtime runtime, ArtKit art, Roster.Vehicle vehicle, int index, Vector3 centre)
    {
        var setup = VehicleSetups.ById(vehicle.Id);
        var size = setup is null ? CoveredSizes[vehicle.Id] : Footprint(setup);
        float radius = MathF.Max(3.2f, size.X * 0.58f);

        var plinth = runtime.CreateObject("kaide_" + vehicle.Id);
        plinth.Transform.LocalPosition = centre;
        ArtKit.Draw(plinth, MeshBuilder.Merge(Place(art, [
            new(ModelShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(radius * 2f + 0.5f, 0.24f, radius * 2f + 0.5f), Plinth),
            new(ModelShape.Cylinder, new Vector3(0f, 0.245f, 0f), new Vector3(radius * 2f + 0.2f, 0.02f, radius * 2f + 0.2f), Glow),
        ]), "kaide"));

        var table = runtime.CreateObject("doner_tabla_" + vehicle.Id, plinth);
        table.Transform.LocalPosition = new Vector3(0f, 0.26f, 0f);
        table.Transform.LocalRotation = Rotations.Euler(0f, 35f, 0f);
        // Finer than the kit's cylinder: the disc fills the screen, and its rim must read round.
        ArtKit.Draw(table, MeshBuilder.Merge([new MeshPart(TableDisc, Matrix4x4.CreateScale(radius, 0.12f, radius)
            * Matrix4x4.CreateTranslation(0f, 0.06f, 0f), new Color(0.42f, 0.44f, 0.5f))], "tabla"));
        table.AddComponent<Turntable>();

        var model = runtime.CreateObject("vitrin_" + vehicle.Id, table);
        if (setup is null)
        {
            ArtKit.Draw(model, MeshBuilder.Merge(Place(art, Covered(size)), "ortu_" + vehicle.Id));
            model.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        }
        else
        {
            model.Transform.LocalPosition = new Vector3(0f, 0.12f + setup.GroundClearance, 0f);
            ShowModel(runtime, art, model, setup);
        }

        // Three quarters from the front and a little above, far enough for the whole vehicle.
        float distance = MathF.Max(7.5f, size.X * 1.05f + 3f);
        var look = runtime.CreateObject("target" + index);
        look.Transform.LocalPosition = centre + new Vector3(0f, size.Y * 0.45f + 0.3f, 0f);
        var camera = runtime.CreateObject("konum" + index);
        camera.Transform.LocalPosition = centre + new Vector3(distance * 0.28f, size.Y * 0.55f + 1.6f, distance);
        return new Station(camera.Transform, look.Transform);
    }

    /// <summary>The body and its wheels standing on the ground, as the level's vehicle stands at rest.</summary>
    private static void ShowModel(Runtime runtime, ArtKit art, SceneObject model, VehicleSetup setup)
    {
        var parts = new List<MeshPart>();
        foreach (var part in setup.Body)
            parts.Add(art.Place(part, Matrix4x4.Identity));
        float wheelHeight = setup.Wheel.Radius - setup.GroundClearance;
        foreach (var hang in setup.WheelPositions)
        {
            var frame = (hang.X < 0f ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1f, 1f, 1f))
                * Matrix4x4.CreateTranslation(hang.X, wheelHeight, hang.Z);
            foreach (var part in setup.WheelModel)
                parts.Add(art.Place(part, frame));
        }
        ArtKit.Draw(model, MeshBuilder.Merge(parts, "vitrin_" + setup.Id));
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
        ArtKit.Draw(model, MeshBuilder.Merge(Place(art, [
            new(ModelShape.Cylinder, Vector3.Zero, new Vector3(1.4f, 3f, 1.4f), gold, new Vector3(0f, 0f, 90f)),
            new(ModelShape.Cone, new Vector3(1.9f, 0f, 0f), new Vector3(1.4f, 0.8f, 1.4f), gold, new Vector3(0f, 0f, -90f)),
            new(ModelShape.Cone, new Vector3(-1.9f, 0f, 0f), new Vector3(1.4f, 0.8f, 1.4f), gold, new Vector3(0f, 0f, 90f)),
            new(ModelShape.Box, new Vector3(0f, 0f, 0f), new Vector3(3.02f, 0.25f, 1.42f), blue),
            new(ModelShape.Box, new Vector3(0.2f, -0.85f, 0f), new Vector3(0.9f, 0.35f, 0.4f), blue),
            new(ModelShape.Box, new Vector3(-2f, 0.55f, 0f), new Vector3(0.7f, 0.7f, 0.08f), blue),
            new(ModelShape.Box, new Vector3(-2f, 0f, 0f), new Vector3(0.7f, 0.08f, 1.5f), blue),
        ]), "zeplin"));
    }

    /// <summary>Length, height and width of a set-up's body boxes (x: length, y: height, z: width).</summary>
    private static Vector3 Footprint(VehicleSetup setup)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (c, s) in setup.BodyBoxes)
        {
            min = Vector3.Min(min, c - s / 2f);
            max = Vector3.Max(max, c + s / 2f);
        }
        var extent = max - min;
        return new Vector3(extent.Z, max.Y + setup.GroundClearance, extent.X);
    }

    /// <summary>
    /// A vehicle under a dust cover: a draped body with the wheels' bulges at the hem; a long rig
    /// shows a cab and its box under two covers, with a gap between.
    /// </summary>
    private static List<ModelPart> Covered(Vector3 size)
    {
        float length = size.X, width = size.Z, height = size.Y;
        var parts = new List<ModelPart>();
        if (length > 10f)
        {
            float cab = 4.2f, gap = 0.6f;
            float front = length / 2f - cab / 2f;
            Drape(parts, new Vector3(0f, 0f, front), new Vector3(width, height * 0.82f, cab), cabShape: true);
            Drape(parts, new Vector3(0f, 0f, front - cab / 2f - gap - (length - cab - gap) / 2f), new Vector3(width, height, length - cab - gap), cabShape: false);
        }
        else
            Drape(parts, Vector3.Zero, new Vector3(width, height, length), cabShape: length < 6.5f && height < 2f);
        return parts;
    }

    /// <summary>One cover over a block (width, height, length) standing at <paramref name="at"/>.</summary>
    private static void Drape(List<ModelPart> parts, Vector3 at, Vector3 block, bool cabShape)
    {
        float width = block.X, height = block.Y, length = block.Z;
        float lower = cabShape ? height * 0.55f : height * 0.9f;
        parts.Add(new(ModelShape.Box, at + new Vector3(0f, lower / 2f, 0f), new Vector3(width, lower, length), ClothFold));
        if (cabShape)
            parts.Add(new(ModelShape.Box, at + new Vector3(0f, lower + (height - lower) / 2f, -length * 0.06f), new Vector3(width * 0.86f, height - lower, length * 0.58f), Cloth));
        else
            parts.Add(new(ModelShape.Box, at + new Vector3(0f, lower + height * 0.05f, 0f), new Vector3(width * 0.94f, height * 0.1f, length * 0.96f), Cloth));
        // The hem hangs a little wider than the body, and the wheels push out under it.
        parts.Add(new(ModelShape.Box, at + new Vector3(0f, 0.12f, 0f), new Vector3(width * 1.04f, 0.24f, length * 1.02f), Cloth));
        float wheel = MathF.Min(1.0f, height * 0.36f);
        foreach (float z in new[] { length * 0.34f, -length * 0.34f })
            foreach (float x in new[] { width / 2f + 0.02f, -width / 2f - 0.02f })
                parts.Add(new(ModelShape.Cylinder, at + new Vector3(x, wheel / 2f, z), new Vector3(wheel, 0.1f, wheel), Cloth, new Vector3(0f, 0f, 90f)));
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
