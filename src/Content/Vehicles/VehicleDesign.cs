using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// A four-wheeled vehicle described by what a designer chooses (its look, mass, ride and tyres,
/// where the camera rides) and turned into the <see cref="VehicleSetup"/> a level builds: the
/// wheel places, the ground clearance, the springs tuned to the mass each wheel carries and the
/// body boxes, all worked out from the same numbers as the model so they cannot disagree.
/// </summary>
internal sealed record VehicleDesign
{
    public required string Id { get; init; }

    public required bilesenler.AracTuru Kind { get; init; }

    public required VehicleModel Look { get; init; }

    public required float Mass { get; init; }

    /// <summary>The centre of mass, measured from the road under the middle of the vehicle.</summary>
    public required Vector3 CentreOfMass { get; init; }

    /// <summary>Suspension travel in metres; the spring rests at half of it.</summary>
    public float Travel { get; init; } = 0.2f;

    /// <summary>The body's bounce on its springs, in hertz, and how much of it the dampers take.</summary>
    public float RideFrequency { get; init; } = 1.5f;

    public float DampingRatio { get; init; } = 0.4f;

    public float WheelMass { get; init; } = 15f;

    /// <summary>Seconds the keys take from lock to lock; a car's unless a bus says otherwise.</summary>
    public float SteeringLockToLock { get; init; } = VehicleSetup.CarLockToLock;

    /// <summary>Anti-roll bars on both axles, for a tall body; 0 for none.</summary>
    public float AntiRollStiffness { get; init; }

    /// <summary>Springs that follow the load on each wheel at the ride frequency, for a body whose weight sits unevenly.</summary>
    public bool SelfTuningSprings { get; init; }

    public WheelFrictionCurve ForwardFriction { get; init; } = new(0.4f, 1f, 0.8f, 0.6f);

    public WheelFrictionCurve SidewaysFriction { get; init; } = new(0.2f, 1f, 0.5f, 0.8f);

    /// <summary>Where the camera's anchor frame rides, measured from the road under the middle.</summary>
    public required Vector3 CameraFrame { get; init; }

    public Vector3 CameraFrameScale { get; init; } = Vector3.One;

    /// <summary>The point the camera keeps aimed at, measured from the road under the middle.</summary>
    public required Vector3 LookPoint { get; init; }

    /// <summary>Where the side view rides, measured from the road under the middle.</summary>
    public required Vector3 SideView { get; init; }

    /// <summary>
    /// The height of the set-up's origin above the road at rest: the height at which the level
    /// controller's start poses place this vehicle, so it starts resting on its springs.
    /// </summary>
    public float Clearance => StageTable.VehiclePoses(Id)?[0].Position.Y ?? Look.WheelRadius + Travel / 2f;

    /// <summary>How far above the origin the suspensions hang, so that the wheels rest on the road under the start height.</summary>
    private float AnchorHeight => Look.WheelRadius + Travel / 2f - Clearance;

    public VehicleSetup ToSetup()
    {
        // The model's road lies the clearance under the origin: the look and the wheels agree.
        var look = Look with { Ground = -Clearance };
        // A quarter of the weight on each spring at the chosen ride frequency.
        float sprung = Mass / 4f, omega = 2f * MathF.PI * RideFrequency;
        float spring = sprung * omega * omega, damper = 2f * DampingRatio * MathF.Sqrt(spring * sprung);
        float anchor = AnchorHeight;
        var road = new Vector3(0f, Clearance, 0f);
        return new VehicleSetup
        {
            Id = Id,
            Kind = Kind,
            Mass = Mass,
            CentreOfMass = CentreOfMass - road,
            BodyBoxes = look.CollisionBoxes(),
            AntiRollStiffness = AntiRollStiffness,
            SteeringLockToLock = SteeringLockToLock,
            SelfTuningSprings = SelfTuningSprings ? (omega, DampingRatio) : null,
            Wheel = new WheelSetup(
                look.WheelRadius,
                WheelMass,
                Travel,
                new SuspensionSpring(spring, damper, 0.5f),
                ForceAppPointDistance: look.WheelRadius * 0.8f,
                ForwardFriction,
                SidewaysFriction),
            WheelPositions =
            [
                new Vector3(-look.Track, anchor, look.FrontAxle),
                new Vector3(look.Track, anchor, look.FrontAxle),
                new Vector3(-look.Track, anchor, look.RearAxle),
                new Vector3(look.Track, anchor, look.RearAxle),
            ],
            GroundClearance = Clearance,
            CameraFrame = CameraFrame - road,
            CameraFrameScale = CameraFrameScale,
            LookPoint = LookPoint - road,
            SideView = SideView - road,
            Body = new(look.Body),
            WheelModel = new(look.Wheel),
        };
    }
}
