using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// A player vehicle as a level needs it: its physics (mass, centre of mass, body boxes, wheels),
/// where the camera rides and looks, and the model made in code. Positions are in the vehicle's
/// own frame, whose origin is the point the level controller's start poses place: the middle of
/// the footprint, <see cref="GroundClearance"/> above the ground when the car stands at rest.
/// </summary>
public sealed record VehicleSetup
{
    public required string Id { get; init; }

    public required bilesenler.AracTuru Kind { get; init; }

    public required float Mass { get; init; }

    public required Vector3 CentreOfMass { get; init; }

    public float Drag { get; init; } = 0.05f;

    public float AngularDrag { get; init; } = 0.5f;

    /// <summary>The solid boxes of the body (middle, size); they carry the vehicle's tag into triggers.</summary>
    public required IReadOnlyList<(Vector3 Centre, Vector3 Size)> BodyBoxes { get; init; }

    public required WheelSetup Wheel { get; init; }

    /// <summary>Where each suspension hangs: front left, front right, then the rear wheels left before right.</summary>
    public required IReadOnlyList<Vector3> WheelPositions { get; init; }

    /// <summary>The height of the frame's origin above flat ground at rest.</summary>
    public required float GroundClearance { get; init; }

    /// <summary>The frame in which the steering wheel's camera anchor table is written.</summary>
    public required Vector3 CameraFrame { get; init; }

    /// <summary>
    /// The anchor frame's scale: a vehicle whose anchor table is written upside down and back to
    /// front (its heights negative, behind as positive z) rides in a frame turned inside out.
    /// </summary>
    public Vector3 CameraFrameScale { get; init; } = Vector3.One;

    /// <summary>The point the level camera keeps aimed at.</summary>
    public required Vector3 LookPoint { get; init; }

    /// <summary>Where the side view's camera rides; it looks at the vehicle's middle.</summary>
    public required Vector3 SideView { get; init; }

    /// <summary>
    /// Seconds the steering keys take to wind the wheel from one lock to the other: about 1.4 for
    /// a car, 2–2.5 for a bus or a truck, whose wheel also springs back as much more slowly.
    /// </summary>
    public float SteeringLockToLock { get; init; } = CarLockToLock;

    /// <summary>A car's lock to lock under the keys: the wheel's full turn from one lock to the other at the keys' top rate (a held key winds up to it).</summary>
    public const float CarLockToLock = 2f * SteeringWheel.FullLock / KeyboardDriving.TurnRate;

    /// <summary>The stiffness of an anti-roll bar on each axle, against the lean of a tall body; 0 for none.</summary>
    public float AntiRollStiffness { get; init; }

    /// <summary>
    /// Springs that keep tuning themselves to the load each wheel carries (natural frequency in
    /// radians a second, damping ratio), for a body whose weight sits unevenly; null keeps the fixed springs.
    /// </summary>
    public (float NaturalFrequency, float DampingRatio)? SelfTuningSprings { get; init; }

    /// <summary>The body's model, made the first time something draws it: a run that draws nothing never makes it.</summary>
    public required Lazy<IReadOnlyList<ModelPart>> Body { get; init; }

    /// <summary>The model of one left-hand wheel about its own centre; right-hand wheels are its mirror. Made on first use, as the body.</summary>
    public required Lazy<IReadOnlyList<ModelPart>> WheelModel { get; init; }

    /// <summary>The mouth of the exhaust stack, where a truck's smoke leaves; null for a car.</summary>
    public Vector3? Exhaust { get; init; }

    /// <summary>The box trailer towed on a hitch, for the two articulated trucks; null for the rest.</summary>
    public TrailerSetup? Trailer { get; init; }

    /// <summary>How high the body stands above the road at rest, to the top of its tallest box.</summary>
    public float Height => BodyOutline.Of(this).Top;

    /// <summary>The middle of the rear axle (of the rear axle group on a truck), the point a route traces.</summary>
    public Vector3 RearAxle => Middle(WheelPositions.Skip(2));

    /// <summary>The middle of the front axle.</summary>
    public Vector3 FrontAxle => (WheelPositions[0] + WheelPositions[1]) / 2f;

    internal static Vector3 Middle(IEnumerable<Vector3> points)
    {
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (var point in points)
        {
            sum += point;
            count++;
        }
        return sum / count;
    }
}
