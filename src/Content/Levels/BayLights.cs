using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Colours the stage's bay lines by how much of the vehicle stands inside them: yellow while it is
/// outside, turning green corner by corner as it comes in, full green once all of it is in, the
/// moment the success trigger counts it. The lines of the other stages' bays stay yellow.
/// </summary>
internal sealed class BayLights : Behaviour
{
    public static readonly Color Waiting = new(1f, 0.8f, 0.16f);
    public static readonly Color Inside = new(0.2f, 1f, 0.35f);

    public CourseBay? bay;
    public VehicleSetup? vehicle;
    public MeshRenderer? paint;

    private Transform? _vehicle, _trailer;
    private BodyOutline _body;
    private BodyOutline? _trailerBody;
    private bool _wholeRig;

    /// <summary>The share of the corners that must stand in the bay which do, 0 to 1.</summary>
    public float ShareInside { get; private set; }

    protected override void OnStart()
    {
        int stage = Math.Clamp(Runtime.Preferences.GetInt(Roster.Keys.StageNumber), 1, 3);
        if (bay is null || vehicle is null || bay.Stage != stage)
        {
            Enabled = false;
            return;
        }
        _vehicle = Runtime.Find(Roster.Objects.Vehicle)?.Transform;
        _body = BodyOutline.Of(vehicle);
        if (Roster.ById(vehicle.Id)?.Trailer is { } trailerName && BodyOutline.OfTrailer(vehicle) is { } trailer)
        {
            _trailer = Runtime.Find(trailerName)?.Transform;
            _trailerBody = trailer;
        }
        _wholeRig = BayTrigger.HoldsWholeRig(bay, vehicle);
    }

    protected override void OnFrame()
    {
        if (_vehicle is null || paint is null)
            return;
        float body = Inside4(_vehicle, _body);
        float share = body;
        if (_trailer is not null && _trailerBody is { } trailer)
        {
            float behind = Inside4(_trailer, trailer);
            // A dock too short for the rig waits for the trailer alone; a long bay for both.
            share = _wholeRig ? (body + behind) / 2f : behind;
        }
        ShareInside = share;
        paint.Material.Color = share >= 1f ? Inside : Color.Lerp(Waiting, Inside, share * 0.6f);
    }

    /// <summary>The share of the outline's four ground corners inside the bay.</summary>
    private float Inside4(Transform frame, BodyOutline outline)
    {
        int inside = Corner(frame, outline.Left, outline.Back) + Corner(frame, outline.Right, outline.Back)
            + Corner(frame, outline.Left, outline.Front) + Corner(frame, outline.Right, outline.Front);
        return inside / 4f;
    }

    private int Corner(Transform frame, float x, float z)
    {
        var point = frame.TransformPoint(new Vector3(x, 0f, z));
        return bay!.Contains(new Vector2(point.X, point.Z)) ? 1 : 0;
    }
}
