using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// A vehicle in its own level, lifted off its stage's start onto the open, flat slab far beside
/// the course, facing +z with its trailer straight behind, and driven there with the keys and
/// the stick as a player would: room to turn full circles, brake and roll without meeting anything.
/// </summary>
internal sealed class OpenGround : IDisposable
{
    /// <summary>20 km/h in metres a second.</summary>
    public const float TwentyKmh = 20f / 3.6f;

    private readonly LevelRun _run;

    public OpenGround(string vehicleId)
    {
        Id = vehicleId;
        Setup = VehicleSetups.ById(vehicleId)!;
        _run = new LevelRun(stage: 1, scene: vehicleId, autopilot: false);
        _run.StartPlaying();
        Vehicle = _run.Runtime.Find(Roster.Objects.Vehicle)!;
        Body = Vehicle.GetComponent<RigidBody>()!;
        Trailer = Roster.ById(vehicleId)!.Trailer is { } name ? _run.Runtime.Find(name) : null;

        // Well inside the ground slab and far from anything the course stands up.
        var centre = CourseStages.Of(vehicleId).GroundCentre;
        var spot = new Vector3(centre.X + 130f, Vehicle.Transform.Position.Y, centre.Y + 130f);
        Place(Vehicle, spot, 0f);
        if (Trailer is not null)
        {
            var coupling = Vehicle.Transform.TransformPoint(Setup.Trailer!.Coupling);
            var kingpinHeight = Setup.Trailer.Kingpin.Y;
            Place(Trailer, coupling - new Vector3(0f, kingpinHeight, 0f), 180f);
        }
        Seconds(1.5f);
    }

    public string Id { get; }

    public VehicleSetup Setup { get; }

    public Runtime Runtime => _run.Runtime;

    public SceneObject Vehicle { get; }

    public RigidBody Body { get; }

    public SceneObject? Trailer { get; }

    /// <summary>Speed along the vehicle's heading, m/s; negative backing.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.velocity, Vehicle.Transform.Forward);

    /// <summary>How far the body's up axis leans from the vertical, degrees: the worst of tractor and trailer.</summary>
    public float Lean
    {
        get
        {
            float Of(SceneObject thing) => MathF.Acos(Math.Clamp(thing.Transform.Up.Y, -1f, 1f)) * Rotations.RadiansToDegrees;
            return Trailer is null ? Of(Vehicle) : MathF.Max(Of(Vehicle), Of(Trailer));
        }
    }

    public void Seconds(float seconds) => _run.Seconds(seconds);

    public bool RunUntil(Func<bool> done, float seconds) => _run.RunUntil(done, seconds);

    public void Key(Key key, bool down) => Runtime.Input.SetKey(key, down);

    /// <summary>Holds the stick at <paramref name="share"/> of full lock (−1 … 1); 0 lets the wheel spring back.</summary>
    public void Stick(float share) => Runtime.Input.SetGamepadAxis(GamepadAxis.LeftX, share);

    /// <summary>Holds the gas until the vehicle passes <paramref name="speed"/>; the seconds it took, or null if it never did.</summary>
    public float? PullAwayTo(float speed, float within = 30f)
    {
        double start = Runtime.Time.TimeSinceStart;
        Key(Engine.Key.Up, true);
        bool reached = RunUntil(() => ForwardSpeed >= speed, within);
        return reached ? (float)(Runtime.Time.TimeSinceStart - start) : null;
    }

    /// <summary>From a roll either way, lets go of the gas and holds the brake key until the vehicle stands: the speed it braked from, the seconds and metres it took.</summary>
    public (float From, float Seconds, float Metres) BrakeToStop(float within = 20f)
    {
        Key(Engine.Key.Up, false);
        Key(Engine.Key.Down, true);
        float from = MathF.Abs(ForwardSpeed);
        var start = Vehicle.Transform.Position;
        double since = Runtime.Time.TimeSinceStart;
        RunUntil(() => MathF.Abs(ForwardSpeed) < 0.05f, within);
        float seconds = (float)(Runtime.Time.TimeSinceStart - since);
        Key(Engine.Key.Down, false);
        return (from, seconds, Vector3.Distance(start with { Y = 0f }, Vehicle.Transform.Position with { Y = 0f }));
    }

    /// <summary>Switches the keys' gear (the R key, tapped).</summary>
    public void ToggleGear()
    {
        Key(Engine.Key.R, true);
        Seconds(0.05f);
        Key(Engine.Key.R, false);
        Seconds(0.05f);
    }

    /// <summary>The outline of each solid box on the ground (vehicle, then trailer): its four corners in order round it.</summary>
    public IEnumerable<Vector2[]> Outlines()
    {
        foreach (var outline in OutlinesOf(Vehicle, Setup.BodyBoxes))
            yield return outline;
        if (Trailer is not null)
            foreach (var outline in OutlinesOf(Trailer, Setup.Trailer!.BodyBoxes))
                yield return outline;
    }

    private static IEnumerable<Vector2[]> OutlinesOf(SceneObject thing, IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes)
    {
        foreach (var (centre, size) in boxes)
        {
            var half = size / 2f;
            yield return
            [
                Flat(thing, centre + new Vector3(-half.X, 0f, -half.Z)),
                Flat(thing, centre + new Vector3(-half.X, 0f, half.Z)),
                Flat(thing, centre + new Vector3(half.X, 0f, half.Z)),
                Flat(thing, centre + new Vector3(half.X, 0f, -half.Z)),
            ];
        }
    }

    /// <summary>A point of the vehicle's (or its trailer's) own frame on the ground.</summary>
    public static Vector2 Flat(SceneObject thing, Vector3 local)
    {
        var world = thing.Transform.TransformPoint(local);
        return new Vector2(world.X, world.Z);
    }

    private static void Place(SceneObject thing, Vector3 position, float yaw)
    {
        thing.Transform.Position = position;
        thing.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = thing.GetComponent<RigidBody>()!;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    public void Dispose() => _run.Dispose();
}
