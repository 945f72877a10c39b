namespace TightSpot.Game;

/// <summary>
/// An articulation the tractor is steered to hold while the rig backs (radians, right positive),
/// the backing speed it is held at (m/s) and the front wheels' limit (radians).
/// </summary>
public readonly record struct ArticulationHold(float Wanted, float BackingSpeed, float SteerLimit);
