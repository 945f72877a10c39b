/*
 * Writes an infinity or a NaN into a falling crate or its wheel, then checks that the engine logs
 * a single error and that the crate goes on falling. Writes supplies each case as a label for
 * failure messages, the write itself and the name the log must use. The one theory method builds
 * the crate, lets it fall, repeats the bad write over several frames and only then reads the log
 * and the pose.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

/// <summary>
/// An infinity or a NaN written into the physics (a script, a controller dividing by zero) used to
/// fail every step after it. Now it is refused where it comes in, said once, and the world steps on.
/// </summary>
public class NonFiniteInputTests
{
    private static readonly float Inf = float.PositiveInfinity;

    /// <summary>
    /// The third item must match the engine's log text exactly, because the test builds the
    /// expected line from it.
    /// </summary>
    public static TheoryData<string, Action<RigidBody>, string> Writes() => new()
    {
        { "a position", b => b.Transform.Position = new Vector3(Inf, 0f, 0f), "pose" },
        { "a rotation", b => b.Transform.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f), "pose" },
        { "a velocity", b => b.velocity = new Vector3(0f, Inf, 0f), "velocity" },
        { "an angular velocity", b => b.angularVelocity = new Vector3(float.NaN, 0f, 0f), "angular velocity" },
        { "a centre of mass", b => b.centerOfMass = new Vector3(0f, -Inf, 0f), "centre of mass" },
        { "a force", b => b.AddForce(new Vector3(Inf, 0f, 0f)), "force" },
        { "a force at a point", b => b.AddForceAtPosition(Vector3.UnitY, new Vector3(float.NaN, 0f, 0f)), "point of a force" },
        { "a motor torque", b => b.Owner.Transform.Find("wheel")!.Owner.GetComponent<WheelCollider>()!.motorTorque = Inf, "motorTorque" },
        { "a steer angle", b => b.Owner.Transform.Find("wheel")!.Owner.GetComponent<WheelCollider>()!.steerAngle = float.NaN, "steerAngle" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_value_that_is_not_finite_is_refused_once_and_the_body_moves_on_as_before(string what, Action<RigidBody> write, string named)
    {
        using var runtime = new Runtime();
        var crate = runtime.CreateObject("crate");
        crate.Transform.Position = new Vector3(0f, 10f, 0f);
        var body = crate.AddComponent<RigidBody>();
        body.mass = 10f;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        // The name matters twice: the last two writes find this child by it, and the expected
        // error quotes it.
        var wheel = runtime.CreateObject("wheel", crate);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent<WheelCollider>();
        // The crate is already moving down before the first bad write, so a lost velocity would
        // show.
        Sim.Run(runtime, 0.2f);
        var before = body.Transform.Position;

        // Five writes, 0.1 s apart, must still leave only one error line.
        for (int frame = 0; frame < 5; frame++)
        {
            write(body);
            Sim.Run(runtime, 0.1f);
        }

        var error = Assert.Single(runtime.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        // Wheel inputs are logged under the wheel's name and the rest under the crate's:
        // "steerAngle" expects the wheel, "pose" the crate.
        Assert.StartsWith($"error: \"{(named.StartsWith("motor", StringComparison.Ordinal) || named.StartsWith("steer", StringComparison.Ordinal) ? "wheel" : "crate")}\": refused the {named} ", error);
        // The finite check is needed beside the comparison, since negative infinity would also
        // count as lower than before.
        Assert.True(float.IsFinite(body.Transform.Position.Y) && body.Transform.Position.Y < before.Y, $"{what}: the body is at {body.Transform.Position}, it was at {before}");
        Assert.True(float.IsFinite(body.velocity.Y) && body.velocity.Y < 0f, $"{what}: velocity {body.velocity}");
        Assert.True(float.IsFinite(body.Transform.Rotation.W), $"{what}: rotation {body.Transform.Rotation}");
    }
}
