using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// One solid of a model made in code: its middle in the model's frame, its size (a cylinder's or
/// cone's x is its diameter and y its height), its turn as Euler degrees, and its colour.
/// </summary>
public sealed record ModelPart(ModelShape Shape, Vector3 Position, Vector3 Size, Color Colour, Vector3 Euler = default)
{
    public static ModelPart Box(float x, float y, float z, float width, float height, float depth, Color colour, float pitch = 0f) =>
        new(ModelShape.Box, new Vector3(x, y, z), new Vector3(width, height, depth), colour, new Vector3(pitch, 0f, 0f));

    /// <summary>A disc across the car (its axis along x), as wheels and hubs are.</summary>
    public static ModelPart Disc(float x, float diameter, float width, Color colour) =>
        new(ModelShape.Cylinder, new Vector3(x, 0f, 0f), new Vector3(diameter, width, diameter), colour, new Vector3(0f, 0f, 90f));

    public ModelPart Moved(Vector3 offset) => this with { Position = Position + offset };

    /// <summary>
    /// The part reflected in the model's middle plane (x = 0). Every solid is symmetric in its own
    /// x, so only the place and the turns about y and z change sign.
    /// </summary>
    public ModelPart Mirrored() =>
        this with { Position = Position with { X = -Position.X }, Euler = new Vector3(Euler.X, -Euler.Y, -Euler.Z) };
}
