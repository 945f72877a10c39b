/*
 * Checks when uyarises plays its warning as something touches a post. StartWarning builds a scene
 * with two tagged vehicles, an untagged object and the post, and Touch makes a contact and returns
 * how many sounds it caused. Time matters as much as the touching object: enough play must pass in
 * physics steps before a warning can sound.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class uyarisesTests
{
    private const string Post = "direk";

    private static Runtime StartWarning(bool withObstacle, bool obstacleOn) =>
        Scenes.Start(r =>
        {
            r.CreateObject(Roster.Objects.Vehicle).Tag = Roster.Tags.ParkingVehicle;
            r.CreateObject("gezgin").Tag = Roster.Tags.Vehicle;
            r.CreateObject("kedi");
            var post = r.CreateObject(Post).With<uyarises>();
            // The obstacle component is added but switched off or on, so the tests can tell a
            // disabled obstacle from one that is absent.
            if (withObstacle)
                post.AddComponent<carpismalar>().Enabled = obstacleOn;
        }, beforeLoad: r => r.Clips.Register(new AudioClip(Roster.Clips.Warning, 100, 1, new float[10])));

    private static int Touch(Runtime r, string by)
    {
        var source = r.Get<uyarises>(Post).audioSource3!;
        Contacts.CollisionBegin(r.Object(Post), r.Object(by), Vector3.Zero);
        var sounds = new List<OneShot>();
        // Taking the one-shots empties the source, so the count covers this touch alone and not
        // earlier ones.
        source.TakeOneShots(sounds);
        Assert.All(sounds, s => Assert.Equal(0.1f, s.VolumeScale));
        return sounds.Count;
    }

    [Theory]
    [InlineData(true, false, Roster.Objects.Vehicle, 1)]
    [InlineData(true, false, "gezgin", 1)] // the plain vehicle tag counts too
    [InlineData(true, false, "kedi", 0)]
    [InlineData(true, true, Roster.Objects.Vehicle, 0)] // a live obstacle costs time instead
    [InlineData(false, false, Roster.Objects.Vehicle, 0)]
    public void A_warning_sounds_only_on_a_switched_off_obstacle_touched_by_a_vehicle(bool withObstacle, bool obstacleOn, string by, int sounds)
    {
        var r = StartWarning(withObstacle, obstacleOn);
        // At 0.02 s a step, 135 steps make 2.7 s, just past the 2.6 s that must go by before the
        // first warning.
        r.RunPhysicsSteps(135);
        Assert.Equal(sounds, Touch(r, by));
    }

    [Fact]
    public void Warnings_are_at_least_two_point_six_seconds_of_play_apart_and_a_rejected_touch_still_resets()
    {
        var r = StartWarning(withObstacle: true, obstacleOn: false);
        r.RunPhysicsSteps(100);
        Assert.Equal(0, Touch(r, Roster.Objects.Vehicle)); // 2 s after the start

        r.RunPhysicsSteps(35);
        Assert.Equal(0, Touch(r, "kedi")); // 2.7 s: accepted, but nobody to warn
        r.RunPhysicsSteps(125);
        Assert.Equal(0, Touch(r, Roster.Objects.Vehicle)); // 2.5 s later
        // The refused vehicle touch 0.2 s earlier did not restart the wait. Time is measured from
        // the touch by "kedi", which did restart it although it made no sound.
        r.RunPhysicsSteps(10);
        Assert.Equal(1, Touch(r, Roster.Objects.Vehicle)); // 2.7 s later
        Assert.Equal(0, Touch(r, Roster.Objects.Vehicle));
    }
}
