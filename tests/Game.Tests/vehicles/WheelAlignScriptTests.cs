/*
 * Checks that WheelAlignScript poses a visible wheel model from its WheelCollider: position from
 * the ground or the suspension travel, rotation from the mount, the steering and the rolling
 * angle. Start builds a turned car with one wheel, with or without a floor, and either held still
 * or free to move. The tests then run frames and compare the model with values worked out from the
 * mount's transform and the wheel's rpm.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class WheelAlignScriptTests
{
    private const float Radius = 0.3f;
    private const float Travel = 0.25f;

    private static Runtime Start(bool ground, bool moving = false) => Scenes.Start(s =>
    {
        if (ground)
        {
            var floor = s.CreateObject("zemin");
            // The box is 2 high and centred at -1, so its top lies at y = 0 and heights in the
            // tests read directly as heights above the ground.
            floor.Transform.Position = new Vector3(0f, -1f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 2f, 40f);
        }
        var car = s.CreateObject("arac");
        // The car is only turned about Y and the wheel has no local height, so the mount stays at
        // 0.45. That is within travel plus radius (0.25 + 0.3 = 0.55) of the floor, so the wheel
        // can touch it.
        car.Transform.Position = new Vector3(2f, 0.45f, 1f);
        car.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        var body = car.AddComponent<RigidBody>();
        body.mass = 800f;
        // Kinematic keeps the car at its exact height for the position checks. The rolling tests
        // pass moving: true to leave the body free.
        body.isKinematic = !moving;
        // The car's own body lies in the ray's way: the wheel model must look through it.
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        var wheel = s.CreateObject("teker", car).AddComponent<WheelCollider>();
        wheel.Transform.LocalPosition = new Vector3(-0.8f, 0f, 1.2f);
        wheel.radius = Radius;
        wheel.suspensionDistance = Travel;
        wheel.steerAngle = 20f;
        // The model has no parent, so it doesn't follow the car by itself. A pose that matches the
        // mount has to come from the script.
        s.CreateObject("teker_model").With<WheelAlignScript>(w => w.CorrespondingCollider = wheel);
    });

    [Theory]
    [InlineData(true, 0.3f)]            // on the ground: one radius above the hit point
    [InlineData(false, 0.45f - Travel)] // nothing below: hanging at full travel below the mount
    public void The_model_sits_on_the_ground_under_its_wheel_or_hangs_at_full_travel(bool ground, float height)
    {
        var r = Start(ground);
        r.Frame(Scenes.Frame);

        var model = r.Object("teker_model").Transform;
        var mount = r.Object("teker").Transform;
        Assert.Equal(mount.Position.X, model.Position.X, 4);
        Assert.Equal(mount.Position.Z, model.Position.Z, 4);
        Assert.Equal(height, model.Position.Y, 4);
        // No torque is applied here, so the rolling part is zero and only the 20° of steering is
        // added to the mount's rotation.
        var expected = mount.Rotation * Rotations.Euler(0f, 20f, 0f);
        Assert.True(Rotations.Angle(expected, model.Rotation) < 0.01f);
    }

    [Fact]
    public void A_rolling_wheel_turns_the_model_by_six_degrees_a_second_per_revolution_a_minute_and_wraps_at_360()
    {
        var r = Start(ground: false, moving: true);
        var wheel = r.Get<WheelCollider>("teker");
        var align = r.Get<WheelAlignScript>("teker_model");
        wheel.motorTorque = 40f; // spins up in the air

        float expected = 0f;
        float largest = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            r.Frame(Scenes.Frame);
            // One revolution a minute is 360° in 60 s, or 6° a second, so 100 rpm adds 600° × the
            // frame time. The sum is left unwrapped here and reduced by 360 only for the
            // comparison.
            expected += wheel.rpm * 6f * Scenes.Frame;
            largest = MathF.Max(largest, align.RotationValue);
            Assert.InRange(align.RotationValue, 0f, 360f);
        }
        // Needs more than two full turns, otherwise the modulo check below could pass without the
        // angle having wrapped.
        Assert.True(expected > 720f, $"the wheel turned only {expected}°");
        Assert.Equal(expected % 360f, align.RotationValue, 0.05f);
        var mount = r.Object("teker").Transform;
        // The model is posed before the frame's own step is added, so it lags RotationValue by one
        // step and that step is taken off again. A wrap in between does no harm: 5° less a step of
        // 12° is -7°, the same rotation as 353°.
        var rolled = mount.Rotation * Rotations.Euler(align.RotationValue - wheel.rpm * 6f * Scenes.Frame, 20f, 0f);
        Assert.True(Rotations.Angle(rolled, r.Object("teker_model").Transform.Rotation) < 0.05f);
    }

    [Fact]
    public void Where_nothing_draws_the_level_the_model_stays_put_but_its_rolling_angle_still_counts()
    {
        var r = Start(ground: false, moving: true);
        r.RenderSettings.Presented = false;
        var wheel = r.Get<WheelCollider>("teker");
        var model = r.Object("teker_model").Transform;
        var align = r.Get<WheelAlignScript>("teker_model");
        // Taken after Start and before the first frame, so the comparison is with the pose and
        // angle the model had before any unpresented frame ran.
        var (position, rotation, angle) = (model.Position, model.Rotation, align.RotationValue);
        wheel.motorTorque = 40f;

        float expected = angle;
        for (int frame = 0; frame < 30; frame++)
        {
            r.Frame(Scenes.Frame);
            expected += wheel.rpm * 6f * Scenes.Frame;
        }

        // Shows that the wheel really turned; without it, an unmoved model would prove nothing.
        Assert.True(expected > 30f, $"the wheel turned only {expected - angle}°");
        Assert.Equal(position, model.Position);
        Assert.Equal(rotation, model.Rotation);
        Assert.Equal(expected % 360f, align.RotationValue, 0.05f);
    }
}
