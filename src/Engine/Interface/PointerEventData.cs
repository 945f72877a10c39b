using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// One pointer event. Screen positions are pixels with y up, as the input state has them; the
/// canvas ones are the same points in units of the canvas of the element that took the press.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Which pointer: 0 for the mouse's first button, which doubles as the single touch; 1 for its second.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 CanvasPosition { get; internal set; }

    public Vector2 CanvasDelta { get; internal set; }

    public Vector2 CanvasPressPosition { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>A handler marked the event as dealt with.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
