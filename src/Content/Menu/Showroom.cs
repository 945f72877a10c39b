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

    /// <summary>A vehicle under a dust cover: a draped block with the wheels' bulges showing at the hem.</summary>
    private static List<ModelPart> Covered(Vector3 size)
    {
        float length = size.X, width = size.Z, height = size.Y;
        var parts = new List<ModelPart>
        {
            new(ModelShape.Box, new Vector3(0f, height * 0.3f, 0f), new Vector3(width, height * 0.6f, length), ClothFold),
            new(ModelShape.Box, new Vector3(0f, height * 0.72f, -length * 0.05f), new Vector3(width * 0.9f, height * 0.28f, length * 0.72f), Cloth),
            new(ModelShape.Box, new Vector3(0f, height * 0.62f, length * 0.36f), new Vector3(width * 0.96f, height * 0.1f, length * 0.22f), Cloth, new Vector3(-8f, 0f, 0f)),
        };
        float wheel = MathF.Min(1.0f, height * 0.4f);
        foreach (float z in new[] { length * 0.34f, -length * 0.34f })
            foreach (float x in new[] { width / 2f, -width / 2f })
                parts.Add(new(ModelShape.Cylinder, new Vector3(x, wheel / 2f, z), new Vector3(wheel, 0.12f, wheel), ClothFold, new Vector3(0f, 0f, 90f)));
        return parts;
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
