/*
 * Follows a decoration moved by levelsecimhareketler through its phases: a drift, a jump to a
 * sinking path, a jump to a rising one, then rest. Movement is counted in physics steps, so the
 * phases must be checked in this order on one running scene.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class levelsecimhareketlerTests
{
    [Fact]
    public void The_decoration_drifts_right_jumps_sinks_jumps_rises_and_then_stays()
    {
        var r = Scenes.Start(s =>
        {
            var thing = s.CreateObject("dekor");
            thing.Transform.LocalPosition = new Vector3(-0.13f, 0f, 0f);
            thing.AddComponent<levelsecimhareketler>();
        });
        var thing = r.Object("dekor").Transform;
        // The drift is 0.003 a step in x: 99 steps take it from -0.13 to 0.167.
        r.RunPhysicsSteps(99);
        AssertNear(new Vector3(0.167f, 0.0396f, 0.0297f), thing.LocalPosition);
        r.RunPhysicsSteps(2);
        Assert.InRange(thing.LocalPosition.Y, 2.0f, 2.02f); // jumped to the second phase

        int sinking = 0;
        // Sinking 2.4 units at about 0.003 a step takes some 800 steps; the cap of 2000 keeps a
        // stuck object from looping forever.
        while (thing.LocalPosition.Y > -0.4f && sinking < 2000) { r.RunPhysicsSteps(1); sinking++; }
        Assert.InRange(sinking, 800, 815);
        AssertNear(new Vector3(-2.5f, -0.4f, -2.071f), thing.LocalPosition);

        int rising = 0;
        while (thing.LocalPosition.Y < 1.4f && rising < 2000) { r.RunPhysicsSteps(1); rising++; }
        Assert.InRange(rising, 595, 605);
        var stopped = thing.LocalPosition;
        r.RunPhysicsSteps(100);
        Assert.Equal(stopped, thing.LocalPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, was {actual}");
}
