using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// A tractor and trailer as the reversing controller sees them on the ground: the trailer's axle
/// and heading along the rig, the articulation (radians, positive when the tractor has turned
/// right of the trailer), the tractor's wheelbase, the trailer's (kingpin to axle) and how far the
/// kingpin sits behind the tractor's rear axle (negative ahead of it).
/// </summary>
internal readonly record struct TrailerRig(
    Vector2 TrailerAxle, Vector2 TrailerHeading, float Articulation, float TractorWheelbase, float TrailerWheelbase, float HitchOffset);
