namespace TightSpot.Engine;

/// <summary>The shape of an object for physics; a trigger only reports overlaps and pushes nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public float Friction { get; set; } = 0.6f;

    public float Restitution { get; set; }
}
