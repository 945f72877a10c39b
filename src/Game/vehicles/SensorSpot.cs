using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// One parking sensor: where it sits on a body (the vehicle or its trailer), in that body's
/// frame, the way it looks along the ground, and how far it can tell.
/// </summary>
public readonly record struct SensorSpot(Transform Body, Vector3 Origin, Vector3 Direction, float Range);
