using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>What every wheel collider of a vehicle shares: size, suspension and tyre.</summary>
public sealed record WheelSetup(
    float Radius,
    float Mass,
    float SuspensionDistance,
    SuspensionSpring Spring,
    float ForceAppPointDistance,
    WheelFrictionCurve ForwardFriction,
    WheelFrictionCurve SidewaysFriction);
