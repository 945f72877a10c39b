using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class AntiRollBarTests
{
    private const float Mass = 1000f;
    private const float Radius = 0.3f;
    private const float Travel = 0.4f;

    public static TheoryData<float, float, float, float, float> Cases => new()
    {
        // mount heights above the ground (left, right), the left wheel's travel, then the upward
        // force (N) the left and the right side should get from a 5000 N bar
        { 0.5f, 0.5f, Travel, 0f, 0f },          // equally compressed: nothing
        { 0.5f, 0.6f, Travel, 1250f, -1250f },   // left half out (0.5), right three quarters (0.75)
        { 0.5f, 2.0f, Travel, 2500f, 0f },       // right in the air: its travel counts as 1, only the left is pushed
        { 0.25f, 0.5f, 0f, 0f, 0f },             // a wheel with no travel: nothing to compare, and no NaN
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_more_compressed_side_is_pushed_up_and_the_other_down(float leftHeight, float rightHeight, float leftTravel, float leftUp, float rightUp)
    {
        // The same body with and without the bar: what differs after the first step in which the
        // wheels touch is the bar's push alone.
        var (with, _) = Run(5000f, leftHeight, rightHeight, leftTravel);
        var (without, body) = Run(0f, leftHeight, rightHeight, leftTravel);

        var pushed = with.Velocity - without.Velocity;
        float expectedLift = (leftUp + rightUp) * GameTime.PhysicsStep / Mass;
        Assert.True(float.IsFinite(with.Velocity.Y) && float.IsFinite(with.Spin.Z));
        Assert.Equal(expectedLift, pushed.Y, 0.002f);
        // Lifting the left (−x) side turns the body about −z; the right side alone about +z.
        float roll = (with.Spin - without.Spin).Z;
        var torque = Vector3.Cross(new Vector3(-0.8f, 0f, 0f), Vector3.UnitY * leftUp) + Vector3.Cross(new Vector3(0.8f, 0f, 0f), Vector3.UnitY * rightUp);
        if (torque.Z == 0f)
            Assert.Equal(0f, roll);
        else
            Assert.Equal(MathF.Sign(torque.Z), MathF.Sign(roll));
    }

    private static ((Vector3 Velocity, Vector3 Spin), RigidBody) Run(float stiffness, float leftHeight, float rightHeight, float leftTravel)
    {
        var r = Scenes.Start(s =>
        {
            var ground = s.CreateObject("zemin");
            ground.Transform.Position = new Vector3(0f, -1f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 2f, 40f);
            // No body collider: the wheels alone hold the car up, at the heights the case gives.
            var car = s.CreateObject("arac");
            car.Transform.Position = new Vector3(0f, 0.5f, 0f);
            var body = car.AddComponent<RigidBody>();
            body.mass = Mass;
            body.angularDrag = 0f;
            body.drag = 0f;
            body.centerOfMass = Vector3.Zero;
            var left = Wheel(s, car, "sol", new Vector3(-0.8f, leftHeight - 0.5f, 0f), leftTravel);
            var right = Wheel(s, car, "sag", new Vector3(0.8f, rightHeight - 0.5f, 0f), Travel);
            car.With<AntiRollBar>(b => { b.wheelL = left; b.wheelR = right; b.antiRollVal = stiffness; });
        });
        // A new body has no ground under its wheels before its second step; the third is the bar's first push.
        r.RunPhysicsSteps(3);
        var car = r.Get<RigidBody>("arac");
        return ((car.velocity, car.angularVelocity), car);
    }

    private static WheelCollider Wheel(Runtime r, SceneObject car, string name, Vector3 at, float travel)
    {
        var holder = r.CreateObject(name, car);
        holder.Transform.LocalPosition = at;
        var wheel = holder.AddComponent<WheelCollider>();
        wheel.radius = Radius;
        wheel.suspensionDistance = travel;
        // Each wheel carries its share of the weight and no more, whatever its compression.
        wheel.suspensionSpring = new SuspensionSpring(0f, 0f, 0.5f);
        return wheel;
    }
}
