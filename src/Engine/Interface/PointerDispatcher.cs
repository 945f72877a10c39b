using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Turns pointer presses, movement and releases into events on elements. The mouse's first two
/// buttons are two fingers on the one pointer position: a mouse-only player can hold a pedal with
/// one and turn the wheel with the other. A press goes to the top-most element under the pointer,
/// or the nearest object above it, that has a button or a pointer-event dispatcher. That object
/// keeps the press until its button is released: its drags and end of drag reach it wherever the
/// pointer goes. An object hidden while pressed gets no more drags, but it still hears the
/// release, so nothing stays held down behind a panel; a destroyed one gets nothing more.
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>The pointer buttons that act as fingers: the first (which doubles as the touch) and the second.</summary>
    public const int Fingers = 2;

    private readonly InterfaceSystem _interface;
    private readonly InputState _input;
    private readonly DeveloperLog _log;
    private readonly PointerEventData _data = new();
    private readonly PointerPress[] _presses = new PointerPress[Fingers];

    public PointerDispatcher(InterfaceSystem owner, InputState input, DeveloperLog log)
    {
        _interface = owner;
        _input = input;
        _log = log;
        for (int i = 0; i < Fingers; i++)
            _presses[i] = new PointerPress(i);
    }

    /// <summary>A press has to move this far in screen pixels to become a drag, so a tap stays a tap.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>True while the press of pointer button <paramref name="pointerId"/> belongs to an element.</summary>
    public bool Holds(int pointerId) => pointerId is >= 0 and < Fingers && _presses[pointerId].IsActive;

    public void Dispatch()
    {
        var position = _input.PointerPosition;
        foreach (var press in _presses)
        {
            int id = press.PointerId;
            if (_input.GetPointerButtonDown(id))
                Press(press, position);
            else if (press.IsActive && _input.GetPointerButton(id))
                Drag(press, position, _input.PointerDelta);
            else if (press.IsActive && _input.GetPointerButtonUp(id))
                Release(press, position, _input.PointerDelta);
        }
    }

    private void Press(PointerPress press, Vector2 position)
    {
        // A press that never saw its release (a lost frame) ends before the new one begins.
        if (press.IsActive)
            Release(press, position, Vector2.Zero);
        var hit = _interface.HitTest(position);
        if (hit is null || !TryFindHandler(hit.Owner, out press.Target, out press.Events, out press.Button))
            return;
        press.Canvas = hit.Canvas;
        press.PressPosition = position;
        // A button already held by the other finger stays that finger's: one release, one press.
        if (press.Button is { IsHeld: true })
            press.Button = null;
        Fill(press, position, Vector2.Zero);
        if (press.Events is not null)
            Raise(press.Events, Hook.Pressed);
        if (press.Button is not null && press.Button.IsInteractableNow)
        {
            press.Button.IsHeld = true;
            Raise(press.Button, Hook.PointerDown);
        }
        else
        {
            press.Button = null;
        }
    }

    private void Drag(PointerPress press, Vector2 position, Vector2 delta)
    {
        if (!TargetStillShown(press))
            return;
        if (!press.Dragging && Vector2.Distance(position, press.PressPosition) < DragThreshold)
            return;
        press.Dragging = true;
        if (delta == Vector2.Zero || press.Events is null)
            return;
        Fill(press, position, delta);
        Raise(press.Events, Hook.Dragged);
    }

    private void Release(PointerPress press, Vector2 position, Vector2 delta)
    {
        if (press.Target is { IsDestroyed: true })
        {
            Forget(press);
            return;
        }
        bool shown = TargetStillShown(press);
        Fill(press, position, delta);
        if (shown && press.Dragging && press.Events is not null)
            Raise(press.Events, Hook.DragEnded);
        if (press.Events is not null)
            Raise(press.Events, Hook.Released);
        if (press.Button is { IsHeld: true } button)
        {
            button.IsHeld = false;
            Raise(button, Hook.PointerUp);
            if (shown && button.IsInteractableNow && ReleasedOverTarget(press, position))
                Raise(button, Hook.Click);
        }
        Forget(press);
    }

    private bool ReleasedOverTarget(PointerPress press, Vector2 position)
    {
        var hit = _interface.HitTest(position);
        return hit is not null && TryFindHandler(hit.Owner, out var handler, out _, out _) && handler == press.Target;
    }

    /// <summary>The object a press on <paramref name="hit"/> goes to, or null.</summary>
    internal static SceneObject? HandlerOf(SceneObject hit) => TryFindHandler(hit, out var handler, out _, out _) ? handler : null;

    private static bool TryFindHandler(SceneObject hit, out SceneObject? handler, out PointerEvents? events, out UiButton? button)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            events = t.Owner.GetComponent<PointerEvents>();
            button = t.Owner.GetComponent<UiButton>();
            if (events is not null || button is not null)
            {
                handler = t.Owner;
                return true;
            }
        }
        handler = null;
        events = null;
        button = null;
        return false;
    }

    private static bool TargetStillShown(PointerPress press) =>
        press.Target is { IsDestroyed: false, ActiveInHierarchy: true } && (press.Canvas is null || press.Canvas.IsShown);

    private static void Forget(PointerPress press)
    {
        if (press.Button is not null)
            press.Button.IsHeld = false;
        press.Clear();
    }

    private void Fill(PointerPress press, Vector2 position, Vector2 delta)
    {
        _data.Reset();
        _data.PointerId = press.PointerId;
        _data.Target = press.Target;
        _data.Position = position;
        _data.Delta = delta;
        _data.PressPosition = press.PressPosition;
        float scale = press.Canvas?.ScaleFactor ?? 1f;
        _data.CanvasPosition = position / scale;
        _data.CanvasDelta = delta / scale;
        _data.CanvasPressPosition = press.PressPosition / scale;
    }

    /// <summary>
    /// Raises one event on an element; a handler that throws is logged and the pointer goes on
    /// working. A switch, not a delegate per event: the first press of a run allocates nothing.
    /// </summary>
    private void Raise(Component receiver, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Pressed: ((PointerEvents)receiver).RaisePressed(_data); break;
                case Hook.Dragged: ((PointerEvents)receiver).RaiseDragged(_data); break;
                case Hook.DragEnded: ((PointerEvents)receiver).RaiseDragEnded(_data); break;
                case Hook.Released: ((PointerEvents)receiver).RaiseReleased(_data); break;
                case Hook.PointerDown: ((UiButton)receiver).RaisePointerDown(); break;
                case Hook.PointerUp: ((UiButton)receiver).RaisePointerUp(); break;
                case Hook.Click: ((UiButton)receiver).RaiseClick(); break;
            }
        }
        catch (Exception e)
        {
            _log.Error($"pointer handler on \"{receiver.Owner.Name}\": {e}");
        }
    }

    private enum Hook
    {
        Pressed,
        Dragged,
        DragEnded,
        Released,
        PointerDown,
        PointerUp,
        Click,
    }
}
