/*
 * Checks what basardi3 does when the vehicle enters the parking bay: it stores the progress and
 * the next stage, stops the car and the clock, and opens the success panel. StartBay writes the
 * earlier progress before the level loads, then builds the stage markers, the bay and a tagged
 * vehicle. The tests call Contacts.TriggerEnter themselves instead of driving there, and read the
 * outcome from the preferences, the scene objects and the log.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class basardi3Tests
{
    private const string Bay = "park yeri";

    private static Runtime StartBay(int stage, int progress = 0, string vehicle = "minibus") =>
        TestLevel.Start(vehicle, stage, extra: r =>
        {
            r.CreateObject(Roster.Objects.StageMarker1);
            r.CreateObject(Roster.Objects.StageMarker2);
            r.CreateObject(Roster.Objects.StageMarker3);
            // Stands in the scene as the unlock notice; the level start leaves it hidden, and only
            // finishing stage 3 shows it.
            var notice = r.CreateObject("unlocked");
            r.CreateObject(Bay).With<basardi3>(b => { b.asamaNo = stage; b.unlocked = notice; });
            r.Object(Roster.Objects.Vehicle).Tag = Roster.Tags.ParkingVehicle;
        }, beforeLoad: r => r.Preferences.SetInt(Roster.ProgressKeyOf(vehicle), progress));

    [Theory]
    [InlineData(1, 1, 2, "1 di iki oldu")]
    [InlineData(2, 2, 3, "ikiydi üç oldu")]
    [InlineData(3, 3, 3, "üçtü bitti")] // the last stage leaves the stage number as it was
    public void Finishing_a_stage_on_a_fresh_install_stores_it_and_opens_the_success_panel(int stage, int progress, int nextStage, string line)
    {
        var r = StartBay(stage);
        var body = r.Get<RigidBody>(Roster.Objects.Vehicle);
        // The car must be moving before the contact, or the zero velocity checked afterwards would
        // prove nothing.
        body.velocity = new Vector3(1f, 0f, 2f);
        Assert.False(r.Shown("unlocked"));

        Contacts.TriggerEnter(r.Object(Bay), r.Object(Roster.Objects.Vehicle));

        Assert.Equal(progress, r.Preferences.GetInt("minibus_durum"));
        // Stages 1 and 2 move the stored stage on by one, so stage 1 leaves 2. Stage 3 has no
        // successor and leaves 3.
        Assert.Equal(nextStage, r.Preferences.GetInt(Roster.Keys.StageNumber));
        Assert.Equal("minibusdan", r.Preferences.GetString(Roster.Keys.ReturnMarker));
        var level = r.Controller();
        Assert.Equal(stage, level.basardino);
        Assert.Equal(stage == 3, level.seviyeBitti);
        Assert.Equal(stage == 3, r.Shown("unlocked"));
        Assert.False(r.Shown("checkpoint_" + stage));
        Assert.True(r.Shown("btn_sonraki"));
        Assert.Equal(0f, r.Time.Scale);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.Equal(0f, body.angularDrag);
        Assert.False(r.Shown(Bay));
        var sound = r.Get<AudioSource>(Roster.Objects.LevelControl);
        // A PlaySerial of 1 means the success clip was started just once.
        Assert.Equal((Roster.Clips.Success, 1f, 1), (sound.Clip!.Name, sound.Pitch, sound.PlaySerial));
        Assert.Contains("oldu", r.Log.Lines);
        Assert.Contains(line, r.Log.Lines);
    }

    /// <summary>
    /// The stored value is read as 0..3 before it is compared with the finished stage. With -4
    /// stored, stage 2 is compared with 0 and 2 is written; with 9 stored, stage 1 is compared with
    /// 3, so nothing is written and the 9 remains.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)] // replaying stage 1 of a finished vehicle keeps it finished
    [InlineData(2, 1, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(1, 9, 9)]  // out of range above reads as finished: nothing to raise
    [InlineData(3, 9, 3)]  // finishing the last stage puts a value above 3 back in range
    [InlineData(2, -4, 2)] // out of range below reads as nothing finished
    public void Progress_is_raised_to_the_finished_stage_and_never_lowered(int stage, int before, int after)
    {
        var r = StartBay(stage, before);
        Contacts.TriggerEnter(r.Object(Bay), r.Object(Roster.Objects.Vehicle));
        Assert.Equal(after, r.Preferences.GetInt("minibus_durum"));
    }

    [Fact]
    public void Only_the_parking_tag_counts_and_the_trigger_stays_armed_until_it_does()
    {
        var r = StartBay(1);
        var vehicle = r.Object(Roster.Objects.Vehicle);
        vehicle.Tag = Roster.Tags.Untagged; // in an obstacle's grace period
        Contacts.TriggerEnter(r.Object(Bay), vehicle);
        Assert.Equal(0, r.Preferences.GetInt("minibus_durum"));
        // The bay must stay active after an ignored contact, because the second contact below has
        // to find it still armed. Disarming before the tag check would make the stage impossible
        // to finish after a hit near the bay.
        Assert.True(r.Shown(Bay));
        Assert.Equal(1f, r.Time.Scale);

        vehicle.Tag = Roster.Tags.ParkingVehicle;
        Contacts.TriggerEnter(r.Object(Bay), vehicle);
        Assert.Equal(1, r.Preferences.GetInt("minibus_durum"));
    }

    [Fact]
    public void A_trigger_with_no_stage_of_its_own_only_disarms()
    {
        // With asamaNo 0 no stage branch applies: the bay still hides, but time keeps running and
        // no progress is stored.
        var r = StartBay(0);
        Contacts.TriggerEnter(r.Object(Bay), r.Object(Roster.Objects.Vehicle));
        Assert.False(r.Shown(Bay));
        Assert.Equal(1f, r.Time.Scale);
        Assert.Equal(0, r.Preferences.GetInt("minibus_durum"));
    }
}
