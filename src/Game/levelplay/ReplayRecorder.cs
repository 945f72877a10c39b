using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Keeps the stage's recording during play, on the level controller's object: the poses of
/// everything that moves (the vehicle, its trailer, their wheels, moving props) sampled every
/// other physics step into buffers made once, and each counted obstacle contact with its time
/// and point. The buffer is a ring: a stage longer than <see cref="Seconds"/> keeps its last
/// <see cref="Seconds"/>. Recording allocates nothing once it runs.
/// </summary>
public class ReplayRecorder : Behaviour
{
    /// <summary>How much play the ring holds, in seconds of game time.</summary>
    public const float Seconds = 8f * 60f;

    /// <summary>Physics steps between samples: 25 samples a second at the physics step of 0.02 s.</summary>
    public const int StepsPerSample = 2;

    public const int MaxContacts = 64;

    /// <summary>Where the contact marks of a recording go, as many as <see cref="MaxContacts"/>.</summary>
    public readonly float[] contactTimes = new float[MaxContacts];
    public readonly Vector3[] contactPoints = new Vector3[MaxContacts];
    public int contactCount;

    private readonly List<Transform> _tracked = new();
    private float[] _times = [];
    private Vector3[] _positions = [];
    private Quaternion[] _rotations = [];
    private int _capacity;
    private int _first;
    private int _count;
    private int _step;
    private float _clock;

    /// <summary>The moving things in the order their poses are kept.</summary>
    public IReadOnlyList<Transform> Tracked => _tracked;

    public int SampleCount => _count;

    /// <summary>Game time of sample <paramref name="index"/> (0 the oldest kept).</summary>
    public float TimeOf(int index) => _times[Slot(index)];

    public float StartTime => _count == 0 ? 0f : TimeOf(0);

    public float EndTime => _count == 0 ? 0f : TimeOf(_count - 1);

    protected override void OnStart()
    {
        Collect();
        _capacity = (int)(Seconds / (GameTime.PhysicsStep * StepsPerSample)) + 1;
        _times = new float[_capacity];
        _positions = new Vector3[_capacity * _tracked.Count];
        _rotations = new Quaternion[_capacity * _tracked.Count];
    }

    // The moving things of a level: bodies the physics moves, the wheel models that follow their
    // colliders, and the props that glide or swing by script.
    private void Collect()
    {
        // The vehicle first: the replay's camera follows the first thing kept.
        if (Runtime.Find(Roster.Objects.Vehicle) is { } vehicle)
            _tracked.Add(vehicle.Transform);
        var bodies = new List<RigidBody>();
        Runtime.FindComponents(bodies);
        foreach (var body in bodies)
            if (!body.isKinematic)
                AddOnce(body.Transform);
        var wheels = new List<WheelAlignScript>();
        Runtime.FindComponents(wheels);
        foreach (var wheel in wheels)
            _tracked.Add(wheel.Transform);
        var drifting = new List<konumHareketleri>();
        Runtime.FindComponents(drifting);
        foreach (var prop in drifting)
            AddOnce(prop.Transform);
        var gates = new List<kapi_kontrol>();
        Runtime.FindComponents(gates);
        foreach (var gate in gates)
            AddOnce(gate.Transform);
    }

    private void AddOnce(Transform transform)
    {
        if (!_tracked.Contains(transform))
            _tracked.Add(transform);
    }

    protected override void OnPhysicsStep()
    {
        _clock += Runtime.Time.FixedDeltaTime;
        if (_step++ % StepsPerSample == 0)
            Sample(_clock);
    }

    /// <summary>Keeps the poses as they stand now, at game time <paramref name="time"/>.</summary>
    public void Sample(float time)
    {
        if (_capacity == 0)
            return;
        int slot;
        if (_count < _capacity)
            slot = (_first + _count++) % _capacity;
        else
        {
            slot = _first;
            _first = (_first + 1) % _capacity;
        }
        _times[slot] = time;
        int at = slot * _tracked.Count;
        for (int i = 0; i < _tracked.Count; i++)
        {
            _positions[at + i] = _tracked[i].Position;
            _rotations[at + i] = _tracked[i].Rotation;
        }
    }

    /// <summary>The game time of the last physics step recorded.</summary>
    public float Clock => _clock;

    /// <summary>Notes a contact that cost time, at its point, now.</summary>
    public void MarkContact(Vector3 point)
    {
        if (contactCount == MaxContacts)
            return;
        contactTimes[contactCount] = _clock;
        contactPoints[contactCount++] = point;
    }

    /// <summary>Pose of tracked thing <paramref name="thing"/> at <paramref name="time"/>, between the two samples around it.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(int thing, float time)
    {
        int after = FirstAtOrAfter(time);
        int before = Math.Max(0, after - 1);
        float t0 = TimeOf(before), t1 = TimeOf(after);
        float t = t1 > t0 ? Math.Clamp((time - t0) / (t1 - t0), 0f, 1f) : 1f;
        int a = Slot(before) * _tracked.Count + thing, b = Slot(after) * _tracked.Count + thing;
        return (Vector3.Lerp(_positions[a], _positions[b], t), Quaternion.Slerp(_rotations[a], _rotations[b], t));
    }

    private int FirstAtOrAfter(float time)
    {
        int low = 0, high = _count - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (TimeOf(middle) < time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private int Slot(int index) => (_first + index) % _capacity;
}
