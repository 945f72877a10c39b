using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The solids of a raised platform in its own frame (y up from the ground, z along its ramps): the
/// deck, and at each end a slab pitched so that its top runs from the deck's edge down to the
/// ground. The same boxes are its colliders and its look, so the wheels ride what the eye sees.
/// </summary>
internal static class PlatformBlocks
{
    private const float RampThickness = 0.3f;
    private static readonly Color Deck = new(0.46f, 0.47f, 0.5f);
    private static readonly Color Ramp = new(0.55f, 0.55f, 0.53f);

    public static IEnumerable<ModelPart> Of(CoursePlatform platform)
    {
        var size = platform.Size;
        float height = size.Y, half = size.Z / 2f, ramp = platform.Ramp;
        yield return new ModelPart(ModelShape.Box, new Vector3(0f, height / 2f, 0f), size, Deck);
        float pitch = MathF.Atan2(height, ramp);
        float slope = MathF.Sqrt(ramp * ramp + height * height);
        foreach (float end in new[] { 1f, -1f })
        {
            var middle = new Vector3(0f, height / 2f, end * (half + ramp / 2f));
            // The top face's upward normal leans toward the ramp's foot.
            var normal = Vector3.Normalize(new Vector3(0f, 1f, end * height / ramp));
            yield return new ModelPart(ModelShape.Box, middle - normal * (RampThickness / 2f),
                new Vector3(size.X, RampThickness, slope), Ramp, new Vector3(end * pitch * Rotations.RadiansToDegrees, 0f, 0f));
        }
    }
}
