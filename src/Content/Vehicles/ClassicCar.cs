using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The sixth vehicle: a turquoise classic car with a white roof, 4.6 m of rounded wings and tail
/// fins, chrome bumpers, grille and side strip, round lamps and white-wall tyres. 1,100 kg on 0.33 m wheels: lively at
/// 1 m/s² but soft, as old cars ride.
/// </summary>
public static class ClassicCar
{
    public const string Id = "klasik";

    public static VehicleSetup Setup { get; } = new VehicleDesign
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Klasik,
        Look = new VehicleModel(
            Length: 4.6f, Width: 1.85f, Height: 1.45f, WheelRadius: 0.33f, Track: 0.76f, FrontAxle: 1.33f, RearAxle: -1.4f,
            Ground: 0f, Paint: new Color(0.3f, 0.72f, 0.68f),
            new BodyShape
            {
                Back = BackShape.Notch, Belt = 0.52f, ScreenBase = 0.13f, ScreenTop = 0f, RoofBack = -0.2f, BootStart = -0.3f,
                Windows = 2, Doors = 1, Chrome = true, RoundLamps = true, Rounded = true, Fins = true,
                RoofColour = new Color(0.96f, 0.95f, 0.9f),
            })
        {
            Wheels = WheelLook.Classic,
        },
        Mass = 1100f,
        CentreOfMass = new Vector3(0f, 0.5f, 0.1f),
        RideFrequency = 1.25f,
        DampingRatio = 0.35f,
        // This car's anchor table is written upside down and back to front (heights below 0,
        // behind as +z): a frame turned inside out puts the camera 4.2 m over the road and 6 m
        // behind the middle, and reversing 4.4 m over and 9 m behind.
        CameraFrame = new Vector3(-0.009f, 2.77f, -3.0f),
        CameraFrameScale = new Vector3(-1f, -1f, -1f),
        LookPoint = new Vector3(0f, 0.57f, 3.0f),
        SideView = new Vector3(-7f, 7.37f, -0.5f),
    }.ToSetup();
}
