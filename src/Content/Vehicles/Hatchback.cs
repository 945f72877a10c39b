using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The first vehicle: a small three-door hatchback, 3.85 m long and 1.7 m wide. Its mass is
/// chosen for the fixed torques: four wheels × 90 N·m on 0.3 m give 1.2 m/s² forward, reverse
/// about 0.67 m/s², the full brakes about 3.8 m/s² and the idle brakes a gentle 0.4 m/s² of
/// engine braking, so it creeps, stops and parks like a small car at parking speeds.
/// </summary>
public static class Hatchback
{
    private const float Radius = 0.3f;
    private const float Mass = 1000f;

    /// <summary>Anchor 0.06 m up, half of the 0.2 m travel out and the 0.3 m radius below it.</summary>
    private const float Clearance = 0.34f;

    /// <summary>Its look, made for the wheel places below; the road lies the ground clearance under the frame's origin.</summary>
    private static readonly CarModel Look = new(
        Length: 3.85f, Width: 1.7f, Height: 1.45f, WheelRadius: Radius, Track: 0.73f, FrontAxle: 1.175f, RearAxle: -1.275f,
        Ground: -Clearance, Paint: new Color(0.86f, 0.16f, 0.12f));

    public static VehicleSetup Setup { get; } = new()
    {
        Id = "hback",
        Kind = bilesenler.AracTuru.Hatchback,
        Mass = Mass,
        // Low and a little forward: the engine sits over the front wheels.
        CentreOfMass = new Vector3(0f, -0.02f, 0.12f),
        BodyBoxes =
        [
            (new Vector3(0f, 0.17f, 0f), new Vector3(1.7f, 0.66f, 3.85f)),
            (new Vector3(0f, 0.79f, -0.3f), new Vector3(1.5f, 0.58f, 2.05f)),
        ],
        Wheel = new WheelSetup(
            Radius,
            Mass: 15f,
            SuspensionDistance: 0.2f,
            // About 1.5 Hz on a quarter of the car's weight, damped at ζ ≈ 0.4.
            Spring: new SuspensionSpring(22000f, 1900f, 0.5f),
            ForceAppPointDistance: 0.25f,
            ForwardFriction: new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.6f),
            SidewaysFriction: new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.8f)),
        WheelPositions =
        [
            new Vector3(-0.73f, 0.06f, 1.175f),
            new Vector3(0.73f, 0.06f, 1.175f),
            new Vector3(-0.73f, 0.06f, -1.275f),
            new Vector3(0.73f, 0.06f, -1.275f),
        ],
        GroundClearance = Clearance,
        // The anchor table puts the camera 3.8 m over and 2.1 m behind this point: 4.7 m above
        // the road and 5.1 m behind the middle of the car, looking down on it. That sees the
        // tailgate, the rear tyres beside the body and the way ahead, and stays above parked cars
        // and hedges when the car backs into a bay; the look point ahead of the bonnet keeps the
        // car low in the picture.
        CameraFrame = new Vector3(0f, 0.6f, -3.0f),
        LookPoint = new Vector3(0f, 0.2f, 2.6f),
        SideView = new Vector3(-6.5f, 7f, -0.5f),
        Body = Look.Body(),
        WheelModel = Look.Wheel(),
    };
}
