namespace TightSpot.Engine;

/// <summary>What a collision-begin hook is told: who was hit and where.</summary>
public sealed class Collision(SceneObject other, Collider otherCollider, IReadOnlyList<ContactPoint> contacts)
{
    /// <summary>The object of the other collider (its body's object when it has one).</summary>
    public SceneObject Other { get; } = other;

    public Collider OtherCollider { get; } = otherCollider;

    public IReadOnlyList<ContactPoint> Contacts { get; } = contacts;
}
