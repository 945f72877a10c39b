namespace TightSpot.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a transform and components. Create one
/// with <see cref="Runtime.CreateObject"/>; it belongs to the loaded scene unless kept across loads.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf = true;
    private bool _notifiedActive;

    internal SceneObject(Runtime runtime, string name, long creationIndex)
    {
        Runtime = runtime;
        _name = name;
        CreationIndex = creationIndex;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value)
                return;
            var old = _name;
            _name = value;
            Runtime.Renamed(this, old);
        }
    }

    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    internal long CreationIndex { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active: only then does it run, draw and collide.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    /// <summary>Destroy was asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object was removed from the runtime (destroyed or unloaded with its scene).</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>Kept across scene loads (a root object and all its children).</summary>
    public bool KeptAcrossLoads => Transform.Parent?.Owner.KeptAcrossLoads ?? _keptAcrossLoads;

    private bool _keptAcrossLoads;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivationMayHaveChanged(wasActive);
    }

    /// <summary>Keeps this object (moved to the root if it had a parent) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        Transform.SetParent(null);
        _keptAcrossLoads = true;
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsRemoved)
            return;
        IsDestroyed = true;
        Runtime.ScheduleDestroy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        component.Attach(this, Runtime.NextCreationIndex());
        _components.Add(component);
        Runtime.Register(component);
        component.OnAttached();
        if (_notifiedActive)
            Activate(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
            if (type.IsInstanceOfType(component))
                return component;
        return null;
    }

    /// <summary>Adds every component of type T to <paramref name="results"/> (which is not cleared).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                results.Add(match);
    }

    /// <summary>The first T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // By index: a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Owner.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void NotifyCollisionBegin(Collision collision)
    {
        foreach (var component in _components)
            if (component is Behaviour { IsActiveAndEnabled: true } behaviour)
                Runtime.Guard(behaviour, collision, static (b, c) => b.OnCollisionBegin(c));
    }

    internal void NotifyTriggerEnter(Collider other)
    {
        foreach (var component in _components)
            if (component is Behaviour { IsActiveAndEnabled: true } behaviour)
                Runtime.Guard(behaviour, other, static (b, c) => b.OnTriggerEnter(c));
    }

    internal void NotifyTriggerExit(Collider other)
    {
        foreach (var component in _components)
            if (component is Behaviour { IsActiveAndEnabled: true } behaviour)
                Runtime.Guard(behaviour, other, static (b, c) => b.OnTriggerExit(c));
    }

    /// <summary>Brings the components in line with the object's activity after a change up the hierarchy.</summary>
    internal void HierarchyActivationMayHaveChanged(bool wasActive)
    {
        if (Runtime.IsBuildingScene || IsRemoved || ActiveInHierarchy == wasActive)
            return;
        ApplyActivation();
    }

    /// <summary>Tells this object's components and its children's whether they are now active.</summary>
    internal void ApplyActivation()
    {
        bool active = ActiveInHierarchy;
        if (active != _notifiedActive)
        {
            _notifiedActive = active;
            if (active)
            {
                // A wake-up hook may switch the object off again; the rest then stay asleep.
                for (int i = 0; i < _components.Count && _notifiedActive; i++)
                    Activate(_components[i]);
            }
            else
            {
                Runtime.Sequences.StopAllOf(this);
                for (int i = 0; i < _components.Count; i++)
                    Deactivate(_components[i]);
            }
        }
        // By index: a foreach over the read-only list would box its enumerator on every activation.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Owner.ApplyActivation();
    }

    internal void Remove()
    {
        if (IsRemoved)
            return;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Owner.Remove();
        if (_notifiedActive)
        {
            foreach (var component in _components)
                if (component is Behaviour { Woken: true, Enabled: true } behaviour)
                    Runtime.Guard(behaviour, 0, static (b, _) => b.OnDisabled());
        }
        Runtime.Sequences.StopAllOf(this);
        foreach (var component in _components)
        {
            if (component is Behaviour { Woken: true } behaviour)
                Runtime.Guard(behaviour, 0, static (b, _) => b.OnDestroyed());
            component.OnRemoved();
        }
        _notifiedActive = false;
        IsRemoved = true;
        IsDestroyed = true;
    }

    private void Activate(Component component)
    {
        component.OnActivated();
        if (component is not Behaviour behaviour)
            return;
        if (!behaviour.Woken)
        {
            behaviour.Woken = true;
            Runtime.Guard(behaviour, 0, static (b, _) => b.OnWake());
        }
        // A wake-up hook may have switched this object or behaviour off again.
        if (behaviour.Enabled && ActiveInHierarchy)
            Runtime.Guard(behaviour, 0, static (b, _) => b.OnEnabled());
    }

    private void Deactivate(Component component)
    {
        if (component is Behaviour { Woken: true, Enabled: true } behaviour)
            Runtime.Guard(behaviour, 0, static (b, _) => b.OnDisabled());
        component.OnDeactivated();
    }
}
