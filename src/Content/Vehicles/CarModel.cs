using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The look of a small hatchback cut from boxes and discs, sized from its overall length, width
/// and height: a body sitting above the wheels with dark wheel wells and arch lips, a short
/// bonnet, a raked windscreen, a steep rear hatch, side windows, lights and plates. The player's
/// car and the cars parked in the lot are both made here. <see cref="Ground"/> is the height of
/// the road in the model's frame; x across, y up, z forward.
/// </summary>
internal sealed record CarModel(
    float Length, float Width, float Height, float WheelRadius,
    float Track, float FrontAxle, float RearAxle, float Ground, Color Paint)
{
    private static readonly Color Glass = new(0.12f, 0.17f, 0.23f);
    private static readonly Color GlassShine = new(0.3f, 0.38f, 0.46f);
    private static readonly Color Trim = new(0.13f, 0.13f, 0.14f);
    private static readonly Color Well = new(0.04f, 0.04f, 0.045f);
    private static readonly Color Head = new(1f, 0.97f, 0.82f);
    private static readonly Color Tail = new(0.92f, 0.06f, 0.05f);
    private static readonly Color Plate = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Rim = new(0.82f, 0.84f, 0.86f);
    private static readonly Color RimShadow = new(0.3f, 0.31f, 0.33f);

    private const float TyreWidth = 0.22f;

    /// <summary>How far the tyre's middle sits outside its suspension: far enough out to show beside the body.</summary>
    private const float TyreOutset = 0.065f;

    /// <summary>The body without its wheels.</summary>
    public List<ModelPart> Body()
    {
        float side = Width / 2f - 0.06f, cabin = side - 0.07f, end = Length / 2f - 0.07f;
        float sill = WheelRadius, belt = Height * 0.5f, roof = Height - 0.07f;
        float screenBase = Length * 0.245f, screenTop = Length * 0.08f, hatchTop = -Length * 0.34f;
        float cabinMiddle = (screenTop + hatchTop) / 2f, cabinLength = screenTop - hatchTop;
        float wellLength = WheelRadius * 2f + 0.16f;
        var parts = new List<ModelPart>
        {
            Part(0f, (sill + belt) / 2f, 0f, side * 2f, belt - sill, end * 2f, Paint),
            // A dark rocker between the arches, and dark wells behind the wheels that read as their openings.
            Part(0f, sill - 0.04f, (FrontAxle + RearAxle) / 2f, side * 2f - 0.04f, 0.12f, FrontAxle - RearAxle - wellLength, Trim),
            Part(0f, (sill + WheelRadius * 2f + 0.06f) / 2f, FrontAxle, side * 2f + 0.01f, WheelRadius + 0.06f, wellLength, Well),
            Part(0f, (sill + WheelRadius * 2f + 0.06f) / 2f, RearAxle, side * 2f + 0.01f, WheelRadius + 0.06f, wellLength, Well),
            Part(0f, WheelRadius * 2f + 0.08f, FrontAxle, side * 2f + 0.05f, 0.07f, wellLength + 0.08f, Paint),
            Part(0f, WheelRadius * 2f + 0.08f, RearAxle, side * 2f + 0.05f, 0.07f, wellLength + 0.08f, Paint),
            Part(0f, belt + 0.02f, (screenBase + end) / 2f, side * 2f - 0.04f, 0.08f, end - screenBase, Paint, pitch: 4f),
            Part(0f, (belt + roof) / 2f, cabinMiddle, cabin * 2f, roof - belt, cabinLength, Paint),
            Part(0f, roof + 0.035f, cabinMiddle, cabin * 2f + 0.04f, 0.07f, cabinLength + 0.08f, Paint),
            // The roof spoiler over the hatch says "hatchback" from the follow camera.
            Part(0f, roof + 0.04f, hatchTop - 0.05f, cabin * 2f - 0.04f, 0.04f, 0.18f, Trim),
        };
        parts.AddRange(Slope(new Vector2(screenBase, belt + 0.04f), new Vector2(screenTop, roof), cabin * 2f, glassFrom: 0f));
        // The hatch is glazed only above its painted lower panel, where the lights sit.
        parts.AddRange(Slope(new Vector2(-end + 0.01f, belt + 0.01f), new Vector2(hatchTop, roof), cabin * 2f, glassFrom: 0.3f));
        parts.AddRange(SideWindows(cabin, belt, roof, hatchTop, screenTop));
        parts.AddRange(Ends(side, end, sill, belt));
        return parts;
    }

    /// <summary>A left-hand wheel about its own centre: a black tyre with a light five-spoke rim on its outer (−x) face.</summary>
    public List<ModelPart> Wheel()
    {
        float face = -TyreOutset - TyreWidth / 2f, spoke = WheelRadius * 0.57f;
        var parts = new List<ModelPart>
        {
            ModelPart.Disc(-TyreOutset, WheelRadius * 2f, TyreWidth, Tyre),
            ModelPart.Disc(face + 0.004f, WheelRadius * 1.36f, 0.02f, Rim),
            ModelPart.Disc(face + 0.001f, WheelRadius * 1.14f, 0.02f, RimShadow),
            ModelPart.Disc(face - 0.005f, WheelRadius * 0.4f, 0.02f, Rim),
        };
        // Spokes, so that the rolling shows.
        for (int i = 0; i < 5; i++)
        {
            float angle = i * 72f * Rotations.DegreesToRadians;
            var middle = new Vector3(face - 0.002f, -MathF.Sin(angle) * spoke / 2f, MathF.Cos(angle) * spoke / 2f);
            parts.Add(new(ModelShape.Box, middle, new Vector3(0.02f, WheelRadius * 0.16f, spoke), Rim, new Vector3(i * 72f, 0f, 0f)));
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

    /// <summary>A part at a height above the road.</summary>
    private ModelPart Part(float x, float height, float z, float width, float tall, float depth, Color colour, float pitch = 0f) =>
        ModelPart.Box(x, Ground + height, z, width, tall, depth, colour, pitch);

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

    private IEnumerable<ModelPart> SideWindows(float cabin, float belt, float roof, float back, float front)
    {
        float bottom = belt + 0.07f, top = roof - 0.07f;
        float from = back + 0.1f, to = front - 0.04f;
        yield return Part(0f, (bottom + top) / 2f, (from + to) / 2f, cabin * 2f + 0.01f, top - bottom, to - from, Glass);
        yield return Part(0f, top - 0.03f, (from + to) / 2f, cabin * 2f + 0.012f, 0.03f, to - from - 0.06f, GlassShine);
        // The pillar between the long door window and the small rear quarter window.
        yield return Part(0f, (bottom + top) / 2f, back + (front - back) * 0.32f, cabin * 2f + 0.02f, top - bottom + 0.02f, 0.09f, Paint);
    }

    /// <summary>Bumpers, grille, lamps and number plates on the two ends.</summary>
    private IEnumerable<ModelPart> Ends(float side, float end, float sill, float belt)
    {
        float bumper = sill + 0.04f;
        foreach (float sign in new[] { 1f, -1f })
        {
            yield return Part(0f, bumper, sign * (Length / 2f - 0.07f), side * 2f + 0.04f, 0.2f, 0.14f, Trim);
            yield return Part(0f, bumper, sign * (Length / 2f + 0.005f), 0.44f, 0.11f, 0.02f, Plate);
        }
        yield return Part(0f, belt - 0.14f, end + 0.01f, side * 0.7f, 0.1f, 0.04f, Trim);
        foreach (float x in new[] { -1f, 1f })
        {
            yield return Part(x * (side - 0.2f), belt - 0.08f, end + 0.01f, 0.32f, 0.11f, 0.04f, Head);
            yield return Part(x * (side - 0.11f), belt - 0.06f, -end - 0.01f, 0.22f, 0.22f, 0.04f, Tail);
            // Mirrors at the foot of the windscreen pillars.
            yield return ModelPart.Box(x * side, Ground + belt + 0.14f, Length * 0.22f, 0.16f, 0.1f, 0.12f, Paint);
        }
    }
}
