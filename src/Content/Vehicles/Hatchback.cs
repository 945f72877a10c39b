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
    public const string Id = "hback";

    public static VehicleSetup Setup { get; } = new VehicleDesign
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Hatchback,
        Look = new VehicleModel(
            Length: 3.85f, Width: 1.7f, Height: 1.45f, WheelRadius: 0.3f, Track: 0.73f, FrontAxle: 1.175f, RearAxle: -1.275f,
            Ground: 0f, Paint: new Color(0.86f, 0.16f, 0.12f), BodyShape.Hatchback),
        Mass = 1000f,
        // Half a metre up, as a small car's, and a little forward: the engine sits over the front wheels.
        CentreOfMass = new Vector3(0f, 0.5f, 0.12f),
        // The anchor table puts the camera 3.8 m over and 2.1 m behind this point: 4.7 m above
        // the road and 5.1 m behind the middle of the car, looking down on it. That sees the
        // tailgate, the rear tyres beside the body and the way ahead, and stays above parked cars
        // and hedges when the car backs into a bay; the look point ahead of the bonnet keeps the
        // car low in the picture.
        CameraFrame = new Vector3(0f, 0.94f, -3.0f),
        LookPoint = new Vector3(0f, 0.54f, 2.6f),
        SideView = new Vector3(-6.5f, 7.34f, -0.5f),
    }.ToSetup();
}
