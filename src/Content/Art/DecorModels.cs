using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>The looks of a course's moving things, each about the point it moves round or turns on.</summary>
internal static class DecorModels
{
    private static readonly Color Wicker = new(0.55f, 0.4f, 0.22f);
    private static readonly Color Rope = new(0.3f, 0.25f, 0.2f);

    private static readonly Color[] Envelopes =
    [
        new(0.9f, 0.2f, 0.2f), new(0.98f, 0.8f, 0.15f), new(0.2f, 0.45f, 0.9f), new(0.3f, 0.75f, 0.35f),
    ];

    /// <summary>
    /// A hot-air balloon: a round envelope of stacked discs in two colours, narrowing to its
    /// mouth, and a basket hanging under it. The point it drifts round is the basket's floor.
    /// </summary>
    public static List<ModelPart> Balloon(Vector3 size, int index)
    {
        var colour = Envelopes[index % Envelopes.Length];
        var parts = new List<ModelPart>
        {
            new(ModelShape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(size.X * 0.18f, 0.8f, size.X * 0.18f), Wicker),
        };
        float radius = size.X / 2f, middle = size.Y * 0.6f;
        const int Slices = 9;
        for (int i = 0; i < Slices; i++)
        {
            float t = -1f + 2f * (i + 0.5f) / Slices;
            float across = radius * MathF.Sqrt(1f - t * t) * (t < 0f ? 0.75f + 0.25f * (1f + t) : 1f);
            parts.Add(new(ModelShape.Cylinder, new Vector3(0f, middle + t * radius, 0f),
                new Vector3(across * 2f, radius * 2f / Slices + 0.02f, across * 2f), i % 2 == 0 ? colour : Color.White));
        }
        foreach (float x in new[] { -1f, 1f })
            parts.Add(new(ModelShape.Box, new Vector3(x * size.X * 0.08f, (0.8f + middle - radius) / 2f, 0f),
                new Vector3(0.03f, middle - radius - 0.8f, 0.03f), Rope));
        return parts;
    }

    /// <summary>A red and white buoy: a float with a cage and a light on top.</summary>
    public static List<ModelPart> Buoy(Vector3 size) =>
    [
        new(ModelShape.Cylinder, new Vector3(0f, size.Y * 0.15f, 0f), new Vector3(size.X, size.Y * 0.3f, size.X), new Color(0.9f, 0.15f, 0.12f)),
        new(ModelShape.Cylinder, new Vector3(0f, size.Y * 0.35f, 0f), new Vector3(size.X * 0.7f, size.Y * 0.1f, size.X * 0.7f), Color.White),
        new(ModelShape.Cone, new Vector3(0f, size.Y * 0.65f, 0f), new Vector3(size.X * 0.6f, size.Y * 0.5f, size.X * 0.6f), new Color(0.9f, 0.15f, 0.12f)),
        new(ModelShape.Cylinder, new Vector3(0f, size.Y * 0.95f, 0f), new Vector3(size.X * 0.15f, size.Y * 0.1f, size.X * 0.15f), new Color(1f, 0.95f, 0.5f)),
    ];

    /// <summary>A two-sided sign, its middle on the turning point.</summary>
    public static List<ModelPart> Sign(Vector3 size) =>
    [
        new(ModelShape.Box, new Vector3(0f, size.Y * 0.1f, 0f), new Vector3(size.X, size.Y * 0.2f, size.Z), new Color(0.95f, 0.85f, 0.2f)),
        new(ModelShape.Box, new Vector3(0f, size.Y * 0.1f, 0f), new Vector3(size.X * 0.8f, size.Y * 0.12f, size.Z + 0.02f), new Color(0.85f, 0.15f, 0.15f)),
    ];

    /// <summary>A beach ball in coloured bands round its middle.</summary>
    public static List<ModelPart> Ball(Vector3 size)
    {
        Color[] bands = [new(0.95f, 0.2f, 0.2f), Color.White, new(0.2f, 0.45f, 0.95f), new(0.98f, 0.85f, 0.15f), Color.White];
        var parts = new List<ModelPart>();
        float radius = size.X / 2f;
        for (int i = 0; i < bands.Length; i++)
        {
            float t = -1f + 2f * (i + 0.5f) / bands.Length;
            float across = radius * MathF.Sqrt(1f - t * t);
            parts.Add(new(ModelShape.Cylinder, new Vector3(0f, t * radius, 0f), new Vector3(across * 2f, radius * 2f / bands.Length + 0.01f, across * 2f), bands[i]));
        }
        return parts;
    }

    /// <summary>A left wing, hinged on the body's middle line.</summary>
    public static List<ModelPart> Wing(int index)
    {
        Color[] wings = [new(0.98f, 0.6f, 0.1f), new(0.95f, 0.95f, 0.3f), new(0.3f, 0.55f, 0.95f)];
        var colour = wings[index % wings.Length];
        return
        [
            new(ModelShape.Box, new Vector3(-0.09f, 0f, 0.03f), new Vector3(0.16f, 0.01f, 0.14f), colour),
            new(ModelShape.Box, new Vector3(-0.07f, 0f, -0.07f), new Vector3(0.12f, 0.01f, 0.1f), colour * new Color(0.8f, 0.8f, 0.8f)),
            new(ModelShape.Box, new Vector3(-0.005f, 0f, 0f), new Vector3(0.02f, 0.02f, 0.2f), new Color(0.1f, 0.08f, 0.06f)),
        ];
    }

    /// <summary>The gate arm's square section, in metres.</summary>
    public const float GateArmThickness = 0.12f;

    /// <summary>A striped arm along its y from the pivot, so that at rest (0°) it stands upright.</summary>
    public static List<ModelPart> GateArm(float reach)
    {
        const int Stripes = 8;
        var parts = new List<ModelPart>();
        for (int i = 0; i < Stripes; i++)
            parts.Add(new(ModelShape.Box, new Vector3(0f, reach * (i + 0.5f) / Stripes, 0f), new Vector3(GateArmThickness, reach / Stripes, GateArmThickness),
                i % 2 == 0 ? new Color(0.88f, 0.1f, 0.1f) : Color.White));
        return parts;
    }
}
