using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// A raised flat deck a vehicle drives onto, such as a weighbridge: the middle of its footprint
/// on the ground, its heading (the way its ramps run), its width, height and length, and the
/// length of the ramp at each end. Touching it costs nothing: it is ground.
/// </summary>
public sealed record CoursePlatform(Vector3 Position, float Yaw, Vector3 Size, float Ramp);
