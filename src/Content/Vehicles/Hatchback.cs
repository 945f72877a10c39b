using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The first vehicle: a small three-door hatchback, 3.85 m long and 1.7 m wide. Its mass is
/// chosen for the fixed torques: four wheels × 90 N·m on 0.3 m give 1.2 m/s² forward, reverse
/// about 0.67 m/s², the full brakes about 3.8 m/s² and the idle brakes a gentle 0.4 m/s² of
/// engine braking, so it creeps, stops and parks like a small car at parking speeds.
/// </summary>
public static class Hatchback
{
    private static readonly Color Paint = new(0.86f, 0.16f, 0.12f);
    private static readonly Color Roof = new(0.95f, 0.95f, 0.93f);
    private static readonly Color Glass = new(0.13f, 0.18f, 0.24f);
    private static readonly Color Trim = new(0.16f, 0.16f, 0.17f);
    private static readonly Color Head = new(1f, 0.97f, 0.82f);
    private static readonly Color Tail = new(0.92f, 0.06f, 0.05f);
    private static readonly Color Tyre = new(0.09f, 0.09f, 0.1f);
    private static readonly Color Rim = new(0.78f, 0.8f, 0.82f);

    private const float Radius = 0.3f;
    private const float Mass = 1000f;

    public static VehicleSetup Setup { get; } = new()
    {
        Id = "hback",
        Kind = bilesenler.AracTuru.Hatchback,
        Mass = Mass,
        // Low and a little forward: the engine sits over the front wheels.
        CentreOfMass = new Vector3(0f, -0.02f, 0.12f),
        BodyBoxes =
        [
            (new Vector3(0f, 0.17f, 0f), new Vector3(1.7f, 0.66f, 3.85f)),
            (new Vector3(0f, 0.79f, -0.3f), new Vector3(1.5f, 0.58f, 2.05f)),
        ],
        Wheel = new WheelSetup(
            Radius,
            Mass: 15f,
            SuspensionDistance: 0.2f,
            // About 1.5 Hz on a quarter of the car's weight, damped at ζ ≈ 0.4.
            Spring: new SuspensionSpring(22000f, 1900f, 0.5f),
            ForceAppPointDistance: 0.25f,
            ForwardFriction: new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.6f),
            SidewaysFriction: new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.8f)),
        WheelPositions =
        [
            new Vector3(-0.73f, 0.06f, 1.175f),
            new Vector3(0.73f, 0.06f, 1.175f),
            new Vector3(-0.73f, 0.06f, -1.275f),
            new Vector3(0.73f, 0.06f, -1.275f),
        ],
        // Anchor 0.06 m up, half of the 0.2 m travel out and the 0.3 m radius below it.
        GroundClearance = 0.34f,
        // The anchor table puts the camera 3.8 m over and 2.1 m behind this point: 5.3 m above
        // the road and 4.7 m behind the middle of the car, looking down on it. That sees both
        // bumpers and the way ahead, and stays above parked cars and hedges when the car backs
        // into a bay; the look point ahead of the bonnet keeps the car low in the picture.
        CameraFrame = new Vector3(0f, 1.2f, -2.6f),
        LookPoint = new Vector3(0f, 0.2f, 2.6f),
        SideView = new Vector3(-6.5f, 7f, -0.5f),
        Body =
        [
            ModelPart.Box(0f, 0.15f, 0f, 1.7f, 0.62f, 3.85f, Paint),
            ModelPart.Box(0f, 0.47f, 1.38f, 1.6f, 0.1f, 1.05f, Paint, pitch: 6f),
            ModelPart.Box(0f, 0.75f, -0.32f, 1.52f, 0.56f, 2.02f, Paint),
            ModelPart.Box(0f, 1.05f, -0.36f, 1.44f, 0.06f, 1.86f, Roof),
            ModelPart.Box(0f, 0.76f, 0.7f, 1.38f, 0.46f, 0.05f, Glass, pitch: -28f),
            ModelPart.Box(-0.765f, 0.78f, -0.3f, 0.03f, 0.36f, 1.78f, Glass),
            ModelPart.Box(0.765f, 0.78f, -0.3f, 0.03f, 0.36f, 1.78f, Glass),
            ModelPart.Box(0f, 0.8f, -1.34f, 1.3f, 0.36f, 0.03f, Glass),
            ModelPart.Box(0f, -0.06f, 1.94f, 1.74f, 0.2f, 0.12f, Trim),
            ModelPart.Box(0f, -0.06f, -1.94f, 1.74f, 0.2f, 0.12f, Trim),
            ModelPart.Box(0f, 0.22f, 1.935f, 0.7f, 0.13f, 0.04f, Trim),
            ModelPart.Box(0f, 0.02f, 2.005f, 0.44f, 0.11f, 0.02f, Roof),
            ModelPart.Box(0f, 0.02f, -2.005f, 0.44f, 0.11f, 0.02f, Roof),
            ModelPart.Box(-0.56f, 0.3f, 1.935f, 0.34f, 0.13f, 0.04f, Head),
            ModelPart.Box(0.56f, 0.3f, 1.935f, 0.34f, 0.13f, 0.04f, Head),
            ModelPart.Box(-0.64f, 0.36f, -1.935f, 0.24f, 0.17f, 0.04f, Tail),
            ModelPart.Box(0.64f, 0.36f, -1.935f, 0.24f, 0.17f, 0.04f, Tail),
            ModelPart.Box(-0.9f, 0.6f, 0.5f, 0.12f, 0.09f, 0.16f, Paint),
            ModelPart.Box(0.9f, 0.6f, 0.5f, 0.12f, 0.09f, 0.16f, Paint),
            ModelPart.Box(0f, -0.13f, 0f, 1.72f, 0.08f, 2.3f, Trim),
        ],
        WheelModel =
        [
            ModelPart.Disc(0f, Radius * 2f, 0.2f, Tyre),
            ModelPart.Disc(-0.015f, Radius * 1.2f, 0.2f, Rim),
            // A spoke, so that the rolling shows.
            new(ModelShape.Box, new Vector3(-0.02f, 0f, 0f), new Vector3(0.2f, 0.05f, Radius * 1.15f), Trim),
        ],
    };
}
