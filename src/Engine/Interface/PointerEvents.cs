namespace TightSpot.Engine;

/// <summary>
/// A pointer-event dispatcher on an element: the press that lands on it, the drags of that press
/// and the end of the drag, wherever the pointer goes meanwhile. The end of a drag comes only
/// after a drag; the release comes at the end of every press, dragged or not, even when the
/// element was hidden meanwhile. The event data is reused from one event to the next; a handler
/// copies what it wants to keep.
/// </summary>
public sealed class PointerEvents : Component
{
    public event Action<PointerEventData>? Pressed;

    public event Action<PointerEventData>? Dragged;

    public event Action<PointerEventData>? DragEnded;

    public event Action<PointerEventData>? Released;

    protected internal override void OnAttached() => UiElement.EnsureRect(Owner);

    internal void RaisePressed(PointerEventData data) => Pressed?.Invoke(data);

    internal void RaiseDragged(PointerEventData data) => Dragged?.Invoke(data);

    internal void RaiseDragEnded(PointerEventData data) => DragEnded?.Invoke(data);

    internal void RaiseReleased(PointerEventData data) => Released?.Invoke(data);
}
