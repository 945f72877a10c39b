using System.Collections;

namespace TightSpot.Engine;

/// <summary>
/// A piece of game logic attached to a scene object. The runtime calls its hooks in this order:
/// <list type="number">
/// <item><see cref="OnWake"/> once, when its object is first active (for a loaded scene: after every
/// object of the scene exists, before anything starts), whether or not the behaviour is enabled.</item>
/// <item><see cref="OnEnabled"/> each time it becomes enabled on an active object.</item>
/// <item><see cref="OnStart"/> once, before its first frame, if it is enabled by then (creation order).</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> per physics step, then collision and trigger hooks,
/// then <see cref="OnFrame"/>, timed sequences, <see cref="OnAfterFrame"/> and
/// <see cref="OnInterfacePass"/>.</item>
/// <item><see cref="OnDisabled"/> when disabled or its object deactivated; <see cref="OnDestroyed"/>
/// when its object is destroyed at the end of a frame or its scene is unloaded.</item>
/// </list>
/// A disabled behaviour, or one on an inactive object, gets no frame hooks.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    protected Behaviour() => Hooks = FrameHookCache.For(GetType());

    /// <summary>The per-frame hooks this behaviour's class overrides: the runtime calls no others.</summary>
    internal FrameHooks Hooks { get; }

    internal bool Woken { get; set; }
    internal bool Started { get; set; }

    /// <summary>Switches the behaviour's frame hooks on or off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!Woken || !Owner.ActiveInHierarchy)
                return;
            if (value)
                OnEnabled();
            else
                OnDisabled();
        }
    }

    /// <summary>True when the behaviour is enabled and its object active: it runs.</summary>
    public bool IsActiveAndEnabled => _enabled && Woken && Owner.ActiveInHierarchy;

    protected internal virtual void OnWake() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnInterfacePass(ImmediateGui gui) { }
    protected internal virtual void OnCollisionBegin(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>
    /// Starts a timed sequence: the iterator runs at once up to its first wait and then resumes
    /// once per frame after its wait is over. It yields <c>null</c> (next frame),
    /// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/> or another <see cref="Sequence"/>.
    /// It ends with its object's deactivation or destruction.
    /// </summary>
    public Sequence StartSequence(IEnumerator steps) => Runtime.Sequences.Start(this, steps);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this)
            sequence.Stop();
    }

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);
}
