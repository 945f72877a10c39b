using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// What one pointer button is holding: the object its press landed on, that object's dispatcher
/// and button, the canvas it was on, where the press began and whether it has become a drag.
/// </summary>
internal sealed class PointerPress(int pointerId)
{
    public int PointerId { get; } = pointerId;

    public SceneObject? Target;
    public PointerEvents? Events;
    public UiButton? Button;
    public Canvas? Canvas;
    public Vector2 PressPosition;
    public bool Dragging;

    public bool IsActive => Target is not null;

    public void Clear()
    {
        Target = null;
        Events = null;
        Button = null;
        Canvas = null;
        Dragging = false;
    }
}
