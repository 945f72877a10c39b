/*
 * Checks the chase rig of CarCam, which starts as a child of the vehicle, cuts itself loose and
 * then follows in physics steps. The tests advance fixed numbers of steps and compare the rig's
 * position and heading with the vehicle's.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class CarCamTests
{
    private static Runtime StartRig() =>
        Scenes.Start(r =>
        {
            var car = r.CreateObject("araba").With<RigidBody>(b => b.isKinematic = true);
            car.Transform.Position = new Vector3(0f, 0f, 0f);
            var rig = r.CreateObject("kamera ayagi", car).With<CarCam>();
            rig.Transform.LocalPosition = new Vector3(0f, 2f, -6f);
        });

    [Fact]
    public void The_rig_detaches_keeping_its_pose_and_trails_the_vehicle_a_fifth_of_the_way_each_step()
    {
        var r = StartRig();
        var rig = r.Object("kamera ayagi").Transform;
        Assert.Null(rig.Parent);
        Assert.Equal(new Vector3(0f, 2f, -6f), rig.Position);

        r.RunPhysicsSteps(1);
        // The car stands at the origin, so one step removes a fifth of the offset: 2 becomes 1.6
        // and -6 becomes -4.8.
        Assert.True(Vector3.Distance(new Vector3(0f, 1.6f, -4.8f), rig.Position) < 1e-4f);
    }

    [Fact]
    public void Reversing_faster_than_the_threshold_turns_the_rig_round_and_standing_still_faces_it_forward_again()
    {
        var r = StartRig();
        var rig = r.Object("kamera ayagi").Transform;
        var body = r.Get<RigidBody>("araba");

        body.velocity = new Vector3(0f, 0f, -2f);
        // The turn is gradual, so 200 steps give it time to settle before the heading is compared.
        r.RunPhysicsSteps(200);
        Assert.True(Vector3.Dot(rig.Forward, -Vector3.UnitZ) > 0.999f);

        body.velocity = new Vector3(0f, 0f, -0.5f); // below 1 unit a second the vehicle's forward counts
        r.RunPhysicsSteps(200);
        Assert.True(Vector3.Dot(rig.Forward, Vector3.UnitZ) > 0.999f);
    }
}
