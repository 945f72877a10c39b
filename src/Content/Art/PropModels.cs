using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// What the course's things look like, as parts in the frame of a thing standing on the ground:
/// x across, y up from the ground, z along, sized by the course's width, height and depth.
/// </summary>
internal static class PropModels
{
    private static readonly Color ConeOrange = new(1f, 0.42f, 0.05f);
    private static readonly Color Concrete = new(0.56f, 0.56f, 0.54f);
    private static readonly Color ConcreteTop = new(0.68f, 0.68f, 0.65f);
    private static readonly Color KerbGrey = new(0.72f, 0.72f, 0.7f);
    private static readonly Color BarrierRed = new(0.85f, 0.08f, 0.08f);
    private static readonly Color Steel = new(0.45f, 0.47f, 0.5f);
    private static readonly Color Bark = new(0.36f, 0.24f, 0.14f);
    private static readonly Color Leaves = new(0.2f, 0.5f, 0.2f);
    private static readonly Color LeavesLight = new(0.3f, 0.6f, 0.24f);
    private static readonly Color HedgeGreen = new(0.18f, 0.42f, 0.17f);
    private static readonly Color WindowBand = new(0.2f, 0.26f, 0.34f);
    private static readonly Color LampLight = new(1f, 0.92f, 0.6f);

    private static readonly Color[] CarPaints =
    [
        new(0.18f, 0.36f, 0.72f), new(0.92f, 0.92f, 0.9f), new(0.14f, 0.15f, 0.17f),
        new(0.55f, 0.58f, 0.6f), new(0.2f, 0.52f, 0.34f), new(0.95f, 0.78f, 0.2f),
    ];

    /// <summary>The shade of the ground under a parked car, where the sky's light hardly reaches.</summary>
    private static readonly Color Underneath = new(0.1f, 0.1f, 0.11f);

    /// <summary>Parked cars' silhouettes, taken in turn with the paints so that a row of them is not one car copied.</summary>
    private static readonly BodyShape[] ParkedShapes =
    [
        BodyShape.Hatchback,
        BodyShape.Saloon,
        // An estate: the roof runs on to a near-upright tailgate over a third side window.
        new() { RoofBack = -0.46f, ScreenBase = 0.22f, Windows = 3, Doors = 2 },
        // A people carrier: a short bonnet and a tall cabin to the very back.
        new() { Back = BackShape.Upright, ScreenBase = 0.36f, ScreenTop = 0.16f, Belt = 0.46f, Windows = 3, Doors = 2 },
    ];

    private static readonly Color[] Facades =
    [
        new(0.83f, 0.74f, 0.6f), new(0.7f, 0.52f, 0.45f), new(0.62f, 0.68f, 0.74f), new(0.86f, 0.84f, 0.78f),
    ];

    public static List<ModelPart> Obstacle(ObstacleKind kind, Vector3 size, int index) => kind switch
    {
        ObstacleKind.Cone => Cone(size),
        ObstacleKind.Barrier => Barrier(size),
        ObstacleKind.ParkedCar => ParkedCar(size, CarPaints[index % CarPaints.Length], ParkedShapes[index % ParkedShapes.Length]),
        ObstacleKind.Kerb => [Block(size, KerbGrey)],
        ObstacleKind.ParkedTrailer => TruckModel.ParkedTrailer(size, CarPaints[index % CarPaints.Length]),
        _ => Wall(size),
    };

    public static List<ModelPart> Scenery(SceneryKind kind, Vector3 size, int index) => kind switch
    {
        SceneryKind.Tree => Tree(size),
        SceneryKind.Building => Building(size, Facades[index % Facades.Length]),
        SceneryKind.Lamp => Lamp(size),
        SceneryKind.Hedge => [Block(size, HedgeGreen)],
        _ => PlaceModels.Scenery(kind, size, index),
    };

    private static ModelPart Block(Vector3 size, Color colour, float above = 0f) =>
        new(ModelShape.Box, new Vector3(0f, above + size.Y / 2f, 0f), size, colour);

