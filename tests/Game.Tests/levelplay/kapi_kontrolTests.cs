/*
 * Checks kapi_kontrol, a gate trigger that lifts its arm while a vehicle with the parking tag is
 * inside. Entering sets kontrol to 1 and leaving sets it to 0; each physics step in between turns
 * the arm by one degree until it passes its limit. Most tests report the contacts by hand and
 * count physics steps, and the last one lets a moving car reach the trigger through the physics.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class kapi_kontrolTests
{
    private static Runtime Start(float armAngle) => Scenes.Start(s =>
    {
        var arm = s.CreateObject("kapi kolu");
        arm.Transform.LocalRotation = Rotations.Euler(armAngle, 0f, 0f);
        s.CreateObject("kapi tetik").With<BoxCollider>(b => b.IsTrigger = true).With<kapi_kontrol>(k => k.kapinesne = arm);
        s.CreateObject(Roster.Objects.Vehicle).Tag = Roster.Tags.ParkingVehicle;
    });

    /// <summary>
    /// Angles are read as 0 to 360, so an arm turned just below zero shows as about 359, not -1.
    /// The stop check depends on that wrap.
    /// </summary>
    private static float ArmAngle(Runtime r) => Rotations.ToEuler(r.Object("kapi kolu").Transform.LocalRotation).X;

    [Fact]
    public void With_the_vehicle_in_the_trigger_the_arm_lifts_at_fifty_degrees_a_second_until_it_wraps_past_zero()
    {
        var r = Start(60f);
        Contacts.TriggerEnter(r.Object("kapi tetik"), r.Object(Roster.Objects.Vehicle));
        Assert.Equal(1, r.Get<kapi_kontrol>("kapi tetik").kontrol);

        // Fifty degrees a second at one degree a step means 0.02 s steps, so 30 steps take the arm
        // from 60 to 30 degrees.
        r.RunPhysicsSteps(30);
        Assert.Equal(30f, ArmAngle(r), 2);
        int steps = 30;
        // The cap of 200 steps ends the loop if the arm never passes StopAngle, so the test fails
        // on the range check and does not hang.
        while (ArmAngle(r) <= kapi_kontrol.StopAngle && steps < 200)
        {
            r.RunPhysicsSteps(1);
            steps++;
        }
        // 60° at 1° a step: the first step past 0 is the 61st (about 1.2 s).
        Assert.InRange(steps, 60, 62);
        float stoppedAt = ArmAngle(r);
        Assert.InRange(stoppedAt, 355f, 360f);
        r.RunPhysicsSteps(50);
        Assert.Equal(stoppedAt, ArmAngle(r), 3);
    }

    [Fact]
    public void The_arm_stops_where_it_is_when_the_vehicle_leaves_and_never_comes_down()
    {
        var r = Start(60f);
        var trigger = r.Object("kapi tetik");
        Contacts.TriggerEnter(trigger, r.Object(Roster.Objects.Vehicle));
        // 25 steps lift the arm from 60 to 35 degrees; the 50 steps after the exit must leave it
        // there.
        r.RunPhysicsSteps(25);
        Contacts.TriggerExit(trigger, r.Object(Roster.Objects.Vehicle));
        r.RunPhysicsSteps(50);
        Assert.Equal(0, r.Get<kapi_kontrol>("kapi tetik").kontrol);
        Assert.Equal(35f, ArmAngle(r), 2);
    }

    [Theory]
    [InlineData(Roster.Tags.Untagged, 60f)] // a vehicle in its grace period is not seen
    [InlineData("Player", 60f)]
    [InlineData(Roster.Tags.ParkingVehicle, 357f)] // an arm already past its limit never moves
    public void Other_objects_and_an_arm_past_its_limit_leave_the_gate_as_it_is(string tag, float armAngle)
    {
        var r = Start(armAngle);
        var visitor = r.Object(Roster.Objects.Vehicle);
        visitor.Tag = tag;
        Contacts.TriggerEnter(r.Object("kapi tetik"), visitor);
        r.RunPhysicsSteps(40);
        Assert.Equal(armAngle, ArmAngle(r), 2);
    }

    [Fact]
    public void A_vehicle_driven_into_the_trigger_lifts_the_arm()
    {
        var r = Start(60f);
        var car = r.Object(Roster.Objects.Vehicle);
        car.Transform.Position = new Vector3(0f, 0f, -10f);
        // Kinematic, so the body keeps its 5 m/s unaffected by gravity or forces. In 1.8 s its
        // centre goes from z = -10 to about -1, past the near face of the 4 m deep trigger at -2.
        car.With<RigidBody>(b => { b.isKinematic = true; b.velocity = new Vector3(0f, 0f, 5f); }).With<BoxCollider>();
        r.Object("kapi tetik").GetComponent<BoxCollider>()!.Size = new Vector3(4f, 2f, 4f);
        r.Run(1.8f); // the car's front is 1.4 m into the 4 m trigger by now
        Assert.Equal(1, r.Get<kapi_kontrol>("kapi tetik").kontrol);
        Assert.True(ArmAngle(r) < 60f);
    }
}
