using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The wheels of one axle cluster of a body (<see cref="AxleClusters"/>) that share a steer angle:
/// a steered front pair, a tandem of rear axles, a trailer's axles. Their sideways grip acts as
/// one constraint: rigid per-wheel side constraints of wheels that cannot share a turning centre
/// (parallel steering, tandem axles) would fight each other at full friction and stall a truck at
/// full lock. Across the wheels' way it acts at their load-weighted centre; along it, at the middle
/// of the grounded wheels, because a tandem's suspension shares its load between its axles: a
/// tandem turns about the line between them however the body's weight sits over it.
/// </summary>
internal struct AxleGroup
{
    public int Cluster;
    public float Steer;
    public Vector3 Forward;
    public Vector3 Normal;
    public Vector3 Side;
    public Vector3 Arm;
    public Vector3 Middle;
    public Vector3 GroundVelocity;
    public float Load;
    public int Count;
    public float Mass;
    public float Slip;
    public float Impulse;
}
