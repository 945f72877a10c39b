/*
 * Builds scenery as lists of tinted boxes, cylinders and cones, for the kinds that
 * PropModels.Scenery does not draw itself. Scenery chooses the builder by kind, and the index only
 * picks colours, so equal arguments give equal parts. Proportions mostly follow the given size,
 * but poles, panes, ribs and similar details keep fixed metres and do not shrink with it. Each
 * call returns a new list, and ArtKit can then place the parts in a frame and merge them.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The scenery that tells one course's place from another's (market stalls, palms, bus shelters,
/// snowy firs, parasols, containers), as parts standing on the ground: x across, y up, z along.
/// </summary>
internal static class PlaceModels
{
    private static readonly Color Wood = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Bark = new(0.45f, 0.33f, 0.2f);
    private static readonly Color Frond = new(0.22f, 0.56f, 0.22f);
    private static readonly Color Fir = new(0.13f, 0.33f, 0.2f);
    private static readonly Color SnowWhite = new(0.95f, 0.97f, 1f);
    private static readonly Color Steel = new(0.45f, 0.47f, 0.5f);
    private static readonly Color Pane = new(0.55f, 0.68f, 0.75f, 1f);

    private static readonly Color[] Awnings =
    [
        new(0.86f, 0.18f, 0.16f), new(0.16f, 0.42f, 0.8f), new(0.2f, 0.6f, 0.3f), new(0.95f, 0.62f, 0.12f),
    ];

    private static readonly Color[] Goods =
    [
        new(0.95f, 0.55f, 0.1f), new(0.85f, 0.15f, 0.2f), new(0.4f, 0.7f, 0.2f), new(0.95f, 0.85f, 0.2f),
    ];

    private static readonly Color[] Boxes =
    [
        new(0.75f, 0.2f, 0.15f), new(0.15f, 0.4f, 0.65f), new(0.2f, 0.55f, 0.35f), new(0.85f, 0.6f, 0.15f), new(0.55f, 0.55f, 0.58f),
    ];

    /// <summary>
    /// A kind without its own arm becomes a container. The index wraps round the palette, so 5
    /// gives the second of four awnings but the first of five box colours; it must not be negative,
    /// since the remainder would be negative too and fall outside the array.
    /// </summary>
    public static List<ModelPart> Scenery(SceneryKind kind, Vector3 size, int index) => kind switch
    {
        SceneryKind.Stall => Stall(size, index),
        SceneryKind.Palm => Palm(size),
        SceneryKind.Shelter => Shelter(size),
        SceneryKind.Pine => Pine(size),
        SceneryKind.Parasol => Parasol(size, Awnings[index % Awnings.Length]),
        _ => Container(size, Boxes[index % Boxes.Length]),
    };

    /// <summary>
    /// The position is the box's centre, so a box standing on the ground needs y at half its
    /// height.
    /// </summary>
    private static ModelPart Box(float x, float y, float z, float width, float height, float depth, Color colour) =>
        new(ModelShape.Box, new Vector3(x, y, z), new Vector3(width, height, depth), colour);

    /// <summary>A counter heaped with goods under an awning striped in white and a colour, on four poles.</summary>
    private static List<ModelPart> Stall(Vector3 size, int index)
    {
        var stripe = Awnings[index % Awnings.Length];
        float counter = size.Y * 0.38f;
        var parts = new List<ModelPart>
        {
            Box(0f, counter / 2f, 0f, size.X, counter, size.Z * 0.7f, Wood),
        };
        // Four heaps sit at -0.36, -0.12, 0.12 and 0.36 of the width, each 0.18 wide, which leaves
        // gaps of 0.06. They are 0.2 tall and centred 0.1 above the counter, so they rest on its
        // top. Adding i to the index shows all four goods colours, starting from a different one
        // on neighbouring stalls.
        for (int i = 0; i < 4; i++)
            parts.Add(new(ModelShape.Cylinder, new Vector3(-size.X * 0.36f + i * size.X * 0.24f, counter + 0.1f, 0f),
                new Vector3(size.X * 0.18f, 0.2f, size.Z * 0.4f), Goods[(index + i) % Goods.Length]));
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -1f, 1f })
                parts.Add(Box(x * size.X * 0.47f, size.Y / 2f, z * size.Z * 0.45f, 0.08f, size.Y, 0.08f, Wood));
        const int Stripes = 6;
        // A stall 3 metres wide gets stripes 0.5 wide, centred from -1.25 to 1.25. Each one tilts
        // about its own centre, and as those share one y and z the stripes still form a single
        // flat slope.
        for (int i = 0; i < Stripes; i++)
            parts.Add(new(ModelShape.Box, new Vector3(-size.X / 2f + size.X * (i + 0.5f) / Stripes, size.Y - 0.1f, 0f),
                new Vector3(size.X / Stripes, 0.06f, size.Z * 1.05f), i % 2 == 0 ? stripe : Color.White, new Vector3(-10f, 0f, 0f)));
        return parts;
    }

    /// <summary>
    /// The rings are centred 0.18 of the height apart but are 0.2 tall, so they overlap and the
    /// leaning trunk shows no gaps.
    /// </summary>
    private static List<ModelPart> Palm(Vector3 size)
    {
        var parts = new List<ModelPart>();
        // A trunk of a few rings leaning a little, fronds spread from its top.
        for (int i = 0; i < 5; i++)
            parts.Add(new(ModelShape.Cylinder, new Vector3(i * 0.06f, size.Y * (0.1f + i * 0.18f), 0f),
                new Vector3(0.32f - i * 0.03f, size.Y * 0.2f, 0.32f - i * 0.03f), Bark));
        for (int i = 0; i < 7; i++)
        {
            // Sine and cosine need radians, while the part's rotation takes degrees, so both forms
            // are kept.
            float angle = i * 360f / 7f, radians = angle * Rotations.DegreesToRadians;
            var reach = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * size.X * 0.28f;
            // The frond is long in z, and its yaw turns that axis the same way as the reach. The
            // centre lies 0.28 of the width out and half the length is 0.275, so the inner end
            // meets the crown.
            parts.Add(new(ModelShape.Box, new Vector3(0.3f, size.Y * 0.95f, 0f) + reach, new Vector3(0.5f, 0.06f, size.X * 0.55f), Frond,
                new Vector3(18f, angle, 0f)));
        }
        return parts;
    }

    /// <summary>A roof on two posts over a bench, glazed at the back and at one end; it opens toward −z.</summary>
    private static List<ModelPart> Shelter(Vector3 size) =>
    [
        Box(0f, size.Y - 0.05f, 0f, size.X + 0.2f, 0.1f, size.Z + 0.2f, Steel),
        Box(-size.X / 2f, size.Y / 2f, size.Z / 2f, 0.1f, size.Y, 0.1f, Steel),
        Box(size.X / 2f, size.Y / 2f, size.Z / 2f, 0.1f, size.Y, 0.1f, Steel),
        Box(-size.X / 2f, size.Y / 2f, -size.Z / 2f, 0.1f, size.Y, 0.1f, Steel),
        Box(size.X / 2f, size.Y / 2f, -size.Z / 2f, 0.1f, size.Y, 0.1f, Steel),
        Box(0f, size.Y * 0.55f, size.Z / 2f, size.X, size.Y * 0.8f, 0.04f, Pane),
        Box(size.X / 2f, size.Y * 0.55f, 0f, 0.04f, size.Y * 0.8f, size.Z, Pane),
        Box(0f, 0.45f, size.Z * 0.2f, size.X * 0.8f, 0.08f, size.Z * 0.35f, Wood),
        // The timetable board at the open end.
        Box(-size.X / 2f + 0.02f, size.Y * 0.6f, -size.Z * 0.2f, 0.06f, 0.8f, 0.6f, new Color(0.95f, 0.8f, 0.15f)),
    ];

    /// <summary>Three tiers of dark green, each capped with snow.</summary>
    private static List<ModelPart> Pine(Vector3 size)
    {
        var parts = new List<ModelPart>
        {
            new(ModelShape.Cylinder, new Vector3(0f, size.Y * 0.12f, 0f), new Vector3(size.X * 0.12f, size.Y * 0.24f, size.Z * 0.12f), Bark),
        };
        // Tiers are centred at 0.35, 0.57 and 0.79 of the height and shrink to 1, 0.75 and 0.5 of
        // the width. Each is 0.34 tall, so it overlaps the next by 0.12. A snow cap's tip ends
        // 0.01 of the height above its tier's, which keeps the green from poking through.
        for (int i = 0; i < 3; i++)
        {
            float width = 1f - i * 0.25f, middle = size.Y * (0.35f + i * 0.22f);
            parts.Add(new(ModelShape.Cone, new Vector3(0f, middle, 0f), new Vector3(size.X * width, size.Y * 0.34f, size.Z * width), Fir));
            parts.Add(new(ModelShape.Cone, new Vector3(0f, middle + size.Y * 0.08f, 0f),
                new Vector3(size.X * width * 0.62f, size.Y * 0.2f, size.Z * width * 0.62f), SnowWhite));
        }
        return parts;
    }

    /// <summary>
    /// The canopy is 0.5 metres tall whatever the size: its rim hangs 0.45 below the pole's top and
    /// its tip rises 0.05 above it.
    /// </summary>
    private static List<ModelPart> Parasol(Vector3 size, Color colour) =>
    [
        new(ModelShape.Cylinder, new Vector3(0f, size.Y / 2f, 0f), new Vector3(0.06f, size.Y, 0.06f), Color.White),
        new(ModelShape.Cone, new Vector3(0f, size.Y - 0.2f, 0f), new Vector3(size.X, 0.5f, size.Z), colour),
        new(ModelShape.Cone, new Vector3(0f, size.Y - 0.1f, 0f), new Vector3(size.X * 0.45f, 0.32f, size.Z * 0.45f), Color.White),
    ];

    /// <summary>A container, ribbed down its sides, with its doors at the +z end.</summary>
    private static List<ModelPart> Container(Vector3 size, Color colour)
    {
        var parts = new List<ModelPart> { Box(0f, size.Y / 2f, 0f, size.X, size.Y, size.Z, colour) };
        var rib = colour * new Color(0.78f, 0.78f, 0.78f);
        // One box makes the ribs of both sides, standing out 0.02 on each. A container 2.5 deep
        // gets four, at -0.85, -0.25, 0.35 and 0.95; one of 0.6 or less gets none.
        for (float z = -size.Z / 2f + 0.4f; z < size.Z / 2f - 0.2f; z += 0.6f)
            parts.Add(Box(0f, size.Y / 2f, z, size.X + 0.04f, size.Y - 0.1f, 0.08f, rib));
        // The line between the doors stands slightly out of the end face, so it is not hidden
        // inside the body.
        parts.Add(Box(0f, size.Y / 2f, size.Z / 2f + 0.01f, 0.04f, size.Y - 0.12f, 0.03f, rib));
        return parts;
    }
}
