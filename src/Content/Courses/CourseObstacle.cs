using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// One solid thing on the course. <paramref name="Position"/> is the middle of its footprint on
/// the ground, <paramref name="Size"/> its width (x), height (y) and depth (z) before the yaw turns it.
/// </summary>
public sealed record CourseObstacle(ObstacleKind Kind, Vector3 Position, float Yaw, Vector3 Size);
