/*
 * Builds a physics scene that several benchmarks drive through its pedal and steering calls. The
 * constructor lays the ground, places the obstacles, assembles the rig and only then tunes the
 * springs, because the tuning reads each wheel's sprung mass. BuildRig fills the front, rear and
 * trailer wheel lists, which Set and Steer write to afterwards. Nothing here advances time:
 * callers step Runtime themselves and dispose it when done.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Benchmarks;

/// <summary>
/// The benchmark scene: a 600 m triangle-mesh yard, 300 static obstacles in rings around the
/// middle, and an eighteen-wheel tractor with its trailer on a hitch (the layout of the physics
/// tests' fixture), its springs tuned from its sprung masses.
/// </summary>
internal sealed class TruckYard
{
    private readonly List<WheelCollider> _front = new();
    private readonly List<WheelCollider> _rear = new();
    private readonly List<WheelCollider> _trailerWheels = new();

    public TruckYard()
    {
        Runtime = new Runtime();
        Ground();
        for (int i = 0; i < 300; i++)
        {
            // Each obstacle is turned about 137.5 degrees (the golden angle) from the last, so
            // they spread out instead of lining up. The distance cycles through 30 rings from 40
            // to 127 m, ten obstacles to a ring, which leaves the middle clear for the rig.
            float angle = i * 2.3999632f;
            float distance = 40f + (i % 30) * 3f;
            var obstacle = Runtime.CreateObject("obstacle" + i);
            obstacle.Transform.Position = new Vector3(MathF.Sin(angle) * distance, 0.75f, MathF.Cos(angle) * distance);
            obstacle.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(angle, 0f, 0f);
            obstacle.AddComponent<BoxCollider>().Size = new Vector3(1f + i % 3, 1.5f, 1f);
        }
        Tractor = BuildRig();
        foreach (var wheel in _front.Concat(_rear).Concat(_trailerWheels))
        {
            float m = wheel.sprungMass;
            // Stiffness for a natural frequency of 1.4 Hz, k = m(2πf)². For 500 kg that is about
            // 38,700 N/m, and the damping comes to about 3,960 N·s/m, 0.45 of critical.
            float k = m * MathF.Pow(2f * MathF.PI * 1.4f, 2f);
            wheel.suspensionSpring = new SuspensionSpring(k, 0.9f * MathF.Sqrt(k * m), 0.5f);
        }
    }

    public Runtime Runtime { get; }

    public RigidBody Tractor { get; }

    /// <summary>
    /// A magnitude, so it is positive when backing up too.
    /// </summary>
    public float Speed => Tractor.velocity.Length();

    /// <summary>The eighteen-wheel controller's pedal values: throttle, brake or idle, and the steer angle.</summary>
    public void Throttle() => Set(350f, 20f, 10f, 0f, 0f, 0f);

    public void Brake() => Set(0f, 0f, 0f, 255f, 70f, 70f);

    public void Idle() => Set(0f, 0f, 0f, 20f, 20f, 20f);

    public void Reverse() => Set(-40f, -40f, 15f, 0f, 0f, 0f);

    public void Steer(float degrees)
    {
        foreach (var wheel in _front)
            wheel.steerAngle = degrees;
    }

    /// <summary>
    /// Writes both torques on every wheel, so a pedal call fully replaces the one before it; the
    /// steer angle is left as it was.
    /// </summary>
    private void Set(float front, float rear, float trailer, float brakeFront, float brakeRear, float brakeTrailer)
    {
        foreach (var w in _front) { w.motorTorque = front; w.brakeTorque = brakeFront; }
        foreach (var w in _rear) { w.motorTorque = rear; w.brakeTorque = brakeRear; }
        foreach (var w in _trailerWheels) { w.motorTorque = trailer; w.brakeTorque = brakeTrailer; }
    }

    private void Ground()
    {
        const float half = 300f, cell = 20f;
        int cells = (int)(2f * half / cell);
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices.Add(new Vector3(-half + x * cell, 0f, -half + z * cell));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // With 31 vertices to a row, the first cell has a = 0, b = 1, c = 31, d = 32 and
                // gives triangles (0, 31, 1) and (1, 31, 32), both wound counter-clockwise seen
                // from above.
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                indices.AddRange([a, c, b, b, c, d]);
            }
        Runtime.CreateObject("ground").AddComponent<MeshCollider>().SetMesh(vertices, indices);
    }

    private RigidBody BuildRig()
    {
        // ChassisAidsBenchmark finds both bodies by name, so "ARAC" and "tirkasa" must match
        // there.
        var root = Runtime.CreateObject("ARAC");
        root.Transform.Position = new Vector3(0f, 0.65f, 0f);
        var tractor = root.AddComponent<RigidBody>();
        tractor.mass = 3500f;
        tractor.centerOfMass = new Vector3(0f, 0.45f, 0.6f);
        Box(root, new Vector3(2.4f, 2.2f, 2.2f), new Vector3(0f, 1.4f, 2.3f));
        Box(root, new Vector3(1.2f, 0.6f, 6.4f), new Vector3(0f, 0.25f, 0f));
        _front.Add(Wheel(root, new Vector3(-1f, 0f, 2.2f)));
        _front.Add(Wheel(root, new Vector3(1f, 0f, 2.2f)));
        TwinAxles(root, -1.0f, -2.3f, _rear);

        var trailerRoot = Runtime.CreateObject("tirkasa");
        trailerRoot.Transform.Position = new Vector3(0f, 0.65f, -6.65f);
        var trailer = trailerRoot.AddComponent<RigidBody>();
        trailer.mass = 4000f;
        trailer.centerOfMass = new Vector3(0f, 1.4f, -0.5f);
        Box(trailerRoot, new Vector3(2.5f, 2.8f, 12f), new Vector3(0f, 2.4f, 0f));
        Box(trailerRoot, new Vector3(1.0f, 0.5f, 10f), new Vector3(0f, 0.75f, -1f));
        TwinAxles(trailerRoot, -3.6f, -4.9f, _trailerWheels);
        var hitch = trailerRoot.AddComponent<HitchJoint>();
        hitch.Tractor = tractor;
        // Lands at z = -6.65 + 5 = -1.65, midway between the tractor's rear axles at -1.0 and
        // -2.3. Moving the trailer root shifts it unless this offset changes too.
        hitch.Kingpin = new Vector3(0f, 0.75f, 5f);
        return tractor;
    }

    private static void Box(SceneObject owner, Vector3 size, Vector3 centre)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    private static WheelCollider Wheel(SceneObject parent, Vector3 local)
    {
        var o = parent.Runtime.CreateObject("wheel", parent);
        o.Transform.LocalPosition = local;
        var wheel = o.AddComponent<WheelCollider>();
        wheel.radius = 0.5f;
        wheel.mass = 30f;
        wheel.suspensionDistance = 0.25f;
        return wheel;
    }

    /// <summary>
    /// Adds two axles of four wheels, paired left and right. Wheels of one axle share exactly the
    /// same z, which ChassisAidsBenchmark groups by to find the axles.
    /// </summary>
    private static void TwinAxles(SceneObject parent, float firstZ, float secondZ, List<WheelCollider> into)
    {
        foreach (float z in new[] { firstZ, secondZ })
            foreach (float x in new[] { -1.15f, -0.85f, 0.85f, 1.15f })
                into.Add(Wheel(parent, new Vector3(x, 0f, z)));
    }
}
