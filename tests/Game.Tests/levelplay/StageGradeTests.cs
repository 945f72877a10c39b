/*
 * Drives stage 2 finishes through the parking trigger and checks the grade that comes out.
 * StartBay builds a pickup level with a StageGrade on the level control and a bay carrying
 * basardi3. Each test then sets the timer, fires the bay's trigger with the vehicle, and reads the
 * StageGrade fields and the stored preferences. The timer must be set before the contact, because
 * the grade is worked out from the clock as it stands at that moment.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class StageGradeTests
{
    private const string Bay = "park yeri";

    private static Runtime StartBay(string vehicle = "pickup") =>
        TestLevel.Start(vehicle, 2, extra: r =>
        {
            r.Object(Roster.Objects.LevelControl).AddComponent<StageGrade>();
            r.CreateObject(Roster.Objects.StageMarker2);
            var notice = r.CreateObject("unlocked");
            r.CreateObject(Bay).With<basardi3>(b => { b.asamaNo = 2; b.unlocked = notice; });
            // basardi3 answers only to an object with the parking tag, so without this line the
            // contacts below would grade nothing.
            r.Object(Roster.Objects.Vehicle).Tag = Roster.Tags.ParkingVehicle;
        });

    [Fact]
    public void A_finish_grades_by_the_clock_counts_the_penalties_and_keeps_the_best_time()
    {
        var r = StartBay();
        var timer = r.Timer();
        Assert.Equal(100f, timer.totalTime);  // the pickup's stage 2
        timer.zamanCeza(15f);
        // Overwrites whatever the penalty left on the clock, so the result is exact: 100 - 40 = 60
        // seconds used, while the hit itself stays counted in penaltiesTaken.
        timer.totalTime = 40f;

        Contacts.TriggerEnter(r.Object(Bay), r.Object(Roster.Objects.Vehicle));

        var grade = r.Get<StageGrade>(Roster.Objects.LevelControl);
        Assert.Equal(1, timer.penaltiesTaken);
        Assert.Equal(2, grade.stars);            // 40 % left, one hit
        Assert.Equal(60f, grade.secondsUsed, 3);
        Assert.True(grade.newBest);
        Assert.Equal(2, StageGrades.StoredStars(r.Preferences, "pickup", 2));
        Assert.Equal(60f, StageGrades.BestTime(r.Preferences, "pickup", 2)!.Value, 3);
        Assert.Equal(2, r.Preferences.GetInt("pickup_durum"));
    }

    [Fact]
    public void Time_given_back_by_the_video_counts_as_used_and_earns_one_star()
    {
        var r = StartBay();
        var timer = r.Timer();
        timer.totalTime = 0f;
        // The gift raises the time available to 100 + 45 = 145 s, so with 30 s left the run used
        // 145 - 30 = 115 s. Thirty per cent left without a hit would otherwise earn two stars; the
        // added time holds it to one.
        timer.zamanEkle(45f);
        timer.totalTime = 30f;   // 15 of the 45 seconds driven

        Contacts.TriggerEnter(r.Object(Bay), r.Object(Roster.Objects.Vehicle));

        var grade = r.Get<StageGrade>(Roster.Objects.LevelControl);
        Assert.Equal(1, grade.stars);
        Assert.Equal(115f, grade.secondsUsed, 3);
    }

    [Fact]
    public void A_run_that_keeps_nothing_still_grades_but_stores_no_grade()
    {
        var r = StartBay();
        var grade = r.Get<StageGrade>(Roster.Objects.LevelControl);
        grade.keepNothing = true;
        // 80 of 100 s left without a hit gives three stars in 20 s, a result that would be stored
        // as a best if keepNothing were off.
        r.Timer().totalTime = 80f;

        Contacts.TriggerEnter(r.Object(Bay), r.Object(Roster.Objects.Vehicle));

        Assert.Equal(3, grade.stars);
        Assert.False(grade.newBest);
        Assert.Equal(0f, grade.bestSeconds);   // the player has no best here, and the run made none
        Assert.False(r.Preferences.HasKey(StageGrades.StarsKey("pickup", 2)));
        Assert.False(r.Preferences.HasKey(StageGrades.BestTimeKey("pickup", 2)));
    }

    [Theory]
    [InlineData(50f)]   // slower than the run: still the player's best, not the run's 20 s
    [InlineData(10f)]   // quicker than the run
    public void A_run_that_keeps_nothing_reports_the_player_s_own_best_time(float stored)
    {
        var r = StartBay();
        // Stored ahead of the finish so that the run meets an existing best. With 50 stored, the
        // 20 s run is quicker, yet bestSeconds must still report 50 and the preference must not
        // change.
        StageGrades.Record(r.Preferences, "pickup", 2, 1, stored);
        var grade = r.Get<StageGrade>(Roster.Objects.LevelControl);
        grade.keepNothing = true;
        r.Timer().totalTime = 80f;

        Contacts.TriggerEnter(r.Object(Bay), r.Object(Roster.Objects.Vehicle));

        Assert.Equal(20f, grade.secondsUsed, 3);
        Assert.False(grade.newBest);
        Assert.Equal(stored, grade.bestSeconds, 3);
        Assert.Equal(stored, StageGrades.BestTime(r.Preferences, "pickup", 2)!.Value, 3);
    }
}
