using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The look of a road vehicle cut from boxes, discs and cones, sized from its overall length,
/// width and height and shaped by a <see cref="BodyShape"/>: a body above the wheels with dark
/// wheel wells and arch lips, a bonnet, a raked windscreen, a cabin with its side windows, the
/// back the shape asks for, lights and plates. Every vehicle of the game, the player's and the
/// parked ones, is made here. <see cref="Ground"/> is the height of the road in the model's
/// frame; x across, y up, z forward.
/// </summary>
internal sealed record VehicleModel(
    float Length, float Width, float Height, float WheelRadius,
    float Track, float FrontAxle, float RearAxle, float Ground, Color Paint, BodyShape Shape)
{
    private static readonly Color Glass = new(0.12f, 0.17f, 0.23f);
    private static readonly Color GlassShine = new(0.3f, 0.38f, 0.46f);
    private static readonly Color Trim = new(0.13f, 0.13f, 0.14f);
    private static readonly Color Well = new(0.04f, 0.04f, 0.045f);
    private static readonly Color Head = new(1f, 0.97f, 0.82f);
    private static readonly Color Tail = new(0.92f, 0.06f, 0.05f);
    private static readonly Color Plate = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color RimShadow = new(0.3f, 0.31f, 0.33f);
    private static readonly Color Chrome = new(0.86f, 0.88f, 0.9f);
    private static readonly Color BedFloor = new(0.22f, 0.2f, 0.18f);

    /// <summary>How far the tyre's middle sits outside its suspension: far enough out to show beside the body.</summary>
    private const float TyreOutset = 0.065f;

    public WheelLook Wheels { get; init; } = WheelLook.Alloy;

    private float Side => Width / 2f - 0.06f;
    private float CabinSide => Side - 0.07f;
    private float End => Length / 2f - 0.07f;
    private float Sill => WheelRadius;
    private float Belt => Height * Shape.Belt;
    private float Roof => Height * Shape.CabRoof - 0.07f;
    private float ScreenBase => MathF.Min(Length * Shape.ScreenBase, End - 0.02f);
    private float ScreenTop => Length * Shape.ScreenTop;

    /// <summary>The back of the cabin: the very back on a van or a bus, else where the roof ends.</summary>
    private float CabinBack => Shape.Back == BackShape.Upright ? -End : Length * Shape.RoofBack;

    /// <summary>The height at which the lamps sit: under the waist, but never high up on a tall front.</summary>
    private float LampHeight => MathF.Min(Belt - 0.08f, Sill + 0.5f);

    /// <summary>The body without its wheels.</summary>
    public List<ModelPart> Body()
    {
        float side = Side, end = End, sill = Sill, belt = Belt, roof = Roof;
        float wellLength = WheelRadius * 2f + 0.16f;
        var parts = new List<ModelPart>();
        // Rounded ends are half-round noses and tails; the box stops where they begin.
        float ends = Shape.Rounded ? (belt - sill) / 2f : 0f;
        parts.Add(Part(0f, (sill + belt) / 2f, 0f, side * 2f, belt - sill, (end - ends) * 2f, Paint));
        if (Shape.Rounded)
            foreach (float sign in new[] { 1f, -1f })
                parts.Add(Rod(new Vector3(0f, Ground + (sill + belt) / 2f, sign * (end - ends)), side * 2f, belt - sill, Paint));
        // A dark rocker between the arches, and dark wells behind the wheels that read as their openings.
        parts.Add(Part(0f, sill - 0.04f, (FrontAxle + RearAxle) / 2f, side * 2f - 0.04f, 0.12f, FrontAxle - RearAxle - wellLength, Trim));
        foreach (float axle in new[] { FrontAxle, RearAxle })
        {
            parts.Add(Part(0f, (sill + WheelRadius * 2f + 0.06f) / 2f, axle, side * 2f + 0.01f, WheelRadius + 0.06f, wellLength, Well));
            if (Shape.Rounded)
                // Domed wings over the wheels, the old way of building a car.
                parts.Add(Rod(new Vector3(0f, Ground + WheelRadius * 1.35f, axle), side * 2f + 0.04f, WheelRadius * 2.3f, Paint));
            else
                parts.Add(Part(0f, WheelRadius * 2f + 0.08f, axle, side * 2f + 0.05f, 0.07f, wellLength + 0.08f, Paint));
        }
        if (ScreenBase < end - 0.1f)
            parts.Add(Part(0f, belt + 0.02f, (ScreenBase + end) / 2f, side * 2f - 0.04f, 0.08f, end - ScreenBase, Paint, pitch: 4f));
        parts.AddRange(Cabin());
        parts.AddRange(Back());
        parts.AddRange(SideWindows());
        parts.AddRange(Doors());
        if (Shape.Stripe is { } stripe)
            parts.Add(Part(0f, belt - 0.16f, 0f, side * 2f + 0.012f, 0.12f, end * 2f - 0.2f - ends * 2f, stripe));
        if (Shape.Chrome)
            parts.Add(Part(0f, belt - 0.05f, 0f, side * 2f + 0.014f, 0.035f, end * 2f - ends * 2f, Chrome));
        parts.AddRange(Ends());
        return parts;
    }

    /// <summary>The solid boxes of the body (middle, size) in the model's frame, for the physics and the triggers.</summary>
    public List<(Vector3 Centre, Vector3 Size)> CollisionBoxes()
    {
        // The body from the sill up, end to end, as drawn: its ends meet a cone or a kerb at bumper
        // height. The floor pan under it runs only between the wheels.
        float bottom = Sill - 0.14f, belt = Belt, roof = Roof;
        var boxes = new List<(Vector3, Vector3)>
        {
            (new Vector3(0f, Ground + (Sill + belt) / 2f, 0f), new Vector3(Width, belt - Sill, Length)),
            (new Vector3(0f, Ground + (bottom + Sill) / 2f, (FrontAxle + RearAxle) / 2f), new Vector3(Width, Sill - bottom, FrontAxle - RearAxle)),
        };
        float front = MathF.Min(ScreenBase, End), back = CabinBack;
        boxes.Add((new Vector3(0f, Ground + (belt + roof) / 2f, (front + back) / 2f), new Vector3(CabinSide * 2f, roof - belt, front - back)));
        if (Shape.Back == BackShape.Bed)
        {
            float top = Shape.CargoBox ? Height : belt + Shape.BedWall;
            float bedFront = back - 0.1f;
            boxes.Add((new Vector3(0f, Ground + (belt + top) / 2f, (bedFront - End) / 2f), new Vector3(Side * 2f, top - belt, bedFront + End)));
        }
        return boxes;
    }

    /// <summary>A left-hand wheel about its own centre: a black tyre with its rim on the outer (−x) face.</summary>
    public List<ModelPart> Wheel()
    {
        var look = Wheels;
        float face = -TyreOutset - look.TyreWidth / 2f, spoke = WheelRadius * 0.57f;
        var parts = new List<ModelPart>
        {
            ModelPart.Disc(-TyreOutset, WheelRadius * 2f, look.TyreWidth, Tyre),
        };
        if (look.Whitewall)
            parts.Add(ModelPart.Disc(face, WheelRadius * 1.62f, 0.02f, Color.White));
        parts.Add(ModelPart.Disc(face + 0.004f, WheelRadius * 1.36f, 0.02f, look.Rim));
        parts.Add(ModelPart.Disc(face + 0.001f, WheelRadius * (look.Spokes > 0 ? 1.14f : 0.9f), 0.02f, RimShadow));
        parts.Add(ModelPart.Disc(face - 0.005f, WheelRadius * (look.Spokes > 0 ? 0.4f : 0.7f), 0.02f, look.Rim));
        // Spokes, or the bolts of a steel wheel, so that the rolling shows.
        int marks = look.Spokes > 0 ? look.Spokes : 6;
        for (int i = 0; i < marks; i++)
        {
            float angle = i * (360f / marks) * Rotations.DegreesToRadians;
            if (look.Spokes > 0)
            {
                var middle = new Vector3(face - 0.002f, -MathF.Sin(angle) * spoke / 2f, MathF.Cos(angle) * spoke / 2f);
                parts.Add(new(ModelShape.Box, middle, new Vector3(0.02f, WheelRadius * 0.16f, spoke), look.Rim, new Vector3(i * 360f / marks, 0f, 0f)));
            }
            else
            {
                float at = WheelRadius * 0.45f;
                parts.Add(ModelPart.Disc(face - 0.012f, WheelRadius * 0.12f, 0.02f, RimShadow)
                    .Moved(new Vector3(0f, -MathF.Sin(angle) * at, MathF.Cos(angle) * at)));
            }
        }
        return parts;
    }

    /// <summary>The body standing on its four wheels, the right-hand ones the mirror of the left.</summary>
    public List<ModelPart> WithWheels()
    {
        var parts = Body();
        var wheel = Wheel();
        foreach (float axle in new[] { FrontAxle, RearAxle })
            foreach (var part in wheel)
            {
                var left = part.Moved(new Vector3(-Track, Ground + WheelRadius, axle));
                parts.Add(left);
                parts.Add(left.Mirrored());
            }
        return parts;
    }

    private IEnumerable<ModelPart> Cabin()
    {
        float cabin = CabinSide, belt = Belt, roof = Roof, back = CabinBack, front = ScreenTop;
        float middle = (front + back) / 2f, length = front - back;
        yield return Part(0f, (belt + roof) / 2f, middle, cabin * 2f, roof - belt, length, Paint);
        var top = Shape.RoofColour ?? Paint;
        yield return Part(0f, roof + 0.035f, middle, cabin * 2f + 0.04f, 0.07f, length + 0.08f, top);
        if (Shape.Rounded)
            yield return new ModelPart(ModelShape.Cylinder, new Vector3(0f, Ground + roof + 0.07f, middle),
                new Vector3(cabin * 2f, length, 0.22f), top, new Vector3(90f, 0f, 0f));
        foreach (var part in Slope(new Vector2(ScreenBase, belt + 0.04f), new Vector2(front, roof), cabin * 2f, glassFrom: 0f))
            yield return part;
    }

    private IEnumerable<ModelPart> Back()
    {
        float cabin = CabinSide, side = Side, end = End, belt = Belt, roof = Roof, back = CabinBack;
        switch (Shape.Back)
        {
            case BackShape.Hatch:
                // The hatch is glazed only above its painted lower panel, where the lights sit.
                foreach (var part in Slope(new Vector2(-end + 0.01f, belt + 0.01f), new Vector2(back, roof), cabin * 2f, glassFrom: 0.3f))
                    yield return part;
                if (Shape.Spoiler)
                    // The roof spoiler over the hatch says "hatchback" from the follow camera.
                    yield return Part(0f, roof + 0.04f, back - 0.05f, cabin * 2f - 0.04f, 0.04f, 0.18f, Trim);
                break;
            case BackShape.Notch:
                float boot = Length * Shape.BootStart;
                yield return Part(0f, belt + 0.04f, (boot - end) / 2f, side * 2f - 0.04f, 0.08f, boot + end, Paint);
                if (Shape.Fins)
                    // Rising toward the back, each ending over a tail lamp.
                    foreach (float x in new[] { -1f, 1f })
                        yield return Part(x * (side - 0.05f), belt + 0.14f, (boot - end) / 2f - 0.05f, 0.07f, 0.16f, boot + end, Paint, pitch: -7f);
                foreach (var part in Slope(new Vector2(boot, belt + 0.06f), new Vector2(back, roof), cabin * 2f, glassFrom: 0f))
                    yield return part;
                break;
            case BackShape.Upright:
                yield return Part(0f, (belt + roof) / 2f + 0.04f, -end - 0.005f, cabin * 2f - 0.3f, (roof - belt) * 0.62f, 0.02f, Glass);
                break;
            case BackShape.Bed:
                yield return Part(0f, belt + (roof - belt) * 0.55f, back - 0.005f, cabin * 2f - 0.4f, (roof - belt) * 0.4f, 0.02f, Glass);
                foreach (var part in Bed())
                    yield return part;
                break;
        }
    }

    /// <summary>The load behind a cab: a closed box, or a floor with low walls and a tailgate.</summary>
    private IEnumerable<ModelPart> Bed()
    {
        float side = Side, end = End, belt = Belt, front = CabinBack - 0.12f;
        float length = front + end, middle = (front - end) / 2f;
        if (Shape.CargoBox)
        {
            var colour = Shape.CargoColour ?? Paint;
            float top = Height - 0.02f, bottom = belt - 0.1f;
            yield return Part(0f, (bottom + top) / 2f, middle, side * 2f + 0.06f, top - bottom, length, colour);
            // Ribs down the sides and a pair of doors at the back.
            for (int i = 1; i < 5; i++)
                yield return Part(0f, (bottom + top) / 2f, front - length * i / 5f, side * 2f + 0.08f, top - bottom - 0.1f, 0.05f, colour * new Color(0.85f, 0.85f, 0.85f));
            yield return Part(0f, (bottom + top) / 2f, -end - 0.01f, 0.03f, top - bottom - 0.12f, 0.03f, Trim);
            foreach (float x in new[] { -0.15f, 0.15f })
                yield return Part(x, (bottom + top) / 2f, -end - 0.02f, 0.04f, 0.3f, 0.03f, Chrome);
            yield break;
        }
        float wall = Shape.BedWall, top2 = belt + wall;
        yield return Part(0f, belt + 0.01f, middle, side * 2f - 0.1f, 0.02f, length, BedFloor);
        foreach (float x in new[] { -1f, 1f })
            yield return Part(x * (side - 0.03f), (belt + top2) / 2f, middle, 0.06f, wall, length, Paint);
        yield return Part(0f, (belt + top2) / 2f, front - 0.03f, side * 2f, wall, 0.06f, Paint);
        yield return Part(0f, (belt + top2) / 2f, -end + 0.03f, side * 2f, wall, 0.06f, Paint);
        yield return Part(0f, top2 - 0.05f, -end + 0.005f, side * 1.2f, 0.06f, 0.06f, Trim);
    }

    /// <summary>
    /// A raked pane from its lower edge to its upper edge, (z, height) each: a thick slab of paint
    /// that fills the cabin behind it, and the glass on its face from a share of the way up.
    /// </summary>
    private IEnumerable<ModelPart> Slope(Vector2 lower, Vector2 upper, float width, float glassFrom)
    {
        const float Thickness = 0.5f;
        var along = upper - lower;
        float length = along.Length(), pitch = MathF.Atan2(along.X, along.Y);
        // The slab's own z axis after the pitch, in (z, height); it is shifted toward the car's middle.
        var normal = new Vector2(MathF.Cos(pitch), -MathF.Sin(pitch));
        float inward = (lower.X + upper.X) > 0f ? -1f : 1f;
        var middle = (lower + upper) / 2f;
        var slab = middle + normal * (inward * Thickness / 2f);
        var glass = lower + along * ((1f + glassFrom) / 2f) - normal * (inward * 0.006f);
        float degrees = pitch * Rotations.RadiansToDegrees;
        yield return Part(0f, slab.Y, slab.X, width, length, Thickness, Paint, degrees);
        yield return Part(0f, glass.Y, glass.X, width - 0.1f, length * (1f - glassFrom) - 0.08f, 0.02f, Glass, degrees);
    }

    /// <summary>The side glass in its panes, pillars between them.</summary>
    private IEnumerable<ModelPart> SideWindows()
    {
        float cabin = CabinSide, bottom = Belt + 0.07f, top = Roof - 0.07f;
        float from = CabinBack + 0.1f, to = ScreenTop - 0.04f;
        yield return Part(0f, (bottom + top) / 2f, (from + to) / 2f, cabin * 2f + 0.01f, top - bottom, to - from, Glass);
        yield return Part(0f, top - 0.03f, (from + to) / 2f, cabin * 2f + 0.012f, 0.03f, to - from - 0.06f, GlassShine);
        int panes = Math.Max(Shape.Windows, 1);
        // A hatchback's pillar stands a third of the way along: a long door window and a small quarter window.
        for (int i = 1; i < panes; i++)
        {
            float share = panes == 2 && Shape.Back == BackShape.Hatch ? 0.32f : (float)i / panes;
            yield return Part(0f, (bottom + top) / 2f, from + (to - from) * share, cabin * 2f + 0.02f, top - bottom + 0.02f, 0.09f, Paint);
        }
    }

    /// <summary>Door seams and handles down the sides, and glazed passenger doors on the right.</summary>
    private IEnumerable<ModelPart> Doors()
    {
        float side = Side, sill = Sill, belt = Belt;
        float from = MathF.Max(CabinBack, RearAxle + WheelRadius + 0.1f), to = MathF.Min(ScreenBase, FrontAxle - WheelRadius - 0.1f);
        if (Shape.Back is BackShape.Upright)
            from = to - MathF.Min(to - from, 1.1f * Shape.Doors);
        int doors = Shape.Doors;
        if (doors > 0 && to > from + 0.4f)
            for (int i = 0; i <= doors; i++)
            {
                float z = to - (to - from) * i / doors;
                yield return Part(0f, (sill + belt) / 2f + 0.03f, z, side * 2f + 0.012f, belt - sill - 0.1f, 0.025f, Trim);
                if (i > 0)
                    yield return Part(0f, belt - 0.12f, z + 0.18f, side * 2f + 0.02f, 0.035f, 0.14f, Shape.Chrome ? Chrome : Trim);
            }
        foreach (float share in Shape.PassengerDoors)
        {
            float z = Length * share, top = Roof - 0.1f, bottom = sill + 0.1f;
            yield return Part(side + 0.004f, (bottom + top) / 2f, z, 0.02f, top - bottom + 0.08f, 1.08f, Trim);
            yield return Part(side + 0.008f, (bottom + top) / 2f, z, 0.02f, top - bottom, 1f, Glass);
            yield return Part(side + 0.012f, (bottom + top) / 2f, z, 0.02f, top - bottom, 0.04f, Trim);
        }
    }

    /// <summary>Bumpers, grille, lamps and number plates on the two ends, and the mirrors.</summary>
    private IEnumerable<ModelPart> Ends()
    {
        float side = Side, end = End, bumper = Sill + 0.04f, lamps = LampHeight;
        var bumperColour = Shape.Chrome ? Chrome : Trim;
        float tip = Length / 2f - (Shape.Rounded ? 0.02f : 0.07f);
        foreach (float sign in new[] { 1f, -1f })
        {
            yield return Part(0f, bumper, sign * tip, side * 2f + 0.04f, 0.2f, 0.14f, bumperColour);
            yield return Part(0f, bumper, sign * (tip + 0.075f), 0.44f, 0.11f, 0.02f, Plate);
        }
        float nose = Shape.Rounded ? end + 0.13f : end + 0.01f;
        yield return Part(0f, lamps - 0.06f, nose, side * (Shape.Chrome ? 0.9f : 0.7f), Shape.Chrome ? 0.18f : 0.1f, 0.04f, Shape.Chrome ? Chrome : Trim);
        foreach (float x in new[] { -1f, 1f })
        {
            if (Shape.RoundLamps)
            {
                yield return Lens(new Vector3(x * (side - 0.2f), Ground + lamps, nose + 0.01f), 0.26f, Chrome);
                yield return Lens(new Vector3(x * (side - 0.2f), Ground + lamps, nose + 0.02f), 0.2f, Head);
                yield return Lens(new Vector3(x * (side - 0.14f), Ground + lamps, -nose - 0.02f), 0.16f, Tail);
            }
            else
            {
                yield return Part(x * (side - 0.2f), lamps, end + 0.01f, 0.32f, 0.11f, 0.04f, Head);
                yield return Part(x * (side - 0.11f), lamps + 0.02f, -end - 0.01f, 0.22f, 0.22f, 0.04f, Tail);
            }
            // Mirrors at the foot of the windscreen pillars.
            yield return ModelPart.Box(x * side, Ground + Belt + 0.14f, ScreenBase - 0.12f, 0.16f, 0.1f, 0.12f, Shape.Chrome ? Chrome : Paint);
        }
    }

    /// <summary>A part at a height above the road.</summary>
    private ModelPart Part(float x, float height, float z, float width, float tall, float depth, Color colour, float pitch = 0f) =>
        ModelPart.Box(x, Ground + height, z, width, tall, depth, colour, pitch);

    /// <summary>A round bar across the body (its axis along x).</summary>
    private static ModelPart Rod(Vector3 middle, float length, float diameter, Color colour) =>
        new(ModelShape.Cylinder, middle, new Vector3(diameter, length, diameter), colour, new Vector3(0f, 0f, 90f));

    /// <summary>A round lamp facing along z.</summary>
    private static ModelPart Lens(Vector3 middle, float diameter, Color colour) =>
        new(ModelShape.Cylinder, middle, new Vector3(diameter, 0.03f, diameter), colour, new Vector3(90f, 0f, 0f));
}
