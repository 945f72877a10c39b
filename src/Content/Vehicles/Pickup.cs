using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The fourth vehicle: a green crew-cab pick-up, 5.2 m long, with an open bed behind a four-door
/// cab on tall 0.38 m wheels. 920 kg: 1 m/s² forward, 3.3 m/s² on the brakes and a long
/// wheelbase that needs room to turn.
/// </summary>
public static class Pickup
{
    public const string Id = "pickup";

    public static VehicleSetup Setup { get; } = new VehicleDesign
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Pickup,
        Look = new VehicleModel(
            Length: 5.2f, Width: 1.9f, Height: 1.8f, WheelRadius: 0.38f, Track: 0.8f, FrontAxle: 1.6f, RearAxle: -1.55f,
            Ground: 0f, Paint: new Color(0.16f, 0.42f, 0.22f),
            new BodyShape
            {
                Back = BackShape.Bed, Belt = 0.56f, ScreenBase = 0.2f, ScreenTop = 0.07f, RoofBack = -0.13f, Windows = 2, Doors = 2,
                BedWall = 0.42f,
            }),
        Mass = 920f,
        CentreOfMass = new Vector3(0f, 0.54f, 0.35f),
        Travel = 0.24f,
        RideFrequency = 1.5f,
        WheelMass = 18f,
        // The engine and cab load the front, the empty bed hardly the back: each spring follows its own load.
        SelfTuningSprings = true,
        // The table rides the camera 4 m over and 2.5 m behind this frame: 4.9 m above the road
        // and 4.4 m behind the tailgate, looking into the bed.
        CameraFrame = new Vector3(0.59f, 0.74f, -4.5f),
        LookPoint = new Vector3(0f, 0.84f, 3.2f),
        SideView = new Vector3(-7.5f, 7.94f, -0.5f),
    }.ToSetup();
}
