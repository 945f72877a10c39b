using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The tenth vehicle: a short tractor unit with the 12.6 m box trailer "tirkasa", 18.2 m end to
/// end. The kingpin sits over the tandem's middle, where every stage's start pose puts the
/// trailer's origin, and 7.7 m ahead of the trailer's axles, as on a real 13.6 m trailer: with the
/// cab's face 4.45 m ahead of the tandem the rig turns a full circle inside the EU annulus
/// (12.5 m outer, 5.3 m inner radius). The trailer's centre of mass is where the chassis aid puts
/// it. Tractor and trailer weigh 1.8 t together, light for the controller's fixed torques: their
/// brakes, mostly on the rear groups, then stop the rig at 2.2 m/s², while the throttle gives
/// 1 m/s² and the reverse a slow 0.3 m/s², so backing the trailer is slow and every correction counts.
/// </summary>
public static class KasaliTir
{
    public const string Id = "kasalitir";

    private const float Clearance = 0.633f;
    private const float Front = 5.55f, FrontAxle = 4.3f, RearFirst = 1.7f, RearSecond = 0.5f, FrameBack = -0.7f;
    private const float FifthWheelHeight = 1.25f;
    private static readonly float Mount = TruckLayout.MountHeight(Clearance);

    private static readonly Vector3 Coupling = new(-0.4955f, FifthWheelHeight - Clearance, 1.11f);

    public static VehicleSetup Setup { get; } = new()
    {
        Id = Id,
        Kind = bilesenler.AracTuru.Kasali_Tir,
        Mass = 950f,
        SteeringLockToLock = TruckLayout.SteeringLockToLock,
        // Rolling losses of eighteen tyres: a light rig let go after backing stops within a metre or so
        // against its idle brakes, which the drive left on its rear groups almost cancels.
        Drag = 0.15f,
        // Ahead of the tandem, under the cab's floor: the engine's weight on the steered axle.
        CentreOfMass = new Vector3(TractorUnit.Middle, 0.45f, 2.6f),
        BodyBoxes = TractorUnit.Solids(Clearance, Front, FrameBack),
        Wheel = TruckLayout.Wheel,
        WheelPositions =
        [
            .. TruckLayout.FrontPair(TractorUnit.Middle, Mount, FrontAxle),
            .. TruckLayout.Tandem(TractorUnit.Middle, Mount, RearFirst, RearSecond),
        ],
        GroundClearance = Clearance,
        CameraFrame = new Vector3(0f, 3.0f, -3.0f),
        LookPoint = new Vector3(TractorUnit.Middle, 0.5f, 11f),
        SideView = new Vector3(-15f, 13f, -5f),
        Exhaust = TractorUnit.Exhaust(Clearance, Front),
        Body = new(() => TractorUnit.Body(Clearance, Front, FrontAxle, RearFirst, RearSecond, FrameBack, Coupling.Z)),
        WheelModel = new(() => TruckModel.Wheel(TruckLayout.WheelRadius)),
        Trailer = BoxTrailer(),
    };

    private static TrailerSetup BoxTrailer()
    {
        // The trailer's frame: the kingpin over its origin, which the start poses put 1.009 m under
        // the tractor's, so 0.376 m below the road.
        const float ground = 0.376f, floor = 1.4f, height = 2.7f, nose = -0.6f, tail = 12.0f;
        const float axleFirst = 7.05f, axleSecond = 8.35f;
        // Clear of the tractor's tail however far the rig folds.
        const float GuardsFrom = 2.6f;
        float mount = TruckLayout.MountHeight(-ground);
        var look = new TruckModel(ground, 0f, 2.5f, TractorUnit.Paint);
        return new TrailerSetup
        {
            Mass = 850f,
            CentreOfMass = merkezayarla.TrailerCentre + new Vector3(0f, ground, 0f),
            OriginAboveRoad = -ground,
            BodyBoxes =
            [
                (new Vector3(0f, ground + floor + height / 2f, (nose + tail) / 2f), new Vector3(2.5f, height, tail - nose)),
                (new Vector3(0f, ground + 1.1f, (nose + tail) / 2f), new Vector3(1.2f, 0.4f, tail - nose - 0.6f)),
                TruckLayout.Guards(0f, ground, GuardsFrom, tail, floor),
            ],
            WheelPositions = [.. TruckLayout.Tandem(0f, mount, axleFirst, axleSecond)],
            Kingpin = new Vector3(0f, ground + FifthWheelHeight, 0f),
            Coupling = Coupling,
            Body = new(() =>
            {
                var parts = new List<ModelPart>();
                parts.AddRange(look.CargoBox(nose, tail, floor, height, new Color(0.93f, 0.93f, 0.9f), lampsAtBack: false));
                parts.AddRange(look.Frame(nose + 0.3f, tail - 0.2f, 1.1f));
                parts.AddRange(look.Mudguards(axleFirst, axleSecond, TruckLayout.WheelRadius, TruckLayout.Outer));
                parts.AddRange(look.Guards(GuardsFrom, axleFirst - 0.6f, tail - 0.06f, floor));
                // The coloured stripe along the box says which trailer belongs to which rig.
                parts.Add(ModelPart.Box(0f, ground + floor + 0.4f, (nose + tail) / 2f, 2.52f, 0.3f, tail - nose - 0.4f, TractorUnit.Paint));
                return parts;
            }),
        };
    }
}
