/*
 * Checks the grading arithmetic and its storage directly on StageGrades, with no level running.
 * Stars turns time left, limit, hits and added time into one to three stars. Record, StoredStars
 * and BestTime are tried against a fresh PreferenceStore in each test, including values written
 * straight under their keys to imitate a damaged save.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

/// <summary>
/// Three stars need at least half the limit left and no hit; two need at least a quarter left and
/// at most two hits; other finishes get one. For 95 s the borders are 47.5 and 23.75 s, for 220 s
/// they are 110 and 55 s. Both borders are inclusive.
/// </summary>
public class StageGradesTests
{
    // The shortest (95 s pickup) and longest (220 s rig) limits grade by the same shares.
    [Theory]
    [InlineData(135f, 100f, 0, false, 3)]
    [InlineData(135f, 67.5f, 0, false, 3)]   // exactly half left
    [InlineData(135f, 67f, 0, false, 2)]
    [InlineData(135f, 100f, 1, false, 2)]   // one hit spoils three stars however fast
    [InlineData(135f, 33.75f, 2, false, 2)] // a quarter left, two hits
    [InlineData(135f, 33f, 0, false, 1)]
    [InlineData(135f, 100f, 3, false, 1)]
    [InlineData(95f, 48f, 0, false, 3)]
    [InlineData(95f, 47f, 0, false, 2)]
    [InlineData(95f, 23.75f, 1, false, 2)]
    [InlineData(95f, 20f, 1, false, 1)]
    [InlineData(220f, 110f, 0, false, 3)]
    [InlineData(220f, 60f, 2, false, 2)]
    [InlineData(220f, 50f, 0, false, 1)]
    [InlineData(135f, 130f, 0, true, 1)]    // saved by the extra-time video
    [InlineData(135f, 0f, 0, false, 1)]     // parked on the last tick
    [InlineData(0f, 10f, 0, false, 1)]      // no limit known: finished, nothing more to say
    public void Stars_follow_the_share_of_the_limit_left_and_the_hits(float limit, float left, int hits, bool added, int stars) =>
        Assert.Equal(stars, StageGrades.Stars(left, limit, hits, added));

    [Fact]
    public void Stars_only_rise_and_the_best_time_only_falls()
    {
        var store = new PreferenceStore(null, new DeveloperLog());
        Assert.True(StageGrades.Record(store, "sedan", 2, 2, 60f));
        // Fewer stars and a slower time than the stored 2 and 60 s: Record returns false and both
        // stored values stay as they were.
        Assert.False(StageGrades.Record(store, "sedan", 2, 1, 75f));
        Assert.Equal(2, StageGrades.StoredStars(store, "sedan", 2));
        Assert.Equal(60f, StageGrades.BestTime(store, "sedan", 2));

        Assert.True(StageGrades.Record(store, "sedan", 2, 3, 41.5f));
        Assert.Equal(3, StageGrades.StoredStars(store, "sedan", 2));
        Assert.Equal(41.5f, StageGrades.BestTime(store, "sedan", 2));
        // Other stages and the progress keys are untouched.
        Assert.Equal(0, StageGrades.StoredStars(store, "sedan", 1));
        Assert.Null(StageGrades.BestTime(store, "sedan", 3));
        Assert.False(store.HasKey("sedan_durum"));
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(-4, 0)]
    public void A_damaged_star_count_reads_as_the_nearest_of_0_to_3(int stored, int read)
    {
        var store = new PreferenceStore(null, new DeveloperLog());
        // Written straight under the key, past Record, because the range is enforced when the
        // value is read.
        store.SetInt(StageGrades.StarsKey("hback", 1), stored);
        Assert.Equal(read, StageGrades.StoredStars(store, "hback", 1));
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void A_damaged_best_time_reads_as_none_and_a_real_finish_replaces_it(float stored)
    {
        var store = new PreferenceStore(null, new DeveloperLog());
        // NaN is the awkward case: a comparison such as 90 < NaN is false, so a plain "is it
        // quicker" test would keep the broken value for good. Reading it as no best time lets the
        // 90 s finish take its place.
        store.SetFloat(StageGrades.BestTimeKey("hback", 1), stored);
        Assert.Null(StageGrades.BestTime(store, "hback", 1));
        Assert.True(StageGrades.Record(store, "hback", 1, 1, 90f));
        Assert.Equal(90f, StageGrades.BestTime(store, "hback", 1));
    }
}
