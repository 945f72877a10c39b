using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The third vehicle: a blue cab-over mini truck, 4.9 m long, with a white box body over its
/// cargo bed standing 2.45 m high. 1,050 kg on 0.33 m wheels: 1 m/s² forward, 3.3 m/s² on the brakes, the front
/// wheels right under the cab so it turns tighter than its length suggests.
/// </summary>
public static class MiniTruck
{
    public const string Id = "minikamyon";

    public static VehicleSetup Setup { get; } = new VehicleDesign
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Minikamyon,
        Look = new VehicleModel(
            Length: 4.9f, Width: 1.85f, Height: 2.45f, WheelRadius: 0.33f, Track: 0.76f, FrontAxle: 1.5f, RearAxle: -1.25f,
            Ground: 0f, Paint: new Color(0.14f, 0.34f, 0.78f),
            new BodyShape
            {
                Back = BackShape.Bed, CargoBox = true, CargoColour = new Color(0.93f, 0.93f, 0.9f), Belt = 0.4f, CabRoof = 0.8f,
                ScreenBase = 0.48f, ScreenTop = 0.44f, RoofBack = 0.18f, Windows = 1, Doors = 1,
            })
        {
            Wheels = WheelLook.Steel,
        },
        Mass = 1050f,
        CentreOfMass = new Vector3(0f, 0.58f, 0.25f),
        Travel = 0.22f,
        RideFrequency = 1.5f,
        WheelMass = 17f,
        AntiRollStiffness = 8000f,
        // The cab sits over the front wheels and the box behind: each spring follows its own load.
        SelfTuningSprings = true,
        // The table rides the camera 5.2 m over and 1.9 m behind this frame: 5.6 m above the road,
        // high enough to see over the box, and 5.4 m behind its doors.
        CameraFrame = new Vector3(0.14f, 0.4f, -6.0f),
        LookPoint = new Vector3(0f, 0.98f, 3.0f),
        SideView = new Vector3(-8f, 8.38f, -0.5f),
    }.ToSetup();
}
