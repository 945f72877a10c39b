using System.Numerics;

namespace TightSpot.Content;

/// <summary>A painted line on the ground from one ground point (x, z) to another.</summary>
public sealed record Marking(Vector2 From, Vector2 To, float Width);
