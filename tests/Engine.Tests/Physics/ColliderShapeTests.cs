/*
 * Checks collider shapes by what they do in the simulation. Shapes pairs a name with the height at
 * which the centre of mass should rest, and Shape builds the collider for that name on a falling
 * body. A second test sends a ball and two sleds over one floor to check bounce and friction.
 */
using System.Numerics;

namespace TightSpot.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// Each height is the distance from the lowest point to the centre of mass in the resting pose:
    /// half of 0.4 for the box, the radius for lying round shapes, half of 0.6 for the standing
    /// cylinder.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box 1 × 0.4 × 2", 0.2f },
        { "sphere r 0.3", 0.3f },
        { "capsule along x, r 0.25", 0.25f },
        { "capsule along z, r 0.2", 0.2f },
        { "cylinder along z, r 0.4", 0.4f },
        { "cylinder standing, 0.6 tall", 0.3f },
        // A wedge 0.5 m high: its centroid is a third of the way up.
        { "hull of a wedge", 0.5f / 3f },
        { "box scaled by its object", 0.5f },
    };

    /// <summary>
    /// The names are keys shared with Shapes and must match to the letter; a name without a case
    /// here would add no collider.
    /// </summary>
    private static void Shape(SceneObject o, string name)
    {
        switch (name)
        {
            case "box 1 × 0.4 × 2": o.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.4f, 2f); break;
            case "sphere r 0.3": o.AddComponent<SphereCollider>().Radius = 0.3f; break;
            case "capsule along x, r 0.25":
                var lying = o.AddComponent<CapsuleCollider>();
                (lying.Radius, lying.Height, lying.Direction) = (0.25f, 1.5f, ColliderAxis.X);
                break;
            case "capsule along z, r 0.2":
                var pipe = o.AddComponent<CapsuleCollider>();
                (pipe.Radius, pipe.Height, pipe.Direction) = (0.2f, 2f, ColliderAxis.Z);
                break;
            case "cylinder along z, r 0.4":
                var roller = o.AddComponent<CylinderCollider>();
                (roller.Radius, roller.Height, roller.Direction) = (0.4f, 2f, ColliderAxis.Z);
                break;
            // No direction is set, so this case also relies on the cylinder standing upright by
            // default.
            case "cylinder standing, 0.6 tall":
                var drum = o.AddComponent<CylinderCollider>();
                (drum.Radius, drum.Height) = (0.5f, 0.6f);
                break;
            case "hull of a wedge":
                // Four points form the base at -0.25 and two the top edge at 0.25. The triangular
                // section has its centroid at (-0.25 - 0.25 + 0.25) / 3 = -0.083, which is 0.167
                // above the base.
                o.AddComponent<ConvexHullCollider>().SetPoints([new(-1, -0.25f, -1), new(1, -0.25f, -1), new(-1, -0.25f, 1), new(1, -0.25f, 1), new(-1, 0.25f, -1), new(1, 0.25f, -1)]);
                break;
            case "box scaled by its object":
                // Only x and z are stretched; the height stays 1, so the centre still rests at
                // 0.5.
                o.Transform.LocalScale = new Vector3(2f, 1f, 2f);
                o.AddComponent<BoxCollider>();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_comes_to_rest_with_its_centre_of_mass_at_its_own_height(string name, float height)
    {
        using var runtime = new Runtime();
        VehicleFixtures.Ground(runtime);
        var o = runtime.CreateObject(name);
        o.Transform.Position = new Vector3(0.3f, 2f, 0.7f);
        o.AddComponent<RigidBody>().mass = 20f;
        Shape(o, name);

        Sim.Run(runtime, 4f);

        // Jitter lets a resting contact sink by its allowed penetration, a centimetre.
        float y = o.GetComponent<RigidBody>()!.WorldCenterOfMass.Y;
        Assert.InRange(y, height - 0.015f, height + 0.002f);
        // The ray falls from 5 m over the spot where the body was dropped. It must meet the shape
        // before the ground, which also shows that the body did not roll away.
        Assert.True(runtime.Physics.RayCast(new Vector3(0.3f, 5f, 0.7f), -Vector3.UnitY, 10f, out var top));
        Assert.Same(o.GetComponent<Collider>(), top.Collider);
    }

    [Fact]
    public void Restitution_bounces_and_friction_holds()
    {
        using var runtime = new Runtime();
        var floor = VehicleFixtures.Box(runtime, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        // The floor has no friction of its own, yet the rubber sled has to stop on it. The
        // friction of a pair therefore cannot be the product or the smaller of the two values.
        floor.Friction = 0f;
        floor.Restitution = 0.8f;

        var ball = runtime.CreateObject("ball");
        ball.Transform.Position = new Vector3(-20f, 3f, 0f);
        ball.AddComponent<RigidBody>().mass = 1f;
        var bouncy = ball.AddComponent<SphereCollider>();
        bouncy.Restitution = 0.8f;

        RigidBody Sled(string name, float x, float friction)
        {
            var o = runtime.CreateObject(name);
            // Half the sled's height of 0.5, so it starts right on the floor.
            o.Transform.Position = new Vector3(x, 0.25f, 0f);
            var body = o.AddComponent<RigidBody>();
            body.mass = 10f;
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 0.5f, 1f);
            box.Friction = friction;
            return body;
        }
        var slippery = Sled("ice", 0f, 0f);
        var grippy = Sled("rubber", 10f, 1f);
        Sim.Run(runtime, 0.2f);
        // Both sleds get the same push once they have settled, leaving friction as the only
        // difference between them.
        slippery.velocity = grippy.velocity = new Vector3(0f, 0f, 3f);

        float highestAfterBounce = 0f;
        bool bounced = false;
        Sim.Run(runtime, 1.5f, () =>
        {
            var body = ball.GetComponent<RigidBody>()!;
            // Rising faster than 1 m/s marks the first bounce. Without this flag the height of the
            // fall itself would count as the highest point.
            bounced |= body.velocity.Y > 1f;
            if (bounced)
                highestAfterBounce = MathF.Max(highestAfterBounce, ball.Transform.Position.Y);
        });

        Assert.True(highestAfterBounce > 1.2f, $"bounced back to {highestAfterBounce} m");
        Assert.InRange(slippery.velocity.Z, 2.9f, 3.01f);
        Assert.InRange(grippy.velocity.Length(), 0f, 0.05f);
    }
}
