using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The eighth vehicle: a ten-wheel box truck, 8.3 m long and 2.5 m wide, a steered front axle and
/// a twin-tyred tandem. At 2.9 t its ten wheels × 110 N·m on 0.5 m give 0.76 m/s² forward, its
/// reverse a slow 0.34 m/s² and its brakes 2.1 m/s²: a truck that gathers speed over a few lengths
/// and has to be planned.
/// </summary>
public static class Kamyon
{
    public const string Id = "kamyon";

    private const float Clearance = 0.41f;
    private const float FrontAxle = 2.4f, RearFirst = -1.7f, RearSecond = -3.0f;
    private const float CabFront = 3.9f, CabFloor = 1.0f;
    private const float BoxBack = -4.4f, BoxFront = 1.5f, BoxFloor = 1.25f;
    private static readonly float Mount = TruckLayout.MountHeight(Clearance);
    private static readonly TruckModel Look = new(-Clearance, 0f, 2.5f, new Color(0.16f, 0.36f, 0.7f));

    /// <summary>The stack's mouth, behind the cab on the right.</summary>
    private static readonly Vector3 Exhaust = new(1.0f, 3.6f - Clearance, 1.55f);

    public static VehicleSetup Setup { get; } = new()
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Kamyon,
        Mass = 2900f,
        SteeringLockToLock = TruckLayout.SteeringLockToLock,
        // Over the frame, a little behind the middle of the wheelbase: an empty box, a heavy front.
        CentreOfMass = new Vector3(0f, 0.65f, -0.2f),
        BodyBoxes =
        [
            (new Vector3(0f, 1.64f, 2.8f), new Vector3(2.5f, 2.1f, 2.2f)),
            (new Vector3(0f, 2.09f, -1.45f), new Vector3(2.5f, 2.5f, 5.9f)),
            (new Vector3(0f, 0.565f, -0.3f), new Vector3(1.3f, 0.55f, 8.2f)),
            TruckLayout.Bumper(0f, Clearance, CabFront, CabFloor),
            TruckLayout.Guards(0f, -Clearance, BoxBack, BoxFront, BoxFloor),
        ],
        Wheel = TruckLayout.Wheel,
        WheelPositions = [.. TruckLayout.FrontPair(0f, Mount, FrontAxle), .. TruckLayout.Tandem(0f, Mount, RearFirst, RearSecond)],
        GroundClearance = Clearance,
        // The anchor table looks back along the truck: turned round, it rides 7 m over the road
        // and six metres behind the box, seeing the whole truck and the way past its cab.
        CameraFrame = new Vector3(0f, 3.2f, -8.5f),
        CameraFrameScale = new Vector3(-1f, 1f, -1f),
        LookPoint = new Vector3(0f, 1.2f, 6f),
        SideView = new Vector3(-11f, 10f, -0.5f),
        Exhaust = Exhaust,
        Body = new(Body),
        WheelModel = new(() => TruckModel.Wheel(TruckLayout.WheelRadius)),
    };

    private static List<ModelPart> Body()
    {
        var parts = new List<ModelPart>();
        parts.AddRange(Look.Frame(-4.3f, 3.8f, 0.95f));
        parts.AddRange(Look.Cab(front: CabFront, length: 2.2f, floor: CabFloor, height: 2.1f));
        parts.AddRange(Look.CargoBox(BoxBack, BoxFront, BoxFloor, 2.5f, new Color(0.92f, 0.92f, 0.9f)));
        parts.AddRange(Look.Guards(RearFirst + 0.6f, FrontAxle - 0.6f, BoxBack + 0.06f, BoxFloor));
        parts.AddRange(Look.Mudguards(FrontAxle, FrontAxle, TruckLayout.WheelRadius, 1.14f));
        parts.AddRange(Look.Mudguards(RearFirst, RearSecond, TruckLayout.WheelRadius, TruckLayout.Outer));
        parts.AddRange(Look.Stack(Exhaust.X, Exhaust.Z, 1.0f, Exhaust.Y + Clearance));
        return parts;
    }
}
