using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// One moving or changing thing on a course: where it stands on the ground (or hangs, by its
/// y), its yaw, its width, height and depth, and the one number its kind takes (see <see cref="DecorKind"/>).
/// </summary>
public sealed record DecorItem(DecorKind Kind, Vector3 Position, float Yaw, Vector3 Size, float Value);
