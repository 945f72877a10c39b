/*
 * Follows a stage's grade from the finish to the places that show it: the stored stars and best
 * time, the result card and the menu's stage list. The pause panel is checked for having no grade.
 * One test earns its grade by driving, while the stage list's test writes grades straight into the
 * preferences.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class StageGradeSceneTests
{
    /// <summary>
    /// Stars are children named after their row with an index from 1, such as
    /// yildizlar/yildizlar_1.
    /// </summary>
    private static UiImage Star(SceneObject parent, string row, int index) =>
        parent.Transform.Find($"{row}/{row}_{index}")!.Owner.GetComponent<UiImage>()!;

    [Fact]
    public void A_clean_quick_finish_shows_three_stars_and_a_new_best_time_and_stores_them()
    {
        using var run = new LevelRun(stage: 1);
        Assert.True(run.RunUntil(() => run.Autopilot.State == AutopilotState.Parked, 135f));
        run.Seconds(0.1f);

        var store = run.Runtime.Preferences;
        Assert.Equal(3, StageGrades.StoredStars(store, "hback", 1));
        float left = run.Behaviour<zaman>("0_Canvas_zaman").totalTime;
        // The clock counts down from 135 s, so the time used is 135 minus what is left: 100 left
        // means a best time of 35.
        Assert.Equal(135f - left, StageGrades.BestTime(store, "hback", 1)!.Value, 2);

        var card = run.Runtime.Find("sonuc_karti")!;
        // The stars land one after another.
        run.Seconds(StarLanding.FirstStar + 3 * StarLanding.BetweenStars + StarLanding.Settle);
        for (int i = 1; i <= 3; i++)
            Assert.Equal(StarRow.Earned, Star(card, "sonuc_yildizlar", i).Color);
        Assert.Contains("NEW BEST TIME", run.Runtime.Find("sonuc_sure")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_pause_panel_shows_no_grade()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        run.Click("durdur_dugmesi");
        // Proves the panel is open, so the missing grade below is not just a panel yet to appear.
        Assert.True(run.Runtime.Find("btn_devam")!.ActiveSelf);
        Assert.Null(run.Runtime.Find("sonuc_yildizlar"));
        Assert.Null(run.Runtime.Find("sonuc_sure"));
    }

    [Fact]
    public void The_stage_list_shows_each_stage_s_stored_stars_and_best_time_and_nothing_under_a_stage_never_finished()
    {
        using var run = new LevelRun(stage: 0, scene: Roster.Scenes.MainMenu, autopilot: false);
        var store = run.Runtime.Preferences;
        store.SetInt("hback_durum", 2);
        // Stars come before seconds in the arguments: stage 1 gets 3 stars at 21.4 s, stage 2 gets
        // 2 at 75 s, and stage 3 stays without a record.
        StageGrades.Record(store, "hback", 1, 3, 21.4f);
        StageGrades.Record(store, "hback", 2, 2, 75f);
        run.Seconds(0.1f);

        var first = run.Runtime.FindIncludingInactive("ico_hback_1")!;
        var second = run.Runtime.FindIncludingInactive("ico_hback_2")!;
        var third = run.Runtime.FindIncludingInactive("ico_hback_3")!;
        Assert.Equal([StarRow.Earned, StarRow.Earned, StarRow.Earned], Enumerable.Range(1, 3).Select(i => Star(first, "yildizlar", i).Color));
        Assert.Equal([StarRow.Earned, StarRow.Earned, StarRow.Missing], Enumerable.Range(1, 3).Select(i => Star(second, "yildizlar", i).Color));
        // The label shows whole seconds: 21.4 reads 00:21, and 75 reads 01:15.
        Assert.Equal("best 00:21", first.Transform.Find("en_iyi")!.Owner.GetComponent<UiText>()!.Text);
        Assert.Equal("best 01:15", second.Transform.Find("en_iyi")!.Owner.GetComponent<UiText>()!.Text);
        // The row exists under an unfinished stage too but is switched off, so its own active flag
        // is checked rather than its absence.
        Assert.False(third.Transform.Find("yildizlar")!.Owner.ActiveSelf);
        Assert.False(third.Transform.Find("en_iyi")!.Owner.ActiveSelf);
    }
}
