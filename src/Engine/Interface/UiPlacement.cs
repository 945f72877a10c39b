using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Where an element sits: its rectangle in its own frame (origin at its pivot) and the matrix
/// from that frame to its canvas's units. Children are placed inside their parent's rectangle.
/// </summary>
internal readonly record struct UiPlacement(Matrix3x2 ToCanvas, Vector2 Min, Vector2 Size)
{
    public Vector2 Center => Min + Size * 0.5f;

    public bool ContainsLocal(Vector2 local) => new Rect(Min.X, Min.Y, Size.X, Size.Y).Contains(local);
}
