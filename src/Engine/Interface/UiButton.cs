namespace TightSpot.Engine;

/// <summary>
/// A button: scene set-up binds game operations to its events. <see cref="PointerDown"/> fires
/// when a press lands on it, <see cref="PointerUp"/> when that press is released wherever the
/// pointer is then, and <see cref="Click"/> when it is released over this same button. A button
/// that is not interactable (itself or through a group above it) still takes the press, so a tap
/// on a greyed-out button does nothing rather than reach what lies behind it.
/// </summary>
public sealed class UiButton : Component
{
    public event Action? Click;

    public event Action? PointerDown;

    public event Action? PointerUp;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether the keys' and the pad's focus stops here. The driving controls' buttons say no:
    /// while the player drives, Enter, Space and the arrows are driving keys.
    /// </summary>
    public bool Focusable { get; set; } = true;

    /// <summary>
    /// When a screen opens, the focus starts on its shown button of the highest rank (ties and
    /// rank 0 go by reading order): the button Enter pressed before there was a focus.
    /// </summary>
    public int FocusRank { get; set; }

    /// <summary>
    /// Left (−1) and Right (+1) while the button has the focus. A button that changes a value,
    /// or turns the carousel, takes them instead of the focus moving sideways.
    /// </summary>
    public event Action<int>? Stepped;

    internal bool Steps => Stepped is not null;

    /// <summary>The tints multiplied into the picture on the same object, by state.</summary>
    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>A press that landed on the button is held.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>Interactable itself and not switched off by a group above.</summary>
    public bool IsInteractableNow => Interactable && UiElement.GroupsAllowInteraction(Owner);

    public Color CurrentTint => !IsInteractableNow ? DisabledTint : IsHeld ? PressedTint : NormalTint;

    protected internal override void OnAttached() => UiElement.EnsureRect(Owner);

    /// <summary>
    /// Clicks the button as a pointer would, for a key that stands for it: only while it is
    /// shown and takes clicks. False when it did not.
    /// </summary>
    public bool PerformClick()
    {
        if (Owner.IsRemoved || !Owner.ActiveInHierarchy || !IsInteractableNow)
            return false;
        RaiseClick();
        return true;
    }

    internal void RaiseClick() => Click?.Invoke();

    internal void RaiseStepped(int direction) => Stepped?.Invoke(direction);

    internal void RaisePointerDown() => PointerDown?.Invoke();

    internal void RaisePointerUp() => PointerUp?.Invoke();
}
