using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Every number the physics world is tuned with, in one place. The step length itself is the
/// runtime's <see cref="GameTime.PhysicsStep"/> (0.02 s); the vehicles are tuned for it.
/// </summary>
public sealed class PhysicsSettings
{
    public Vector3 Gravity { get; init; } = new(0f, -9.81f, 0f);

    /// <summary>Solver substeps per step: 2 gives 0.01 s substeps, which the suspension needs to stay stiff.</summary>
    public int Substeps { get; init; } = 2;

    /// <summary>Contact and joint iterations per substep.</summary>
    public int SolverIterations { get; init; } = 8;

    /// <summary>Velocity relaxation iterations per substep (no position bias).</summary>
    public int RelaxationIterations { get; init; } = 4;

    /// <summary>Gauss-Seidel passes of the tyre friction solve per substep.</summary>
    public int TyrePasses { get; init; } = 4;

    /// <summary>Below this forward speed (m/s) slips are measured against this speed, so parking never reads as sliding.</summary>
    public float SlipReferenceSpeed { get; init; } = 1f;

    /// <summary>Two bodies closer than this (m) at a contact count as touching for collision begin.</summary>
    public float TouchTolerance { get; init; } = 0.01f;

    /// <summary>Softness of a hitch's ball socket; Jitter's default lets a heavy trailer's kingpin gap open by centimetres.</summary>
    public float HitchSoftness { get; init; } = 1e-7f;

    /// <summary>
    /// Softness of a hitch's pitch, roll and yaw limits. Jitter's default (1e-3) is compliance
    /// per unit of inverse inertia, far too soft for bodies of tonnes: a trailer would swing
    /// straight through its yaw limit.
    /// </summary>
    public float HitchLimitSoftness { get; init; } = 1e-6f;
}
