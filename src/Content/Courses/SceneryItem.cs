using System.Numerics;

namespace TightSpot.Content;

/// <summary>A decoration: footprint middle on the ground, yaw in degrees, width, height and depth.</summary>
public sealed record SceneryItem(SceneryKind Kind, Vector3 Position, float Yaw, Vector3 Size);
