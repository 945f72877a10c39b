using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// A soft dark patch on the ground under a vehicle: a rectangle centred on <see cref="Center"/>,
/// reaching <see cref="HalfRight"/> to either side and <see cref="HalfForward"/> to front and
/// back, both lying in the ground's plane.
/// </summary>
public readonly record struct BlobShadow(Vector3 Center, Vector3 HalfRight, Vector3 HalfForward, float Opacity);
