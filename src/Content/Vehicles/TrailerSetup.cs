using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// A box trailer as its rig needs it. Its frame's origin stands under the kingpin and its body runs
/// along its own +z, so a trailer turned half round against its tractor trails behind it, and
/// turning it about its origin keeps it hitched. The wheels are the third group of the
/// eighteen-wheel controller and share the tractor's wheel set-up; they roll toward the kingpin,
/// the rig's way forward, so the controller's torques push the way they say whichever way the
/// trailer's frame faces.
/// </summary>
public sealed record TrailerSetup
{
    public required float Mass { get; init; }

    public required Vector3 CentreOfMass { get; init; }

    /// <summary>How high the trailer's origin rides above the road at rest; negative below it.</summary>
    public required float OriginAboveRoad { get; init; }

    public required IReadOnlyList<(Vector3 Centre, Vector3 Size)> BodyBoxes { get; init; }

    /// <summary>Where each of the eight suspensions hangs, in the trailer's frame.</summary>
    public required IReadOnlyList<Vector3> WheelPositions { get; init; }

    /// <summary>The kingpin in the trailer's own frame: straight above its origin.</summary>
    public required Vector3 Kingpin { get; init; }

    /// <summary>Where the kingpin couples on the towing vehicle, in that vehicle's frame.</summary>
    public required Vector3 Coupling { get; init; }

    /// <summary>The body's model, made the first time something draws it.</summary>
    public required Lazy<IReadOnlyList<ModelPart>> Body { get; init; }

    /// <summary>The middle of the trailer's axle group, the point that leads when the rig reverses.</summary>
    public Vector3 Axle => VehicleSetup.Middle(WheelPositions);

    /// <summary>Kingpin to the middle of the axle group on the ground (m): the trailer's wheelbase.</summary>
    public float Wheelbase => MathF.Sqrt(MathF.Pow(Kingpin.X - Axle.X, 2f) + MathF.Pow(Kingpin.Z - Axle.Z, 2f));

    /// <summary>The rig's way forward in the trailer's frame, as a yaw in degrees: from the axle group toward the kingpin.</summary>
    public float ForwardYaw => MathF.Atan2(Kingpin.X - Axle.X, Kingpin.Z - Axle.Z) * (180f / MathF.PI);
}
