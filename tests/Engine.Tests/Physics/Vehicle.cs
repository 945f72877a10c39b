using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

/// <summary>A test vehicle: its root, body and wheels grouped as the drive controllers group them.</summary>
internal sealed class Vehicle(SceneObject root, RigidBody body, WheelCollider[] front, WheelCollider[] rear, WheelCollider[] third)
{
    public SceneObject Root { get; } = root;
    public RigidBody Body { get; } = body;

    /// <summary>Front pair (these steer), rear group, and the third group (the trailer's wheels) if any.</summary>
    public WheelCollider[] Front { get; } = front;
    public WheelCollider[] Rear { get; } = rear;
    public WheelCollider[] Third { get; } = third;

    public IEnumerable<WheelCollider> Wheels => Front.Concat(Rear).Concat(Third);

    /// <summary>The trailer body and its hitch, on the articulated vehicle.</summary>
    public RigidBody? Trailer { get; init; }
    public HitchJoint? Hitch { get; init; }

    public Vector3 Position => Body.Transform.Position;

    public float Speed => Body.velocity.Length();

    /// <summary>Speed along the body's own forward axis (negative when reversing).</summary>
    public float ForwardSpeed => Vector3.Dot(Body.velocity, Body.Transform.Forward);

    /// <summary>Heading in degrees, positive to the right of +z.</summary>
    public float Heading => HeadingOf(Body.Transform);

    /// <summary>Tractor heading minus trailer heading, in -180..180 degrees.</summary>
    public float Articulation
    {
        get
        {
            float a = Heading - HeadingOf(Trailer!.Transform);
            return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
        }
    }

    public static float HeadingOf(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * Rotations.RadiansToDegrees;

    /// <summary>Mean of the wheels' ground contact points: where the vehicle stands.</summary>
    public Vector3 Footprint
    {
        get
        {
            var sum = Vector3.Zero;
            int n = 0;
            foreach (var w in Wheels)
                if (w.GetGroundHit(out var hit))
                {
                    sum += hit.point;
                    n++;
                }
            return n == 0 ? Vector3.Zero : sum / n;
        }
    }

    public void Set(float front, float rear, float third, float brakeFront, float brakeRear, float brakeThird)
    {
        foreach (var w in Front) { w.motorTorque = front; w.brakeTorque = brakeFront; }
        foreach (var w in Rear) { w.motorTorque = rear; w.brakeTorque = brakeRear; }
        foreach (var w in Third) { w.motorTorque = third; w.brakeTorque = brakeThird; }
    }

    public void Drive(float torque) => Set(torque, torque, torque, 0f, 0f, 0f);

    public void Brake(float front, float rear) => Set(0f, 0f, 0f, front, rear, rear);

    public void Steer(float degrees)
    {
        foreach (var w in Front)
            w.steerAngle = degrees;
    }
}
