using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The pieces the four trucks and their trailers are cut from: a forward-control cab with its
/// glazing, lamps and grille, a ladder frame, cargo boxes, mudguards, a fifth wheel, a drawbar and
/// an exhaust stack. <see cref="Ground"/> is the road's height in the model's frame and
/// <see cref="Middle"/> the x of the vehicle's centre line; x across, y up, z forward.
/// </summary>
internal sealed record TruckModel(float Ground, float Middle, float Width, Color Paint)
{
    private static readonly Color Glass = new(0.12f, 0.16f, 0.21f);
    private static readonly Color Trim = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    private static readonly Color Head = new(1f, 0.97f, 0.82f);
    private static readonly Color Tail = new(0.92f, 0.06f, 0.05f);
    private static readonly Color Amber = new(1f, 0.62f, 0.1f);
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Rim = new(0.78f, 0.8f, 0.82f);
    private static readonly Color Hub = new(0.35f, 0.36f, 0.38f);

    public const float TyreWidth = 0.28f;

    /// <summary>How high a cab's lower bumper starts above the road, and how deep it is: low enough to meet a road cone.</summary>
    public const float BumperBottom = 0.45f, BumperDepth = 0.3f;

    /// <summary>A cab from its front face back <paramref name="length"/> metres: painted box, windscreen, side windows, grille, lamps, bumper, mirrors.</summary>
    public IEnumerable<ModelPart> Cab(float front, float length, float floor, float height)
    {
        float half = Width / 2f, top = floor + height;
        float glassBottom = floor + height * 0.5f;
        yield return Part(0f, (floor + top) / 2f, front - length / 2f, Width, height, length, Paint);
        yield return Part(0f, top + 0.06f, front - length / 2f + 0.1f, Width - 0.2f, 0.12f, length - 0.4f, Paint);
        // The windscreen's tall pane and the door windows read the cab from any side.
        yield return Part(0f, (glassBottom + top - 0.12f) / 2f, front + 0.015f, Width - 0.3f, top - 0.12f - glassBottom, 0.03f, Glass);
        foreach (float side in new[] { -1f, 1f })
        {
            yield return Part(side * (half + 0.01f), (glassBottom + top - 0.15f) / 2f, front - 0.55f, 0.03f, top - 0.15f - glassBottom, 0.8f, Glass);
            yield return Part(side * (half + 0.25f), glassBottom + 0.2f, front - 0.25f, 0.08f, 0.45f, 0.16f, Trim);
            yield return Part(side * (half - 0.35f), floor + 0.45f, front + 0.03f, 0.38f, 0.2f, 0.06f, Head);
            yield return Part(side * (half - 0.1f), floor + 0.75f, front + 0.02f, 0.16f, 0.1f, 0.05f, Amber);
        }
        yield return Part(0f, floor + 0.85f, front + 0.02f, Width * 0.5f, 0.5f, 0.04f, Trim);
        yield return Part(0f, floor + 0.15f, front + 0.08f, Width + 0.04f, 0.32f, 0.18f, Trim);
        // The lower bumper between the front wheels, down to where a road cone's tip is.
        yield return Part(0f, (BumperBottom + floor) / 2f, front - BumperDepth / 2f, Width - 0.1f, floor - BumperBottom, BumperDepth, Trim);
        // A step under each door.
        foreach (float side in new[] { -1f, 1f })
            yield return Part(side * (half - 0.2f), floor - 0.15f, front - 0.6f, 0.4f, 0.08f, 0.6f, Steel);
    }

    /// <summary>The ladder frame: two rails between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public IEnumerable<ModelPart> Frame(float from, float to, float height)
    {
        foreach (float side in new[] { -0.45f, 0.45f })
            yield return Part(side, height, (from + to) / 2f, 0.16f, 0.28f, to - from, Trim);
        yield return Part(0f, height, from + 0.1f, 1.1f, 0.25f, 0.2f, Trim);
    }

    /// <summary>A closed cargo box with corner posts, a roof rim and rear lamps at its back end.</summary>
    public IEnumerable<ModelPart> CargoBox(float back, float front, float floor, float height, Color colour, bool lampsAtBack = true)
    {
        float length = front - back, half = Width / 2f, top = floor + height;
        yield return Part(0f, floor + height / 2f, (front + back) / 2f, Width, height, length, colour);
        yield return Part(0f, floor - 0.08f, (front + back) / 2f, Width + 0.04f, 0.16f, length, Trim);
        yield return Part(0f, top + 0.03f, (front + back) / 2f, Width + 0.04f, 0.06f, length + 0.04f, Steel);
        foreach (float side in new[] { -1f, 1f })
            foreach (float end in new[] { back, front })
                yield return Part(side * (half - 0.02f), floor + height / 2f, end - Math.Sign(end - (front + back) / 2f) * 0.02f, 0.08f, height, 0.08f, Steel);
        // Rear doors: a split line and the lamps low on the back.
        float rear = lampsAtBack ? back : front;
        float outward = lampsAtBack ? -1f : 1f;
        yield return Part(0f, floor + height / 2f, rear + outward * 0.012f, 0.04f, height - 0.1f, 0.02f, Trim);
        foreach (float side in new[] { -1f, 1f })
        {
            yield return Part(side * (half - 0.25f), floor - 0.25f, rear + outward * 0.03f, 0.3f, 0.14f, 0.05f, Tail);
            yield return Part(side * (half - 0.55f), floor - 0.25f, rear + outward * 0.03f, 0.14f, 0.14f, 0.05f, Amber);
        }
        yield return Part(0f, floor - 0.3f, rear + outward * 0.05f, Width - 0.1f, 0.12f, 0.1f, Trim);
    }

