using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// One parking sensor: where it sits on a body (the vehicle or its trailer), in that body's
/// frame, the way it looks along the ground, how far it can tell, and which end of the rig it
/// watches: as in a real park assist, the front sensors beep going forward, the back ones in
/// reverse, the side ones always.
/// </summary>
public readonly record struct SensorSpot(Transform Body, Vector3 Origin, Vector3 Direction, float Range, SensorEnd End = SensorEnd.Side);
