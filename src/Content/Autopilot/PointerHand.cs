using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The autopilot's mouse: presses, moves and releases the primary pointer by writing the input
/// state as a host does between frames. A click takes frames (press, then release), so presses
/// and releases queue and go out one a frame.
/// </summary>
internal sealed class PointerHand(InputState input)
{
    // A click is at most three steps; room for them from the start, so the first press of a drive allocates nothing.
    private readonly Queue<(Vector2? Position, bool Down)> _steps = new(4);
    private bool _downAfterQueue;

    public bool IsDown { get; private set; }

    /// <summary>True while queued presses or releases are still going out.</summary>
    public bool IsBusy => _steps.Count > 0;

    /// <summary>Sends the next queued step; call once a frame.</summary>
    public void Update()
    {
        if (!_steps.TryDequeue(out var step))
            return;
        if (step.Position is { } position)
            input.SetPointerPosition(position);
        input.SetPointerButton(0, step.Down);
        IsDown = step.Down;
    }

    public void Click(Vector2 position)
    {
        if (_downAfterQueue || (_steps.Count == 0 && IsDown))
            Enqueue(null, false);
        Enqueue(position, true);
        Enqueue(position, false);
    }

    public void Press(Vector2 position) => Enqueue(position, true);

    public void Release() => Enqueue(null, false);

    /// <summary>Moves a held pointer at once: one step of a drag.</summary>
    public void MoveTo(Vector2 position)
    {
        if (_steps.Count == 0)
            input.SetPointerPosition(position);
    }

    /// <summary>Lets go at once, dropping anything queued.</summary>
    public void LetGo()
    {
        _steps.Clear();
        _downAfterQueue = false;
        input.SetPointerButton(0, false);
        IsDown = false;
    }

    private void Enqueue(Vector2? position, bool down)
    {
        _steps.Enqueue((position, down));
        _downAfterQueue = down;
    }
}
