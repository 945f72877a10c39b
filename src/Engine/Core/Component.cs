namespace TightSpot.Engine;

/// <summary>
/// Anything attached to a scene object. Engine parts that must follow the object's life (physics
/// bodies, colliders, audio sources) override the lifecycle notifications; game code derives from
/// <see cref="Behaviour"/> instead.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => Owner.Transform;

    public Runtime Runtime => Owner.Runtime;

    /// <summary>Creation order across the whole runtime: the order hooks run in.</summary>
    internal long CreationIndex { get; private set; }

    internal void Attach(SceneObject owner, long creationIndex)
    {
        _owner = owner;
        CreationIndex = creationIndex;
    }

    /// <summary>Right after the component was added to its object.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>The owner became active in the hierarchy (also its first activation).</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>The owner stopped being active in the hierarchy.</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>The owner was destroyed or its scene unloaded.</summary>
    protected internal virtual void OnRemoved() { }
}
