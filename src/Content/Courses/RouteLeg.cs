using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// A stretch of a route driven in one direction without stopping: ground points (x, z) in order
/// and the cruising speed in metres per second. Between legs the driver stops.
/// </summary>
public sealed record RouteLeg(LegDirection Direction, IReadOnlyList<Vector2> Points, float Speed);
