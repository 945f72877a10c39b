using System.Numerics;

namespace TightSpot.Engine;

/// <summary>Where a collider's object sits in the frame of the physics body that carries its shapes, and its scale.</summary>
internal readonly record struct ShapePlacement(Vector3 Translation, Quaternion Rotation, Vector3 Scale);
