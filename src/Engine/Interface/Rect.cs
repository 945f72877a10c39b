using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// A rectangle by its corner, width and height. Which way y runs is the user's: the
/// immediate-mode screens measure from the top-left with y down, the element layout with y up.
/// A negative width or height spans back from the corner.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float XMin => MathF.Min(X, X + Width);
    public float XMax => MathF.Max(X, X + Width);
    public float YMin => MathF.Min(Y, Y + Height);
    public float YMax => MathF.Max(Y, Y + Height);

    /// <summary>True when the point lies inside; the lower edges count as inside, the upper ones do not.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;
}
