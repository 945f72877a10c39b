using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Whether what must park in a bay stands short of the bay's back line. Driven in from the open
/// end, a vehicle touches the success trigger well before its far end reaches the back; but one
/// that came in over the back line (or was set down there) touches it while it still sticks out
/// behind, and must not count until it has come in.
/// </summary>
internal sealed class BayBackLine
{
    /// <summary>How far past the back line a corner may stand, in metres: a body a few degrees off the bay's axis.</summary>
    public const float Tolerance = 0.1f;

    private readonly Runtime _runtime;
    private readonly CourseBay _bay;
    private readonly bool _wholeRig;
    private readonly BodyOutline _body;
    private readonly BodyOutline? _trailerBody;
    private readonly string? _trailerName;
    private Transform? _vehicle, _trailer;

    public BayBackLine(Runtime runtime, CourseBay bay, VehicleSetup vehicle)
    {
        (_runtime, _bay) = (runtime, bay);
        _wholeRig = BayTrigger.HoldsWholeRig(bay, vehicle);
        _body = BodyOutline.Of(vehicle);
        _trailerBody = BodyOutline.OfTrailer(vehicle);
        _trailerName = Roster.ById(vehicle.Id)?.Trailer;
    }

    /// <summary>True when no corner of what must fit (the vehicle, the whole rig, or a dock's trailer) stands past the back line.</summary>
    public bool Holds()
    {
        _vehicle ??= _runtime.Find(Roster.Objects.Vehicle)?.Transform;
        if (_trailerName is not null)
            _trailer ??= _runtime.Find(_trailerName)?.Transform;
        bool trailerIn = _trailer is null || _trailerBody is not { } trailer || ShortOfTheBack(_trailer, trailer);
        // A dock too short for the rig takes the trailer alone; the tractor stands out of its open end.
        if (!_wholeRig)
            return trailerIn;
        return trailerIn && (_vehicle is null || ShortOfTheBack(_vehicle, _body));
    }

    private bool ShortOfTheBack(Transform frame, BodyOutline outline) =>
        ShortOfTheBack(frame, outline.Left, outline.Back) && ShortOfTheBack(frame, outline.Right, outline.Back)
        && ShortOfTheBack(frame, outline.Left, outline.Front) && ShortOfTheBack(frame, outline.Right, outline.Front);

    private bool ShortOfTheBack(Transform frame, float x, float z)
    {
        var corner = frame.TransformPoint(new Vector3(x, 0f, z));
        return _bay.ToLocal(new Vector2(corner.X, corner.Z)).Y <= _bay.Size.Y / 2f + Tolerance;
    }
}
