using System.Numerics;

namespace TightSpot.Engine;

/// <summary>What a ray cast hit: the point and surface normal in world space, the distance along the ray and the collider.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The rigid body the hit collider moves with, or null for static geometry.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}