    private static List<ModelPart> Cone(Vector3 size) =>
    [
        new(ModelShape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Z), ConeOrange),
        new(ModelShape.Cone, new Vector3(0f, 0.04f + (size.Y - 0.04f) / 2f, 0f), new Vector3(size.X * 0.8f, size.Y - 0.04f, size.Z * 0.8f), ConeOrange),
        new(ModelShape.Cylinder, new Vector3(0f, size.Y * 0.45f, 0f), new Vector3(size.X * 0.5f, size.Y * 0.14f, size.Z * 0.5f), Color.White),
    ];

    private static List<ModelPart> Wall(Vector3 size) =>
    [
        Block(size with { Y = size.Y - 0.08f }, Concrete),
        Block(new Vector3(size.X + 0.04f, 0.08f, size.Z + 0.04f), ConcreteTop, size.Y - 0.08f),
    ];

    /// <summary>A striped board on two posts, its length along x.</summary>
    private static List<ModelPart> Barrier(Vector3 size)
    {
        const int Stripes = 7;
        float boardHeight = size.Y * 0.38f, boardMiddle = size.Y * 0.72f;
        var parts = new List<ModelPart>();
        for (int i = 0; i < Stripes; i++)
        {
            float width = size.X / Stripes;
            parts.Add(new(ModelShape.Box, new Vector3(-size.X / 2f + width * (i + 0.5f), boardMiddle, 0f),
                new Vector3(width, boardHeight, size.Z * 0.5f), i % 2 == 0 ? BarrierRed : Color.White));
        }
        foreach (float x in new[] { -size.X / 2f + 0.08f, size.X / 2f - 0.08f })
        {
            parts.Add(new(ModelShape.Box, new Vector3(x, size.Y / 2f, 0f), new Vector3(0.12f, size.Y, 0.12f), Steel));
            parts.Add(new(ModelShape.Box, new Vector3(x, 0.03f, 0f), new Vector3(0.32f, 0.06f, size.Z), Steel));
        }
        return parts;
    }

    /// <summary>
    /// A car in a bay, its nose along +z, built like the player's own at the course's overall size,
    /// with the dark of the ground under it showing between the wheels: it stands on the asphalt
    /// rather than floating over it.
    /// </summary>
    private static List<ModelPart> ParkedCar(Vector3 size, Color paint, BodyShape shape)
    {
        var parts = new VehicleModel(size.Z, size.X, size.Y, WheelRadius: 0.31f, Track: size.X / 2f - 0.17f,
            FrontAxle: size.Z * 0.31f, RearAxle: -size.Z * 0.31f, Ground: 0f, paint, shape).WithWheels();
        parts.Add(new(ModelShape.Box, new Vector3(0f, 0.006f, 0f), new Vector3(size.X * 0.92f, 0.012f, size.Z * 0.94f), Underneath));
        return parts;
    }

    private static List<ModelPart> Tree(Vector3 size) =>
    [
        new(ModelShape.Cylinder, new Vector3(0f, size.Y * 0.2f, 0f), new Vector3(size.X * 0.12f, size.Y * 0.4f, size.Z * 0.12f), Bark),
        new(ModelShape.Cone, new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X, size.Y * 0.5f, size.Z), Leaves),
        new(ModelShape.Cone, new Vector3(0f, size.Y * 0.78f, 0f), new Vector3(size.X * 0.72f, size.Y * 0.44f, size.Z * 0.72f), LeavesLight),
    ];

    private static List<ModelPart> Building(Vector3 size, Color facade)
    {
        var parts = new List<ModelPart> { Block(size, facade), Block(new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), ConcreteTop, size.Y) };
        for (float y = 1.6f; y < size.Y - 0.8f; y += 3f)
            parts.Add(Block(new Vector3(size.X + 0.06f, 1.1f, size.Z + 0.06f), WindowBand, y));
        return parts;
    }

    private static List<ModelPart> Lamp(Vector3 size) =>
    [
        Block(new Vector3(size.X, size.Y, size.Z), Steel),
        new(ModelShape.Box, new Vector3(0f, size.Y, 0.45f), new Vector3(0.16f, 0.1f, 1.1f), Steel),
        new(ModelShape.Box, new Vector3(0f, size.Y - 0.08f, 0.9f), new Vector3(0.3f, 0.08f, 0.42f), LampLight),
    ];
}
