using System.Numerics;

namespace TightSpot.Engine;

/// <summary>One painted line on flat ground, from a point (x, z) to another, so many metres wide.</summary>
public readonly record struct PaintStroke(Vector2 From, Vector2 To, float Width);
