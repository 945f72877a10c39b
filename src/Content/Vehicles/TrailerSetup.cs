using System.Numerics;

namespace TightSpot.Content;

/// <summary>
/// A box trailer as its rig needs it. Its frame's origin stands under the kingpin and its body runs
/// along its own +z, so a trailer turned half round against its tractor trails behind it, and
/// turning it about its origin keeps it hitched. The wheels are the third group of the
/// eighteen-wheel controller and share the tractor's wheel set-up.
/// </summary>
public sealed record TrailerSetup
{
    public required float Mass { get; init; }

    public required Vector3 CentreOfMass { get; init; }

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
}
