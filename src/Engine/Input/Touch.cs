using System.Numerics;

namespace TightSpot.Engine;

/// <summary>One finger on the screen this frame; positions in screen pixels, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
