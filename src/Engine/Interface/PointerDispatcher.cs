using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Turns the primary pointer's press, movement and release into events on elements. A press goes
/// to the top-most element under the pointer, or the nearest object above it, that has a button
/// or a pointer-event dispatcher. That object keeps the pointer until the release: its drags and
/// end of drag reach it wherever the pointer goes. An object that is hidden or destroyed while
/// pressed gets nothing more, not even the release: a pedal held while its panel is hidden stays
/// pressed until the game releases it.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly InterfaceSystem _interface;
    private readonly InputState _input;
    private readonly DeveloperLog _log;
    private readonly PointerEventData _data = new();

    private SceneObject? _target;
    private PointerEvents? _events;
    private UiButton? _button;
    private Canvas? _canvas;
    private Vector2 _pressPosition;
    private bool _dragging;

    public PointerDispatcher(InterfaceSystem owner, InputState input, DeveloperLog log)
    {
        _interface = owner;
        _input = input;
        _log = log;
    }

    /// <summary>A press has to move this far in screen pixels to become a drag, so a tap stays a tap.</summary>
    public float DragThreshold { get; set; } = 5f;

    public void Dispatch()
    {
        var position = _input.PointerPosition;
        if (_input.GetPointerButtonDown(0))
            Press(position);
        else if (_target is not null && _input.GetPointerButton(0))
            Drag(position, _input.PointerDelta);
        else if (_target is not null && _input.GetPointerButtonUp(0))
            Release(position, _input.PointerDelta);
    }

    private void Press(Vector2 position)
    {
        Forget();
        var hit = _interface.HitTest(position);
        if (hit is null || !TryFindHandler(hit.Owner, out _target, out _events, out _button))
            return;
        _canvas = hit.Canvas;
        _pressPosition = position;
        Fill(position, Vector2.Zero);
        if (_events is not null)
            Guard(static (e, d) => e.RaisePressed(d), _events);
        if (_button is not null && _button.IsInteractableNow)
        {
            _button.IsHeld = true;
            Guard(static (b, _) => b.RaisePointerDown(), _button);
        }
    }

    private void Drag(Vector2 position, Vector2 delta)
    {
        if (!TargetStillShown())
        {
            Forget();
            return;
        }
        if (!_dragging && Vector2.Distance(position, _pressPosition) < DragThreshold)
            return;
        _dragging = true;
        if (delta == Vector2.Zero || _events is null)
            return;
        Fill(position, delta);
        Guard(static (e, d) => e.RaiseDragged(d), _events);
    }

    private void Release(Vector2 position, Vector2 delta)
    {
        if (TargetStillShown())
        {
            if (_dragging && _events is not null)
            {
                Fill(position, delta);
                Guard(static (e, d) => e.RaiseDragEnded(d), _events);
            }
            if (_button is { IsHeld: true })
            {
                _button.IsHeld = false;
                Guard(static (b, _) => b.RaisePointerUp(), _button);
                if (_button.IsInteractableNow && ReleasedOverTarget(position))
                    Guard(static (b, _) => b.RaiseClick(), _button);
            }
        }
        Forget();
    }

    private bool ReleasedOverTarget(Vector2 position)
    {
        var hit = _interface.HitTest(position);
        return hit is not null && TryFindHandler(hit.Owner, out var handler, out _, out _) && handler == _target;
    }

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

    private bool TargetStillShown() =>
        _target is { IsDestroyed: false, ActiveInHierarchy: true } && (_canvas is null || _canvas.IsShown);

    private void Forget()
    {
        if (_button is not null)
            _button.IsHeld = false;
        _target = null;
        _events = null;
        _button = null;
        _canvas = null;
        _dragging = false;
    }

    private void Fill(Vector2 position, Vector2 delta)
    {
        _data.Reset();
        _data.PointerId = 0;
        _data.Target = _target;
        _data.Position = position;
        _data.Delta = delta;
        _data.PressPosition = _pressPosition;
        float scale = _canvas?.ScaleFactor ?? 1f;
        _data.CanvasPosition = position / scale;
        _data.CanvasDelta = delta / scale;
        _data.CanvasPressPosition = _pressPosition / scale;
    }

    /// <summary>A handler that throws is logged; the pointer goes on working.</summary>
    private void Guard<T>(Action<T, PointerEventData> raise, T receiver) where T : Component
    {
        try
        {
            raise(receiver, _data);
        }
        catch (Exception e)
        {
            _log.Error($"pointer handler on \"{receiver.Owner.Name}\": {e}");
        }
    }
}
