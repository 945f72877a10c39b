using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The fifth vehicle: a dark blue four-door saloon, 4.7 m long with a boot. 1,150 kg on 0.31 m
/// wheels: a brisk 1 m/s², but 0.85 m more to swing round than the hatchback.
/// </summary>
public static class Sedan
{
    public const string Id = "sedan";

    public static VehicleSetup Setup { get; } = new VehicleDesign
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Sedan,
        Look = new VehicleModel(
            Length: 4.7f, Width: 1.8f, Height: 1.45f, WheelRadius: 0.31f, Track: 0.76f, FrontAxle: 1.42f, RearAxle: -1.36f,
            Ground: 0f, Paint: new Color(0.12f, 0.22f, 0.5f), BodyShape.Saloon),
        Mass = 1150f,
        CentreOfMass = new Vector3(0f, 0.5f, 0.15f),
        // The table rides the camera 2.8 m over and 1.5 m behind this frame: 4.6 m above the
        // road, 6 m behind the middle; reversing it climbs to 8.6 m and looks down on the bay.
        CameraFrame = new Vector3(0.607f, 1.75f, -4.5f),
        LookPoint = new Vector3(0f, 0.55f, 3.0f),
        SideView = new Vector3(-7f, 7.35f, -0.5f),
    }.ToSetup();
}
