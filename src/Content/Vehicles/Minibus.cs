using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The second vehicle: a yellow shared-taxi minibus, a tall van 5.3 m long and 2.35 m high with
/// a short nose, four side windows and a sliding door. At 1,000 kg on 0.35 m wheels the torques
/// give 1 m/s² forward, 0.57 m/s² in reverse and 3.3 m/s² on the brakes; its weight sits 0.6 m up,
/// so it leans on its softer springs.
/// </summary>
public static class Minibus
{
    public const string Id = "minibus";

    public static VehicleSetup Setup { get; } = new VehicleDesign
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Minibus,
        Look = new VehicleModel(
            Length: 5.3f, Width: 2.0f, Height: 2.35f, WheelRadius: 0.35f, Track: 0.84f, FrontAxle: 1.75f, RearAxle: -1.65f,
            Ground: 0f, Paint: new Color(0.96f, 0.78f, 0.12f),
            new BodyShape
            {
                Back = BackShape.Upright, Belt = 0.45f, ScreenBase = 0.37f, ScreenTop = 0.28f, Windows = 4, Doors = 1,
                PassengerDoors = [0.12f], Stripe = new Color(0.1f, 0.1f, 0.1f),
            })
        {
            Wheels = WheelLook.Steel,
        },
        Mass = 1000f,
        CentreOfMass = new Vector3(0f, 0.6f, 0.15f),
        Travel = 0.22f,
        RideFrequency = 1.4f,
        WheelMass = 18f,
        AntiRollStiffness = 6000f,
        // The anchor table sits the camera 2.85 m over and 1.5 m behind this frame, a little to
        // the left; the frame puts it on the middle line 5.2 m above the road and 5.5 m behind the
        // back doors, well over the roof.
        CameraFrame = new Vector3(0.358f, 2.35f, -6.6f),
        LookPoint = new Vector3(0f, 1.0f, 3.4f),
        SideView = new Vector3(-8.5f, 8.4f, -0.5f),
    }.ToSetup();
}
