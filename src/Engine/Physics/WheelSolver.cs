using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TightSpot.Engine;

/// <summary>
/// The wheels of one body, per substep: a spring-damper suspension against the ground plane each
/// wheel's ray found, then tyre friction solved as velocity impulses (a few Gauss-Seidel passes),
/// then the wheels' spin. Solving friction as impulses is what lets a braked vehicle stand still
/// and a slow one neither creep nor jitter; an explicit slip force is unstable at parking speeds
/// with a 0.01 s substep. Drive and brake act per wheel; sideways grip per axle group
/// (<see cref="AxleGroup"/>); each wheel's two impulses share its friction ellipse.
/// </summary>
internal sealed class WheelSolver(RayCaster rays, PhysicsSettings settings)
{
    private readonly Vector3 _gravity = settings.Gravity;
    private readonly float _g = settings.Gravity.Length();
    private AxleGroup[] _groups = new AxleGroup[4];
    private int _groupCount;

    /// <summary>Before a step: each wheel's mount from the transforms, and the ground under it.</summary>
    public void Probe(RigidBody body)
    {
        var origin = body.Transform.Position;
        var inverse = Quaternion.Conjugate(body.Transform.Rotation);
        foreach (var wheel in body.Wheels)
        {
            var mountRotation = wheel.Transform.Rotation;
            var mount = wheel.Transform.TransformPoint(wheel.Center);
            wheel.MountLocal = Vector3.Transform(mount - origin, inverse) - body.BuiltCenter;
            wheel.RotationLocal = inverse * mountRotation;

            // Cast from one radius above the mount, so an over-compressed wheel still finds its ground.
            // A loose thing lighter than the load on the tyre cannot hold it up: the tyre squashes
            // it or flicks it aside, so the wheel stands on whatever lies under it.
            var up = Vector3.Transform(Vector3.UnitY, mountRotation);
            float reach = wheel.suspensionDistance + 2f * wheel.radius;
            wheel.HasPlane = rays.Cast(mount + up * wheel.radius, -up, reach, body, out var hit, lightest: wheel.SprungMassValue);
            if (!wheel.HasPlane)
            {
                wheel.HitCollider = null;
                wheel.HitBody = null;
                continue;
            }
            wheel.PlanePoint = hit.Point;
            wheel.PlaneNormal = hit.Normal;
            wheel.HitCollider = hit.Collider;
            wheel.HitBody = hit.Body is { IsSimulated: true } ground ? ground.Native : null;
        }
    }

    public void Substep(RigidBody body, float h)
    {
        var native = body.Native!;
        Vector3 position = native.Position;
        Quaternion rotation = native.Orientation;
        Vector3 v = native.Velocity;
        Vector3 w = native.AngularVelocity;
        var frame = new BodyFrame(1f / body.mass, native.Data.InverseInertiaWorld);

        var wheels = body.Wheels;
        foreach (var wheel in wheels)
            Support(wheel, position, rotation, frame, h, v, w);
        foreach (var wheel in wheels)
            if (wheel.Grounded)
                Push(wheel, frame, h, ref v, ref w);
        PrepareFriction(wheels, frame, h, v, w);

        for (int pass = 0; pass < settings.TyrePasses; pass++)
        {
            foreach (var wheel in wheels)
                if (wheel.Grounded)
                    Forward(wheel, frame, h, ref v, ref w);
            for (int g = 0; g < _groupCount; g++)
                Sideways(ref _groups[g], g, wheels, frame, h, ref v, ref w);
        }

        foreach (var wheel in wheels)
            Spin(wheel, h, v, w);

        native.Velocity = v;
        native.AngularVelocity = w;

        foreach (var wheel in wheels)
            if (wheel.Grounded && wheel.HitBody is { } ground)
                PushGround(wheel, ground);
    }

