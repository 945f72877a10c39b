using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The last vehicle: a ten-wheel box truck towing the centre-axle box trailer "kamyontomrukKASA"
/// on a drawbar, 19 m end to end. The coupling sits on the rear cross-member 1.1 m behind the
/// tandem, where the start poses put the trailer's drawbar eye; that overhang makes the trailer
/// answer the wheel quickly in reverse. Both weigh 1.8 t together, as light as the box-trailer
/// rig and for the same reason: 2.2 m/s² on the brakes, 1 m/s² forward, 0.3 m/s² in reverse.
/// </summary>
public static class KasaliKamyon
{
    public const string Id = "kasalikamyon";

    private const float Clearance = 0.466296f;
    private const float Middle = -0.155f;
    private const float Front = 5.5f, FrontAxle = 4.0f, RearFirst = -0.3f, RearSecond = -1.6f;
    private const float EyeHeight = 0.9f, CabFloor = 1.0f;
    private static readonly float Mount = TruckLayout.MountHeight(Clearance);
    private static readonly Color Paint = new(0.12f, 0.5f, 0.28f);
    private static readonly Color BoxColour = new(0.86f, 0.74f, 0.5f);
    /// <summary>The stack's mouth, behind the cab on the right.</summary>
    private static readonly Vector3 Exhaust = new(Middle + 1.05f, 3.8f - Clearance, 3.2f);
    private static readonly Vector3 Coupling = new(-0.1551f, EyeHeight - Clearance, -2.0445f);

    public static VehicleSetup Setup { get; } = new()
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Kasali_Kamyon,
        Mass = 1180f,
        SteeringLockToLock = TruckLayout.SteeringLockToLock,
        // Rolling losses of eighteen tyres: a light rig let go after backing stops within a metre or so
        // against its idle brakes, which the drive left on its rear groups almost cancels.
        Drag = 0.15f,
        CentreOfMass = new Vector3(Middle, 0.6f, 1.3f),
        BodyBoxes =
        [
            (new Vector3(Middle, 1.0f + 1.1f - Clearance, Front - 1.1f), new Vector3(2.5f, 2.2f, 2.2f)),
            (new Vector3(Middle, 1.3f + 1.2f - Clearance, 0.6f), new Vector3(2.5f, 2.4f, 5.0f)),
            (new Vector3(Middle, 0.95f - Clearance, 1.7f), new Vector3(1.3f, 0.5f, 7.3f)),
            TruckLayout.Bumper(Middle, Clearance, Front, CabFloor),
        ],
        Wheel = TruckLayout.Wheel,
        WheelPositions = [.. TruckLayout.FrontPair(Middle, Mount, FrontAxle), .. TruckLayout.Tandem(Middle, Mount, RearFirst, RearSecond)],
        GroundClearance = Clearance,
        // As the rigid truck's, this table was written looking back along the vehicle.
        CameraFrame = new Vector3(Middle, 2.2f, -8.5f),
        CameraFrameScale = new Vector3(-1f, 1f, -1f),
        LookPoint = new Vector3(Middle, 1.0f, 9f),
        SideView = new Vector3(-15f, 13f, -4f),
        Exhaust = Exhaust,
        Body = new(Body),
        WheelModel = new(() => TruckModel.Wheel(TruckLayout.WheelRadius)),
        Trailer = DrawbarTrailer(),
    };

    private static List<ModelPart> Body()
    {
        var look = new TruckModel(-Clearance, Middle, 2.5f, Paint);
        var parts = new List<ModelPart>();
        parts.AddRange(look.Frame(-2.0f, Front - 0.2f, 0.95f));
        parts.AddRange(look.Cab(Front, length: 2.2f, floor: CabFloor, height: 2.2f));
        parts.AddRange(look.CargoBox(-1.9f, 3.1f, 1.3f, 2.4f, BoxColour));
        parts.AddRange(look.Mudguards(FrontAxle, FrontAxle, TruckLayout.WheelRadius, 1.14f));
        parts.AddRange(look.Mudguards(RearFirst, RearSecond, TruckLayout.WheelRadius, TruckLayout.Outer));
        parts.AddRange(look.Stack(Exhaust.X - Middle, Exhaust.Z, 1.0f, Exhaust.Y + Clearance));
        parts.Add(ModelPart.Box(Coupling.X, Coupling.Y, Coupling.Z + 0.1f, 0.3f, 0.25f, 0.3f, new Color(0.12f, 0.12f, 0.13f)));
        return parts;
    }

    private static TrailerSetup DrawbarTrailer()
    {
        // The trailer's frame: the drawbar eye over its origin, which the start poses put 0.546 m
        // under the truck's, so 0.08 m below the road.
        const float ground = 0.08f, floor = 1.3f, height = 2.4f, nose = 1.7f, tail = 8.7f;
        const float axleFirst = 4.6f, axleSecond = 5.9f;
        float mount = TruckLayout.MountHeight(-ground);
        var look = new TruckModel(ground, 0f, 2.5f, Paint);
        return new TrailerSetup
        {
            Mass = 620f,
            // Just ahead of the tandem, 1.2 m over the road: a light nose load keeps the drawbar
            // from lifting the truck's tail.
            CentreOfMass = new Vector3(0f, ground + 1.2f, 4.9f),
            OriginAboveRoad = -ground,
            BodyBoxes =
            [
                (new Vector3(0f, ground + floor + height / 2f, (nose + tail) / 2f), new Vector3(2.5f, height, tail - nose)),
                (new Vector3(0f, ground + 1.05f, (nose + tail) / 2f), new Vector3(1.2f, 0.4f, tail - nose - 0.4f)),
                TruckLayout.Guards(0f, ground, nose, tail, floor),
            ],
            WheelPositions = [.. TruckLayout.Tandem(0f, mount, axleFirst, axleSecond)],
            Kingpin = new Vector3(0f, ground + EyeHeight, 0f),
            Coupling = Coupling,
            Body = new(() =>
            {
                var parts = new List<ModelPart>();
                parts.AddRange(look.Drawbar(ground + EyeHeight, nose));
                parts.AddRange(look.CargoBox(nose, tail, floor, height, BoxColour, lampsAtBack: false));
                parts.AddRange(look.Frame(nose, tail - 0.2f, 1.05f));
                parts.AddRange(look.Mudguards(axleFirst, axleSecond, TruckLayout.WheelRadius, TruckLayout.Outer));
                parts.AddRange(look.Guards(nose, axleFirst - 0.6f, tail - 0.06f, floor));
                return parts;
            }),
        };
    }
}
