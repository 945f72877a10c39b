using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class EasySuspensionTests
{
    private const float Radius = 0.35f;

    public static TheoryData<bool, float, float, bool, float, float, float> Cases => new()
    {
        // dynamic body (else nothing rests on the wheels), frequency, target, set the travel,
        // then the spring, damper and travel each wheel ends with
        { true, 10f, 0.5f, true, 100000f, 16000f, 1000f * 9.81f / (0.5f * 100000f) }, // a 1000 kg share
        { true, 10f, 0f, true, 100000f, 16000f, 0.3f },  // no target: the travel stays
        { true, 10f, 0.5f, false, 100000f, 16000f, 0.3f }, // travel not asked for
        { true, 0f, 0.5f, true, 0f, 0f, 0.3f },          // no frequency, no spring: the travel stays, no infinity
        { false, 10f, 0.5f, true, 0f, 0f, 0.3f },        // a wheel carrying nothing: no NaN
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Springs_follow_the_mass_each_wheel_carries(bool carries, float frequency, float target, bool setTravel, float spring, float damper, float travel)
    {
        var r = Scenes.Start(s =>
        {
            var car = s.CreateObject("arac");
            var body = car.AddComponent<RigidBody>();
            body.mass = 2000f;
            body.isKinematic = !carries;
            body.centerOfMass = new Vector3(0f, 0.2f, 0f);
            foreach (float x in new[] { -0.8f, 0.8f })
            {
                var wheel = s.CreateObject(x < 0f ? "sol" : "sag", car).AddComponent<WheelCollider>();
                wheel.Transform.LocalPosition = new Vector3(x, -0.1f, 0f);
                wheel.radius = Radius;
                wheel.suspensionDistance = 0.3f;
                wheel.suspensionSpring = new SuspensionSpring(1f, 1f, target);
            }
            car.With<EasySuspension>(e => { e.naturalFrequency = frequency; e.setSuspensionDistance = setTravel; });
        });
        r.Frame(Scenes.Frame);

        foreach (var name in new[] { "sol", "sag" })
        {
            var wheel = r.Get<WheelCollider>(name);
            Assert.Equal(spring, wheel.suspensionSpring.spring, 1f);
            Assert.Equal(damper, wheel.suspensionSpring.damper, 1f);
            Assert.Equal(target, wheel.suspensionSpring.targetPosition);
            Assert.Equal(travel, wheel.suspensionDistance, 4);
            // The force point at the centre of mass's height, less the shift: 0.2 + 0.1 + 0.35 − 0.03.
            Assert.Equal(0.62f, wheel.forceAppPointDistance, 4);
        }
    }

    [Fact]
    public void A_switched_off_wheel_is_left_alone()
    {
        var r = Scenes.Start(s =>
        {
            var car = s.CreateObject("arac");
            car.AddComponent<RigidBody>().mass = 2000f;
            var wheel = s.CreateObject("sol", car).AddComponent<WheelCollider>();
            wheel.suspensionSpring = new SuspensionSpring(123f, 45f, 0.5f);
            wheel.Owner.SetActive(false);
            car.AddComponent<EasySuspension>();
        });
        r.Frame(Scenes.Frame);
        Assert.Equal(123f, r.Get<WheelCollider>("sol").suspensionSpring.spring);
    }
}