    /// <summary>
    /// One wheel's suspension impulse for this substep, from the motion at the substep's start
    /// (so that no wheel's damper sees another wheel's push), and its contact frame.
    /// </summary>
    private void Support(WheelCollider wheel, Vector3 position, Quaternion rotation, in BodyFrame frame, float h, Vector3 v, Vector3 w)
    {
        wheel.Grounded = false;
        float travel = wheel.suspensionDistance;
        float radius = wheel.radius;
        var mountRotation = rotation * wheel.RotationLocal;
        var up = Vector3.Transform(Vector3.UnitY, mountRotation);
        var n = wheel.PlaneNormal;
        float tilt = Vector3.Dot(up, n);
        if (!wheel.HasPlane || tilt < 0.3f)
        {
            wheel.Extension = travel;
            return;
        }

        var mount = position + Vector3.Transform(wheel.MountLocal, rotation);
        float reach = Vector3.Dot(mount - wheel.PlanePoint, n) / tilt;
        float compression = travel + radius - reach;
        if (compression < 0f)
        {
            wheel.Extension = travel;
            return;
        }
        float x = MathF.Min(compression, travel);
        wheel.Extension = travel - x;
        wheel.Grounded = true;
        wheel.BottomedOut = compression > travel;
        wheel.ContactPoint = mount - up * reach;
        var arm = wheel.ContactPoint + up * wheel.forceAppPointDistance - position;
        var groundVelocity = wheel.HitBody is { } ground
            ? (Vector3)ground.Velocity + Vector3.Cross(ground.AngularVelocity, wheel.ContactPoint - (Vector3)ground.Position)
            : Vector3.Zero;

        float compressionRate = -Vector3.Dot(v + Vector3.Cross(w, mount - position) - groundVelocity, n) / tilt;
        var spring = wheel.suspensionSpring;
        float normalMass = frame.EffectiveMass(arm, n);
        // A damper stiffer than this would reverse the motion within one substep and ring.
        float damper = MathF.Min(spring.damper, normalMass / h);
        float force = wheel.SprungMassValue * _g
            + spring.spring * (x - spring.targetPosition * travel)
            + damper * compressionRate;
        wheel.SupportImpulse = MathF.Max(0f, force) * h;

        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.steerAngle * Rotations.DegreesToRadians);
        var heading = Vector3.Transform(Vector3.UnitZ, mountRotation * steer);
        var forward = heading - n * Vector3.Dot(heading, n);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, mountRotation), n));
        wheel.Arm = arm;
        wheel.ForwardDir = forward;
        wheel.GroundVelocity = groundVelocity;
        wheel.NormalMass = normalMass;
        wheel.ForwardMass = frame.EffectiveMass(arm, forward);
        wheel.DriveImpulse = wheel.motorTorque / radius * h;
        wheel.BrakeLimit = MathF.Abs(wheel.brakeTorque) / radius * h;
        wheel.AppliedForward = 0f;
        wheel.AppliedSide = 0f;
        wheel.Saturated = false;
    }

    /// <summary>Applies a wheel's suspension impulse; past full compression the bump stop takes whatever the spring did not.</summary>
    private static void Push(WheelCollider wheel, in BodyFrame frame, float h, ref Vector3 v, ref Vector3 w)
    {
        var n = wheel.PlaneNormal;
        frame.Apply(n * wheel.SupportImpulse, wheel.Arm, ref v, ref w);
        if (wheel.BottomedOut)
        {
            float approach = Vector3.Dot(v + Vector3.Cross(w, wheel.Arm) - wheel.GroundVelocity, n);
            if (approach < 0f)
            {
                float stop = -wheel.NormalMass * approach;
                frame.Apply(n * stop, wheel.Arm, ref v, ref w);
                wheel.SupportImpulse += stop;
            }
        }
        wheel.NormalForce = wheel.SupportImpulse / h;
    }

    /// <summary>
    /// Once every suspension has pushed: the slips as the tyres meet this substep (gravity
    /// included, which Jitter adds after this hook), each wheel's grip, and the axle groups.
    /// </summary>
    private void PrepareFriction(List<WheelCollider> wheels, in BodyFrame frame, float h, Vector3 v, Vector3 w)
    {
        _groupCount = 0;
        foreach (var wheel in wheels)
        {
            if (!wheel.Grounded)
                continue;
            int g = 0;
            while (g < _groupCount && (_groups[g].Cluster != wheel.AxleCluster || MathF.Abs(_groups[g].Steer - wheel.steerAngle) > 0.01f))
                g++;
            if (g == _groupCount)
            {
                if (_groupCount == _groups.Length)
                    Array.Resize(ref _groups, _groups.Length * 2);
                _groups[g] = new AxleGroup { Cluster = wheel.AxleCluster, Steer = wheel.steerAngle };
                _groupCount++;
            }
            wheel.Group = g;
            ref var group = ref _groups[g];
            // Weighted by load, with a floor so that a wheel just touching still counts a little.
            float weight = wheel.SupportImpulse + 1e-6f;
            group.Forward += wheel.ForwardDir * weight;
            group.Normal += wheel.PlaneNormal * weight;
            group.Arm += wheel.Arm * weight;
            group.Middle += wheel.Arm;
            group.Count++;
            group.GroundVelocity += wheel.GroundVelocity * weight;
            group.Load += weight;
        }

        for (int g = 0; g < _groupCount; g++)
        {
            ref var group = ref _groups[g];
            group.Arm /= group.Load;
            group.Middle /= group.Count;
            group.GroundVelocity /= group.Load;
            group.Normal = Vector3.Normalize(group.Normal);
            var forward = group.Forward - group.Normal * Vector3.Dot(group.Forward, group.Normal);
            group.Forward = Vector3.Normalize(forward);
            group.Side = Vector3.Cross(group.Normal, group.Forward);
            // Along the wheels' way the constraint sits at the middle of the group, across it where the load is.
            group.Arm += group.Forward * Vector3.Dot(group.Middle - group.Arm, group.Forward);
            group.Mass = frame.EffectiveMass(group.Arm, group.Side);
            var velocity = v + _gravity * h + Vector3.Cross(w, group.Arm) - group.GroundVelocity;
            float vx = Vector3.Dot(velocity, group.Forward);
            group.Slip = MathF.Atan2(Vector3.Dot(velocity, group.Side), MathF.Max(MathF.Abs(vx), settings.SlipReferenceSpeed));
        }

        foreach (var wheel in wheels)
        {
            if (!wheel.Grounded)
                continue;
            ref var group = ref _groups[wheel.Group];
            wheel.SideDir = group.Side;
            wheel.SidewaysSlip = group.Slip;
            wheel.SideLimit = wheel.SidewaysFriction.GripLimit(group.Slip) * wheel.SupportImpulse;
            float vx = Vector3.Dot(v + _gravity * h + Vector3.Cross(w, wheel.Arm) - wheel.GroundVelocity, wheel.ForwardDir);
            wheel.ForwardSlip = (wheel.Omega * wheel.radius - vx) / MathF.Max(MathF.Abs(vx), settings.SlipReferenceSpeed);
            wheel.ForwardLimit = wheel.ForwardFriction.GripLimit(wheel.ForwardSlip) * wheel.SupportImpulse;
        }
    }

    /// <summary>The drive plus whatever brake (up to its torque) stops the contact rolling, within the wheel's share of grip.</summary>
    private void Forward(WheelCollider wheel, in BodyFrame frame, float h, ref Vector3 v, ref Vector3 w)
    {
        float vx = Vector3.Dot(v + _gravity * h + Vector3.Cross(w, wheel.Arm) - wheel.GroundVelocity, wheel.ForwardDir);
        float fx = Math.Clamp(wheel.AppliedForward - wheel.ForwardMass * vx, wheel.DriveImpulse - wheel.BrakeLimit, wheel.DriveImpulse + wheel.BrakeLimit);
        float room = Room(wheel.ForwardLimit, wheel.AppliedSide, wheel.SideLimit);
        wheel.Saturated = MathF.Abs(fx) > room;
        if (wheel.Saturated)
            fx = MathF.CopySign(room, fx);
        frame.Apply(wheel.ForwardDir * (fx - wheel.AppliedForward), wheel.Arm, ref v, ref w);
        wheel.AppliedForward = fx;
    }

    /// <summary>The group's sideways impulse stops its centre sliding, within the grip its wheels have left.</summary>
    private void Sideways(ref AxleGroup group, int index, List<WheelCollider> wheels, in BodyFrame frame, float h, ref Vector3 v, ref Vector3 w)
    {
        float vy = Vector3.Dot(v + _gravity * h + Vector3.Cross(w, group.Arm) - group.GroundVelocity, group.Side);
        float limit = 0f;
        foreach (var wheel in wheels)
            if (wheel.Grounded && wheel.Group == index)
                limit += Room(wheel.SideLimit, wheel.AppliedForward, wheel.ForwardLimit);
        float impulse = Math.Clamp(group.Impulse - group.Mass * vy, -limit, limit);
        frame.Apply(group.Side * (impulse - group.Impulse), group.Arm, ref v, ref w);
        group.Impulse = impulse;
        foreach (var wheel in wheels)
            if (wheel.Grounded && wheel.Group == index)
                wheel.AppliedSide = impulse * (wheel.SupportImpulse + 1e-6f) / group.Load;
    }

    /// <summary>What is left of one limit of the friction ellipse while the other direction uses <paramref name="used"/> of its own.</summary>
    private static float Room(float limit, float used, float otherLimit)
    {
        if (otherLimit <= 0f)
            return used == 0f ? limit : 0f;
        float fraction = used / otherLimit;
        return limit * MathF.Sqrt(MathF.Max(0f, 1f - fraction * fraction));
    }

    /// <summary>A gripping wheel rolls with the ground; a spinning, locking or lifted one follows its torques.</summary>
    private void Spin(WheelCollider wheel, float h, Vector3 v, Vector3 w)
    {
        float radius = wheel.radius;
        if (wheel.Grounded && !wheel.Saturated)
        {
            var contactVelocity = v + _gravity * h + Vector3.Cross(w, wheel.Arm) - wheel.GroundVelocity;
            wheel.Omega = Vector3.Dot(contactVelocity, wheel.ForwardDir) / radius;
        }
        else
        {
            float inertia = wheel.SpinInertia;
            float road = wheel.Grounded ? wheel.AppliedForward * radius : 0f;
            float omega = wheel.Omega + (wheel.motorTorque * h - road) / inertia;
            float brake = MathF.Abs(wheel.brakeTorque) * h / inertia;
            wheel.Omega = MathF.Abs(omega) <= brake ? 0f : omega - MathF.CopySign(brake, omega);
        }
        wheel.SpinAngle = (wheel.SpinAngle + wheel.Omega * h) % (2f * MathF.PI);
        if (!wheel.Grounded)
        {
            wheel.NormalForce = 0f;
            wheel.ForwardSlip = 0f;
            wheel.SidewaysSlip = 0f;
        }
    }

    /// <summary>The wheel pushes back on ground that moves (a vehicle standing on a crate presses it down).</summary>
    private static void PushGround(WheelCollider wheel, JBody ground)
    {
        JVector impulse = -(wheel.PlaneNormal * wheel.SupportImpulse + wheel.ForwardDir * wheel.AppliedForward + wheel.SideDir * wheel.AppliedSide);
        JVector at = wheel.ContactPoint;
        ground.ApplyImpulse(impulse, at, true);
    }
}
