using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The seventh vehicle: an orange midibus, 8 m long and 3 m tall, with seven side windows and
/// two glazed doors on the kerb side. Its 4.65 m wheelbase needs the body swung wide round a
/// corner. 1,160 kg on 0.45 m wheels: 0.69 m/s² forward, 0.38 m/s² in reverse and 2.2 m/s² on
/// the brakes, a slow pull for the fixed torques that still stops like a bus.
/// </summary>
public static class Midibus
{
    public const string Id = "midibus";

    public static VehicleSetup Setup { get; } = new VehicleDesign
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Midibus,
        Look = new VehicleModel(
            Length: 8.0f, Width: 2.35f, Height: 3.0f, WheelRadius: 0.45f, Track: 1.0f, FrontAxle: 2.55f, RearAxle: -2.1f,
            Ground: 0f, Paint: new Color(0.95f, 0.5f, 0.1f),
            new BodyShape
            {
                Back = BackShape.Upright, Belt = 0.36f, ScreenBase = 0.5f, ScreenTop = 0.47f, Windows = 7, Doors = 0,
                PassengerDoors = [0.41f, -0.06f], Stripe = new Color(0.95f, 0.93f, 0.85f),
            })
        {
            Wheels = WheelLook.Steel,
        },
        Mass = 1160f,
        // A bus's wheel: heavier under the keys than a car's.
        SteeringLockToLock = 2.2f,
        CentreOfMass = new Vector3(0f, 0.92f, 0.2f),
        Travel = 0.26f,
        RideFrequency = 1.3f,
        WheelMass = 28f,
        AntiRollStiffness = 12000f,
        // The table rides the camera 7.6 m over and 3.8 m behind this frame: 6.8 m above the road
        // and 6.5 m behind the rear window, so the whole bus and the way ahead stay in sight.
        CameraFrame = new Vector3(-0.286f, -0.28f, -6.7f),
        LookPoint = new Vector3(0f, 1.12f, 4.5f),
        SideView = new Vector3(-11f, 10.52f, -0.5f),
    }.ToSetup();
}
