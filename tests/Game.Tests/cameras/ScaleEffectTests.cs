/*
 * Runs the slow zoom on a single object through physics steps and checks where its growth stops.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class ScaleEffectTests
{
    [Fact]
    public void The_slow_zoom_grows_until_just_past_one_point_two_in_about_667_steps_and_stays()
    {
        var r = Scenes.Start(s => s.CreateObject("logo").AddComponent<yaklastirma>());
        var logo = r.Object("logo").Transform;
        r.RunPhysicsSteps(660);
        Assert.True(logo.LocalScale.X < 1.2f);
        r.RunPhysicsSteps(10);
        float reached = logo.LocalScale.X;
        // The upper bound leaves only 0.0004 past 1.2, so growth has to end right after the
        // crossing.
        Assert.InRange(reached, 1.2f, 1.2004f);
        r.RunPhysicsSteps(100);
        Assert.Equal(reached, logo.LocalScale.X);
        Assert.Equal(logo.LocalScale.X, logo.LocalScale.Z);
    }
}
