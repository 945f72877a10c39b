using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

/// <summary>
/// Ground and the reference vehicles: a 1,200 kg car with 0.32 m wheels, a ten-wheel truck and
/// an eighteen-wheel tractor with trailer. Suspensions are tuned from each wheel's sprung mass at
/// a ride frequency and damping ratio, as the game's suspension set-up does.
/// </summary>
internal static class VehicleFixtures
{
    public const float CarMass = 1200f;
    public const float CarWheelRadius = 0.32f;
    public const float CarWheelbase = 2.6f;
    public const float CarTrack = 1.5f;

    /// <summary>A flat triangle-mesh ground at y = 0, in cells as level meshes come.</summary>
    public static MeshCollider Ground(Runtime runtime, float halfSize = 200f, float cell = 20f)
    {
        var ground = runtime.CreateObject("ground");
        int cells = (int)MathF.Ceiling(2f * halfSize / cell);
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices.Add(new Vector3(-halfSize + x * cell, 0f, -halfSize + z * cell));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                indices.AddRange([a, c, b, b, c, d]);
            }
        var mesh = ground.AddComponent<MeshCollider>();
        mesh.SetMesh(vertices, indices);
        return mesh;
    }

    public static BoxCollider Box(Runtime runtime, string name, Vector3 centre, Vector3 size, float yawDegrees = 0f)
    {
        var box = runtime.CreateObject(name);
        box.Transform.Position = centre;
        box.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    /// <summary>The reference car, its root at wheel-mount height (about 0.42 m above the ground at rest).</summary>
    public static Vehicle Car(Runtime runtime, Vector3 position, float yawDegrees = 0f)
    {
        var root = runtime.CreateObject("car");
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);
        var body = root.AddComponent<RigidBody>();
        body.mass = CarMass;
        body.centerOfMass = new Vector3(0f, 0.1f, 0f);
        var hull = root.AddComponent<ConvexHullCollider>();
        hull.SetPoints(CarBodyPoints());

        float x = CarTrack / 2f, z = CarWheelbase / 2f;
        var front = new[] { Wheel(root, "wcOnSol", new(-x, 0f, z), CarWheelRadius, 0.2f), Wheel(root, "wcOnSag", new(x, 0f, z), CarWheelRadius, 0.2f) };
        var rear = new[] { Wheel(root, "wcArka1", new(-x, 0f, -z), CarWheelRadius, 0.2f), Wheel(root, "wcArka2", new(x, 0f, -z), CarWheelRadius, 0.2f) };
        var car = new Vehicle(root, body, front, rear, []);
        Tune(car.Wheels, frequency: 1.5f, damping: 0.45f);
        return car;
    }

    /// <summary>A 4 t ten-wheel truck: a single front axle and two rear axles with twin tyres, 0.5 m wheels.</summary>
    public static Vehicle TenWheelTruck(Runtime runtime, Vector3 position, float yawDegrees = 0f)
    {
        var root = runtime.CreateObject("truck");
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);
        var body = root.AddComponent<RigidBody>();
        body.mass = 4000f;
        body.centerOfMass = new Vector3(0f, 0.5f, -0.3f);
        Hull(root, new Vector3(2.4f, 1.2f, 8f), new Vector3(0f, 0.45f, 0f));
        Hull(root, new Vector3(2.3f, 1.6f, 2f), new Vector3(0f, 1.8f, 2.9f));

        var front = new[] { Wheel(root, "wcOnSol", new(-1f, 0f, 2.4f), 0.5f, 0.25f), Wheel(root, "wcOnSag", new(1f, 0f, 2.4f), 0.5f, 0.25f) };
        var rear = TwinAxles(root, 0.5f, -1.4f, -2.7f);
        var truck = new Vehicle(root, body, front, rear, []);
        Tune(truck.Wheels, frequency: 1.4f, damping: 0.45f);
        return truck;
    }

    /// <summary>
    /// A 3.5 t tractor with a box trailer (4 t unless given) on a hitch: front pair, two twin rear
    /// axles on the tractor, two twin axles on the trailer (the third wheel group). With
    /// <paramref name="trailerFacesBack"/> the trailer's own frame is turned half round, its body
    /// running along its +z from the kingpin, as the levels' trailers are built.
    /// </summary>
    public static Vehicle TractorTrailer(Runtime runtime, Vector3 position, float yawDegrees = 0f, float trailerMass = 4000f, bool trailerFacesBack = false)
    {
        var rotation = Rotations.Euler(0f, yawDegrees, 0f);
        var root = runtime.CreateObject("tractor");
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        var body = root.AddComponent<RigidBody>();
        body.mass = 3500f;
        body.centerOfMass = new Vector3(0f, 0.45f, 0.6f);
        Hull(root, new Vector3(2.4f, 2.2f, 2.2f), new Vector3(0f, 1.4f, 2.3f));
        Hull(root, new Vector3(1.2f, 0.6f, 6.4f), new Vector3(0f, 0.25f, 0f));

        var front = new[] { Wheel(root, "wcOnSol", new(-1f, 0f, 2.2f), 0.5f, 0.25f), Wheel(root, "wcOnSag", new(1f, 0f, 2.2f), 0.5f, 0.25f) };
        var rear = TwinAxles(root, 0.5f, -1.0f, -2.3f);

        // The kingpin sits over the middle of the tractor's rear axles, just above its frame.
        var kingpinOnTractor = new Vector3(0f, 0.75f, -1.65f);
        const float kingpinOnTrailerZ = 5f;
        float z = trailerFacesBack ? -1f : 1f;
        var trailerRoot = runtime.CreateObject("tirkasa");
        trailerRoot.Transform.Position = position + Vector3.Transform(new Vector3(0f, 0f, kingpinOnTractor.Z - kingpinOnTrailerZ), rotation);
        trailerRoot.Transform.Rotation = trailerFacesBack ? rotation * Rotations.Euler(0f, 180f, 0f) : rotation;
        var trailer = trailerRoot.AddComponent<RigidBody>();
        trailer.mass = trailerMass;
        trailer.centerOfMass = new Vector3(0f, 1.4f, -0.5f * z);
        Hull(trailerRoot, new Vector3(2.5f, 2.8f, 12f), new Vector3(0f, 2.4f, 0f));
        Hull(trailerRoot, new Vector3(1.0f, 0.5f, 10f), new Vector3(0f, 0.75f, -1f * z));
        var third = TwinAxles(trailerRoot, 0.5f, -3.6f * z, -4.9f * z);
        var hitch = trailerRoot.AddComponent<HitchJoint>();
        hitch.Tractor = body;
        hitch.Kingpin = new Vector3(0f, kingpinOnTractor.Y, kingpinOnTrailerZ * z);

        var vehicle = new Vehicle(root, body, front, rear, third) { Trailer = trailer, Hitch = hitch };
        Tune(vehicle.Wheels, frequency: 1.4f, damping: 0.45f);
        return vehicle;
    }

    /// <summary>Spring and damper from each wheel's sprung mass: k = m·(2πf)², c = 2ζ·√(k·m).</summary>
    public static void Tune(IEnumerable<WheelCollider> wheels, float frequency, float damping)
    {
        foreach (var wheel in wheels)
        {
            float m = wheel.sprungMass;
            float k = m * MathF.Pow(2f * MathF.PI * frequency, 2f);
            wheel.suspensionSpring = new SuspensionSpring(k, 2f * damping * MathF.Sqrt(k * m), 0.5f);
        }
    }

    private static WheelCollider Wheel(SceneObject parent, string name, Vector3 local, float radius, float travel)
    {
        var o = parent.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = local;
        var wheel = o.AddComponent<WheelCollider>();
        wheel.radius = radius;
        wheel.suspensionDistance = travel;
        wheel.mass = radius * 60f;
        return wheel;
    }

    private static WheelCollider[] TwinAxles(SceneObject parent, float radius, float firstZ, float secondZ)
    {
        var wheels = new List<WheelCollider>();
        int n = 1;
        foreach (float z in new[] { firstZ, secondZ })
            foreach (float x in new[] { -1.15f, -0.85f, 0.85f, 1.15f })
                wheels.Add(Wheel(parent, $"wcArka{n++}", new Vector3(x, 0f, z), radius, 0.25f));
        return [.. wheels];
    }

    private static void Hull(SceneObject parent, Vector3 size, Vector3 centre)
    {
        var box = parent.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }

    /// <summary>A car body: a lower box 1.75 × 0.6 × 4.2 m and a narrower cabin on top.</summary>
    private static Vector3[] CarBodyPoints()
    {
        var points = new List<Vector3>();
        foreach (float x in new[] { -0.875f, 0.875f })
            foreach (float z in new[] { -2.1f, 2.1f })
            {
                points.Add(new Vector3(x, -0.15f, z));
                points.Add(new Vector3(x, 0.45f, z));
            }
        foreach (float x in new[] { -0.7f, 0.7f })
            foreach (float z in new[] { -1.0f, 0.9f })
                points.Add(new Vector3(x, 1.0f, z));
        return [.. points];
    }
}
