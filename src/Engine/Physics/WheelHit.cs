using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Where a wheel touches the ground: the contact point and ground normal in world space, the
/// suspension force (N), the forward slip ratio, the sideways slip angle (radians, positive when
/// the tyre slides to its right) and the ground's collider.
/// </summary>
public readonly record struct WheelHit(Vector3 point, Vector3 normal, float force, float forwardSlip, float sidewaysSlip, Collider collider);
