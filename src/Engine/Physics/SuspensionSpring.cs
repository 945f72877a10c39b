namespace TightSpot.Engine;

/// <summary>
/// A wheel's suspension: spring rate (N/m), damper rate (N·s/m) and the rest position as a
/// fraction of the travel (0 fully extended, 1 fully compressed) where the spring carries the
/// wheel's sprung mass.
/// </summary>
public struct SuspensionSpring
{
    public float spring;
    public float damper;
    public float targetPosition;

    public SuspensionSpring(float spring, float damper, float targetPosition)
    {
        this.spring = spring;
        this.damper = damper;
        this.targetPosition = targetPosition;
    }
}
