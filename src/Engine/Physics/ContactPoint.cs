using System.Numerics;

namespace TightSpot.Engine;

/// <summary>Where two colliders touch, in world space; the normal points away from the other collider.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
