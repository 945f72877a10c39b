/*
 * Checks carpismalar, the obstacle behaviour that charges time for a hit and then gives the
 * vehicle a grace period. The vehicle's tag carries that state: a hit counts only while the
 * parking tag is on, removes it, and the tag returns after two seconds of game time.
 * StartWithObstacle builds the level with one obstacle, Hit reports a collision to it directly,
 * and Runtime.Run moves the clock so the grace period can end.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class carpismalarTests
{
    private const string Wall = "duvar";

    /// <summary>
    /// The extra step runs after the obstacle is made but still during the build, so a trailer
    /// added there exists when the level starts and gets its tag with the vehicle.
    /// </summary>
    private static Runtime StartWithObstacle(string vehicle = "minibus", string obstacleName = Wall, Action<Runtime>? extra = null) =>
        TestLevel.Start(vehicle, 1, extra: r =>
        {
            r.CreateObject(obstacleName).AddComponent<carpismalar>();
            extra?.Invoke(r);
        });

    /// <summary>
    /// The vector is the contact point, and the hit effect is expected to appear at exactly that
    /// place.
    /// </summary>
    private static void Hit(Runtime r, string by = Roster.Objects.Vehicle, string obstacle = Wall) =>
        Contacts.CollisionBegin(r.Object(obstacle), r.Object(by), new Vector3(3f, 0.5f, 7f));

    [Fact]
    public void The_level_start_gives_the_vehicle_the_parking_tag_and_hides_the_effect()
    {
        var r = StartWithObstacle();
        Assert.Equal(Roster.Tags.ParkingVehicle, r.Object(Roster.Objects.Vehicle).Tag);
        Assert.False(r.Shown(Roster.Objects.HitEffect));
        Assert.Equal(15f, r.Get<carpismalar>(Wall).cezasuresi);
    }

    [Fact]
    public void A_hit_costs_fifteen_seconds_shows_the_effect_and_plays_the_bad_sound()
    {
        var r = StartWithObstacle();
        float before = r.Timer().totalTime;
        Hit(r);

        Assert.Equal(before - 15f, r.Timer().totalTime);
        var effect = r.Object(Roster.Objects.HitEffect);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(new Vector3(3f, 0.5f, 7f), effect.Transform.LocalPosition);
        Assert.True(effect.GetComponent<ParticleSystem>()!.IsPlaying);
        var sound = r.Get<AudioSource>(Roster.Objects.LevelControl);
        Assert.Equal((Roster.Clips.ObstacleHit, 1), (sound.Clip!.Name, sound.PlaySerial));
        Assert.True(r.Controller().seskontrol);
        Assert.Contains("kotusesver", r.Log.Lines);
    }

    /// <summary>
    /// The grace period adds up game time only: 1 s before the freeze, nothing during the 5 s at
    /// scale zero, then 1.05 s, which makes 2.05 s and just passes the limit.
    /// </summary>
    [Fact]
    public void A_scrape_costs_once_per_grace_period_of_two_seconds_of_game_time()
    {
        var r = StartWithObstacle();
        var vehicle = r.Object(Roster.Objects.Vehicle);

        Assert.Equal(15f, PenaltyOf(r));
        Assert.Equal(Roster.Tags.Untagged, vehicle.Tag);
        r.Run(1f);
        // PenaltyOf makes a real contact here too; it costs nothing because the tag is off, and it
        // must not restart the two seconds.
        Assert.Equal(0f, PenaltyOf(r));

        // Behind a panel the grace period waits with the rest of the level.
        r.Time.Scale = 0f;
        r.Run(5f);
        Assert.Equal(Roster.Tags.Untagged, vehicle.Tag);
        r.Time.Scale = 1f;
        r.Run(1.05f);
        Assert.Equal(Roster.Tags.ParkingVehicle, vehicle.Tag);
        Assert.Equal(15f, PenaltyOf(r));
    }

    /// <summary>
    /// The tag has to come back even when the obstacle can no longer do the work itself. If it did
    /// not, the vehicle would stay untagged, further hits would be free and the parking bay would
    /// ignore it.
    /// </summary>
    [Theory]
    [InlineData("deactivated", "minibus")]
    [InlineData("destroyed", "minibus")]
    [InlineData("deactivated", "kasalitir")]
    [InlineData("behaviour disabled", "minibus")]
    public void The_vehicle_gets_its_tag_back_however_the_obstacle_that_was_hit_goes(string how, string vehicle)
    {
        // Null for a vehicle without a trailer; only then are the trailer's creation and its final
        // check skipped.
        string? trailerName = Roster.ById(vehicle)!.Trailer;
        var r = StartWithObstacle(vehicle, extra: s => { if (trailerName is not null) s.CreateObject(trailerName); });
        var car = r.Object(Roster.Objects.Vehicle);
        Hit(r);
        r.Run(0.5f);
        Assert.Equal(Roster.Tags.Untagged, car.Tag);

        var obstacle = r.Object(Wall);
        switch (how)
        {
            case "deactivated": obstacle.SetActive(false); break;
            case "destroyed": obstacle.Destroy(); break;
            default: obstacle.GetComponent<carpismalar>()!.Enabled = false; break;
        }
        // Together with the 0.5 s above this makes 2.5 s since the hit, well past the grace
        // period.
        r.Run(2f);

        Assert.Equal(Roster.Tags.ParkingVehicle, car.Tag);
        if (trailerName is not null)
            Assert.Equal(Roster.Tags.ParkingVehicle, r.Object(trailerName).Tag);
    }

    /// <summary>
    /// Measures by causing a hit, so each call has the full effect of one: a call that costs 15 s
    /// also starts a new grace period.
    /// </summary>
    private static float PenaltyOf(Runtime r)
    {
        float before = r.Timer().totalTime;
        Hit(r);
        return before - r.Timer().totalTime;
    }

    /// <summary>
    /// Only the clock and the sound are spared: the tag is still lost, so a hit on a real obstacle
    /// within the next two seconds would be free as well.
    /// </summary>
    [Fact]
    public void An_obstacle_on_the_level_control_shows_the_effect_and_grace_but_costs_nothing()
    {
        var r = TestLevel.Start("minibus", 1, extra: s => s.Object(Roster.Objects.LevelControl).AddComponent<carpismalar>());
        float before = r.Timer().totalTime;
        Hit(r, obstacle: Roster.Objects.LevelControl);

        Assert.Equal(before, r.Timer().totalTime);
        Assert.True(r.Shown(Roster.Objects.HitEffect));
        Assert.Equal(Roster.Tags.Untagged, r.Object(Roster.Objects.Vehicle).Tag);
        Assert.Equal(0, r.Get<AudioSource>(Roster.Objects.LevelControl).PlaySerial);
    }

    /// <summary>
    /// Truck and trailer share one grace period. A contact through the trailer takes the tag from
    /// both, so the tractor touching the same wall a moment later does not pay a second time.
    /// </summary>
    [Theory]
    [InlineData("kasalitir", Roster.Objects.TirTrailer)]
    [InlineData("kasalikamyon", Roster.Objects.TruckTrailer)]
    public void A_trucks_trailer_is_tagged_and_pays_like_the_tractor(string vehicle, string trailerName)
    {
        var r = StartWithObstacle(vehicle, extra: s => s.CreateObject(trailerName));
        var trailer = r.Object(trailerName);
        Assert.Equal(Roster.Tags.ParkingVehicle, trailer.Tag);
        float before = r.Timer().totalTime;

        Hit(r, by: trailerName);
        Assert.Equal(before - 15f, r.Timer().totalTime);
        Assert.Equal(Roster.Tags.Untagged, trailer.Tag);
        Assert.Equal(Roster.Tags.Untagged, r.Object(Roster.Objects.Vehicle).Tag);

        r.Run(2.1f);
        Assert.Equal(Roster.Tags.ParkingVehicle, trailer.Tag);
    }

    [Fact]
    public void Other_objects_bump_into_obstacles_freely()
    {
        // The cone is never given the parking tag, so its contact must change neither the clock
        // nor the effect.
        var r = StartWithObstacle(extra: s => s.CreateObject("koni"));
        float before = r.Timer().totalTime;
        Hit(r, by: "koni");
        Assert.Equal(before, r.Timer().totalTime);
        Assert.False(r.Shown(Roster.Objects.HitEffect));
    }

    [Fact]
    public void In_the_main_menu_an_obstacle_switches_itself_off()
    {
        // The scene is built without a vehicle, level control or timer, so the obstacle has to
        // start without them here.
        var r = Scenes.Start(s => s.CreateObject(Wall).AddComponent<carpismalar>(), Roster.Scenes.MainMenu);
        Assert.False(r.Get<carpismalar>(Wall).Enabled);
    }
}
