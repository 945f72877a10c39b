/*
 * Checks which bodies get a blob shadow and where the patch lies. CarOnGround builds a ground and
 * a car, with or without wheels, and steps the physics; a test then calls Update on a fresh
 * BlobShadowList and reads its Shadows. The list shows the state at its last Update, so a test
 * that changes the body must update again before looking.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

/// <summary>Blob shadows come from bodies on wheels, lie on the ground under them and follow their turns.</summary>
public class BlobShadowListTests
{
    /// <summary>A 2 m × 4 m box car on four wheels above a flat ground box, turned by <paramref name="yaw"/> degrees.</summary>
    private static (Runtime Runtime, RigidBody Body) CarOnGround(float yaw = 0f, bool wheels = true)
    {
        // The caller receives this runtime still alive and has to dispose of it.
        var runtime = new Runtime();
        var ground = runtime.CreateObject("ground");
        // The box is 1 m thick, so its centre at -0.5 puts the top face at height 0, which the
        // patch height is measured against.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);

        var car = runtime.CreateObject("car");
        car.Transform.Position = new Vector3(3f, 0.5f, -2f);
        car.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var body = car.AddComponent<RigidBody>();
        body.mass = 1000f;
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.6f, 4f);
        var look = runtime.CreateObject("body", car);
        // The visible box is set 0.5 m ahead of the collider, so a patch centred on the body's
        // origin instead of the renderer would be noticed.
        look.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.5f);
        look.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(2f, 1f, 4f);
        if (wheels)
            foreach (var (x, z) in new[] { (-0.8f, 1.2f), (0.8f, 1.2f), (-0.8f, -1.2f), (0.8f, -1.2f) })
            {
                var w = runtime.CreateObject("wheel", car);
                w.Transform.LocalPosition = new Vector3(x, 0f, z);
                var wheel = w.AddComponent<WheelCollider>();
                wheel.radius = 0.3f;
                wheel.suspensionDistance = 0.2f;
            }
        // The car needs these steps to settle on its suspension; before them the wheels have had
        // no chance to find the ground.
        runtime.Step(60, GameTime.PhysicsStep);
        return (runtime, body);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(30f)]
    public void A_car_on_its_wheels_has_one_patch_on_the_ground_as_big_as_it_and_turned_with_it(float yaw)
    {
        var (runtime, body) = CarOnGround(yaw);
        using var _ = runtime;
        var list = new BlobShadowList();
        list.Update(runtime);

        var shadow = Assert.Single(list.Shadows);
        // The renderer sits 0.5 m ahead of the body's origin: so does the patch.
        var expected = body.Transform.TransformPoint(new Vector3(0f, 0f, 0.5f));
        Assert.InRange(Vector2.Distance(new Vector2(shadow.Center.X, shadow.Center.Z), new Vector2(expected.X, expected.Z)), 0f, 0.02f);
        Assert.InRange(shadow.Center.Y, 0f, 0.05f);
        // Half of the 2 m width is 1 m, and half of the 4 m length is 2 m; the patch may be up to
        // half as large again but not smaller than the car.
        Assert.InRange(shadow.HalfRight.Length(), 1.0f, 1.5f);
        Assert.InRange(shadow.HalfForward.Length(), 2.0f, 3.0f);
        // A dot product near 1 means the same heading; a patch turned end for end would give -1.
        Assert.InRange(Vector3.Dot(Vector3.Normalize(shadow.HalfForward), body.Transform.Forward), 0.999f, 1.001f);
        Assert.InRange(MathF.Abs(shadow.HalfRight.Y) + MathF.Abs(shadow.HalfForward.Y), 0f, 1e-3f);
        Assert.Equal(BlobShadowList.FullOpacity, shadow.Opacity, 3);
    }

    [Fact]
    public void No_patch_for_a_body_without_wheels_a_kinematic_one_or_a_car_in_the_air()
    {
        var (crate, _) = CarOnGround(wheels: false);
        using (crate)
        {
            var list = new BlobShadowList();
            list.Update(crate);
            Assert.Empty(list.Shadows);
        }

        var (runtime, body) = CarOnGround();
        using var _ = runtime;
        var shadows = new BlobShadowList();
        body.isKinematic = true;
        // No step is needed after the switch to kinematic: Update reads the body's present state.
        shadows.Update(runtime);
        Assert.Empty(shadows.Shadows);

        body.isKinematic = false;
        body.Transform.Position += new Vector3(0f, 5f, 0f);
        // The car was moved by hand, so physics has to step before the wheels can report that they
        // have left the ground. Two steps are too few for it to fall back 5 m.
        runtime.Step(2, GameTime.PhysicsStep);
        shadows.Update(runtime);
        Assert.Empty(shadows.Shadows);
    }
}
