using System.Numerics;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>A body's inverse mass and world inverse inertia, for applying impulses to a copy of its velocities.</summary>
internal readonly struct BodyFrame(float inverseMass, JSymmetricMatrix inverseInertia)
{
    private readonly JSymmetricMatrix _inverseInertia = inverseInertia;

    /// <summary>1 / (1/M + (r×d)·I⁻¹·(r×d)): the mass a push along d at arm r meets.</summary>
    public float EffectiveMass(Vector3 arm, Vector3 direction)
    {
        var rd = Vector3.Cross(arm, direction);
        float k = inverseMass + Vector3.Dot(rd, Inertia(rd));
        return k > 1e-12f ? 1f / k : 0f;
    }

    public void Apply(Vector3 impulse, Vector3 arm, ref Vector3 velocity, ref Vector3 angularVelocity)
    {
        velocity += impulse * inverseMass;
        angularVelocity += Inertia(Vector3.Cross(arm, impulse));
    }

    public Vector3 Inertia(Vector3 v)
    {
        JVector j = v;
        return JVector.Transform(j, _inverseInertia);
    }
}
