/*
 * Backs each vehicle with more than four wheels on open ground, releases the gas and measures how
 * far it rolls on. The brake key is never pressed, so whatever stops the truck acts by itself.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>What a truck does when the driver takes their foot off after backing: the idle brakes hold it.</summary>
public class LetGoTests
{
    public static TheoryData<string> Trucks => [.. VehicleSetups.IdsInChainOrder().Where(id => Roster.ById(id)!.WheelCount > 4)];

    [Theory]
    [MemberData(nameof(Trucks))]
    public void A_truck_backed_for_three_seconds_and_let_go_comes_to_rest_within_a_metre_and_a_half(string truck)
    {
        using var ground = new OpenGround(truck);
        ground.ToggleGear();
        ground.Key(Key.Up, true);
        ground.Seconds(3f);
        // Without this check a truck that never moved would pass the limits on rolling and final
        // speed below.
        Assert.True(ground.ForwardSpeed < -0.2f, $"backing at only {ground.ForwardSpeed:0.00} m/s");
        ground.Key(Key.Up, false);
        var letGo = ground.Vehicle.Transform.Position;
        ground.Seconds(20f);
        Assert.InRange(Vector3.Distance(letGo, ground.Vehicle.Transform.Position), 0f, 1.5f);
        // Distance alone could hide a slow creep, so the speed after 20 seconds must also be
        // almost zero.
        Assert.InRange(ground.Body.velocity.Length(), 0f, 0.01f);
    }
}
