namespace TightSpot.Game;

/// <summary>
/// The dimensions of a vehicle (and its trailer) that its path depends on, in metres along the
/// ground. Reaches are measured from the axle that leads the kinematics: the vehicle's rear axle
/// and the trailer's axle, positive ahead of it and negative behind.
/// </summary>
public readonly record struct RigShape(
    float Wheelbase,
    float HalfWidth,
    float FrontReach,
    float BackReach,
    bool HasTrailer = false,
    float HitchBehindAxle = 0f,
    float TrailerLength = 0f,
    float TrailerHalfWidth = 0f,
    float TrailerFrontReach = 0f,
    float TrailerBackReach = 0f);