    /// <summary>Black mudguards over an axle group, from one axle's z to another's.</summary>
    public IEnumerable<ModelPart> Mudguards(float from, float to, float wheelRadius, float outer)
    {
        foreach (float side in new[] { -1f, 1f })
            yield return Part(side * (outer - TyreWidth / 2f), wheelRadius * 2f + 0.12f, (from + to) / 2f, TyreWidth * 2f + 0.06f, 0.06f, MathF.Abs(to - from) + wheelRadius * 2f + 0.1f, Trim);
    }

    /// <summary>
    /// Side guards under a box body, rails from <paramref name="from"/> to <paramref name="to"/> on
    /// each side, and the rear underrun bar at <paramref name="back"/>.
    /// </summary>
    public IEnumerable<ModelPart> Guards(float from, float to, float back, float floor)
    {
        float half = Width / 2f - 0.06f;
        foreach (float side in new[] { -1f, 1f })
            foreach (float height in new[] { BumperBottom + 0.06f, floor - 0.2f })
                yield return Part(side * half, height, (from + to) / 2f, 0.05f, 0.1f, MathF.Abs(to - from), Steel);
        yield return Part(0f, BumperBottom + 0.08f, back, Width - 0.2f, 0.14f, 0.12f, Trim);
        foreach (float side in new[] { -1f, 1f })
            yield return Part(side * (half - 0.3f), (BumperBottom + floor) / 2f, back, 0.1f, floor - BumperBottom, 0.1f, Trim);
    }

    /// <summary>The fifth wheel's plate a kingpin couples into.</summary>
    public IEnumerable<ModelPart> FifthWheel(float z, float height)
    {
        yield return Part(0f, height - 0.08f, z, 1.6f, 0.16f, 1.4f, Trim);
        yield return Part(0f, height + 0.01f, z + 0.1f, 1.3f, 0.04f, 1.0f, Steel);
    }

    /// <summary>A drawbar from a trailer's eye (its origin) to the front of its box.</summary>
    public IEnumerable<ModelPart> Drawbar(float height, float length)
    {
        yield return Part(0f, height, length / 2f, 0.14f, 0.14f, length, Trim);
        yield return Part(0f, height, length - 0.1f, 1.4f, 0.14f, 0.14f, Trim);
    }

    /// <summary>A chrome exhaust stack behind the cab.</summary>
    public IEnumerable<ModelPart> Stack(float x, float z, float from, float to)
    {
        yield return new ModelPart(ModelShape.Cylinder, new Vector3(Middle + x, Ground + (from + to) / 2f, z), new Vector3(0.16f, to - from, 0.16f), Steel);
    }

    /// <summary>
    /// A box trailer standing on its landing legs, filling <paramref name="size"/> (width, height,
    /// length) from the ground up: its tandem toward −z, the legs toward +z, a stripe of paint.
    /// </summary>
    public static List<ModelPart> ParkedTrailer(Vector3 size, Color stripe)
    {
        const float floor = 1.3f;
        float half = size.Z / 2f;
        var look = new TruckModel(0f, 0f, size.X, stripe);
        var parts = new List<ModelPart>(look.CargoBox(-half, half, floor, size.Y - floor - 0.06f, new Color(0.9f, 0.9f, 0.88f)));
        parts.Add(ModelPart.Box(0f, floor + 0.4f, 0f, size.X + 0.02f, 0.3f, size.Z - 0.4f, stripe));
        float axle = -half + 2.2f;
        foreach (float x in new[] { -0.9f, 0.9f })
        {
            foreach (float z in new[] { axle, axle + 1.3f })
                parts.Add(new ModelPart(ModelShape.Cylinder, new Vector3(x, 0.5f, z), new Vector3(1f, 0.55f, 1f), Tyre, new Vector3(0f, 0f, 90f)));
            parts.Add(ModelPart.Box(x * 0.8f, floor / 2f, half - 2.5f, 0.14f, floor, 0.14f, Steel));
        }
        return parts;
    }

    /// <summary>A left-hand truck tyre about its own centre: black, with a steel rim and hub on the outer (−x) face.</summary>
    public static List<ModelPart> Wheel(float radius) =>
    [
        ModelPart.Disc(0f, radius * 2f, TyreWidth, Tyre),
        ModelPart.Disc(-TyreWidth / 2f - 0.004f, radius * 1.2f, 0.02f, Rim),
        ModelPart.Disc(-TyreWidth / 2f - 0.01f, radius * 0.5f, 0.03f, Hub),
        new(ModelShape.Box, new Vector3(-TyreWidth / 2f - 0.015f, 0f, 0f), new Vector3(0.02f, radius * 0.12f, radius * 1.1f), Hub),
        new(ModelShape.Box, new Vector3(-TyreWidth / 2f - 0.015f, 0f, 0f), new Vector3(0.02f, radius * 1.1f, radius * 0.12f), Hub),
    ];

    /// <summary>A part at a height above the road, placed across from the centre line.</summary>
    private ModelPart Part(float x, float height, float z, float width, float tall, float depth, Color colour) =>
        ModelPart.Box(Middle + x, Ground + height, z, width, tall, depth, colour);
}
