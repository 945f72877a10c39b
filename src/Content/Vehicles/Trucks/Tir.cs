using System.Numerics;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The ninth vehicle: a ten-wheel tractor unit without a trailer, 7 m long. Its centre of mass is
/// the one the chassis aid puts it at, 1.2 m over the road, so it stands still when that aid
/// starts. At 2.9 t its ten wheels give 0.76 m/s² forward, 0.34 m/s² in reverse and 2.1 m/s² on
/// the brakes: nimble for a truck, with a long tail behind the rear axles that swings out on a
/// tight turn.
/// </summary>
public static class Tir
{
    public const string Id = "tir";

    private const float Clearance = 0.933f;
    private const float Front = 4.4f, FrontAxle = 3.0f, RearFirst = -0.4f, RearSecond = -1.7f, FrameBack = -2.6f;
    private static readonly float Mount = TruckLayout.MountHeight(Clearance);

    public static VehicleSetup Setup { get; } = new()
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Tir,
        Mass = 2900f,
        SteeringLockToLock = TruckLayout.SteeringLockToLock,
        CentreOfMass = merkezayarla.TractorCentre - new Vector3(0f, Clearance, 0f),
        BodyBoxes = TractorUnit.Solids(Clearance, Front, FrameBack),
        Wheel = TruckLayout.Wheel,
        WheelPositions =
        [
            .. TruckLayout.FrontPair(TractorUnit.Middle, Mount, FrontAxle),
            .. TruckLayout.Tandem(TractorUnit.Middle, Mount, RearFirst, RearSecond),
        ],
        GroundClearance = Clearance,
        CameraFrame = new Vector3(0f, -1.0f, -5f),
        LookPoint = new Vector3(TractorUnit.Middle, 0.5f, 6f),
        SideView = new Vector3(-10f, 9f, 0.5f),
        Exhaust = TractorUnit.Exhaust(Clearance, Front),
        Body = new(() => TractorUnit.Body(Clearance, Front, FrontAxle, RearFirst, RearSecond, FrameBack, fifthWheel: -0.8f)),
        WheelModel = new(() => TruckModel.Wheel(TruckLayout.WheelRadius)),
    };
}
