using System.Numerics;

namespace TightSpot.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds of game time since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public Color Color;
    public float Size;

    /// <summary>0 when emitted, 1 when it dies: what a renderer fades by.</summary>
    public readonly float AgeFraction => Lifetime > 0f ? Age / Lifetime : 1f;
}
