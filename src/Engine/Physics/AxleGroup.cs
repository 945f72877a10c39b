using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The wheels of one axle cluster of a body (<see cref="AxleClusters"/>) that share a steer angle:
/// a steered front pair, a tandem of rear axles, a trailer's axles. Their sideways grip acts as
/// one constraint at their load-weighted centre: rigid per-wheel side constraints of wheels that
/// cannot share a turning centre (parallel steering, tandem axles) would fight each other at full
/// friction and stall a truck at full lock.
/// </summary>
internal struct AxleGroup
{
    public int Cluster;
    public float Steer;
    public Vector3 Forward;
    public Vector3 Normal;
    public Vector3 Side;
    public Vector3 Arm;
    public Vector3 GroundVelocity;
    public float Load;
    public float Mass;
    public float Slip;
    public float Impulse;
}
