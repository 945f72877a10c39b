/*
 * Checks which presses on a menu stage icon start a level, and when the stage number is stored.
 * MenuRig builds the menu from given progress, Press calls the icon's method for a stage, and
 * Started then runs frames until the scene changes. A refused press leaves the main menu active
 * and the stored stage number at 0.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class levelleriGetirTests
{
    private static void Press(Runtime r, string icon, int stage)
    {
        var starter = r.Get<levelleriGetir>(icon);
        if (stage == 1) starter.arac_1_seviye();
        else if (stage == 2) starter.arac_2_seviye();
        else starter.arac_3_seviye();
    }

    /// <summary>Presses a stage and runs until the scene changed or a second went by: the scene then loaded, or "" if none did.</summary>
    private static string Started(Runtime r, string icon, int stage)
    {
        Press(r, icon, stage);
        // The frame limit ends the wait for a press that is refused, since the scene then never
        // changes.
        for (int i = 0; i < 60 && r.Scenes.ActiveName == Roster.Scenes.MainMenu; i++)
            r.Frame(Scenes.Frame);
        return r.Scenes.ActiveName == Roster.Scenes.MainMenu ? "" : r.Scenes.ActiveName;
    }

    [Theory]
    [InlineData(0, "ico_hback_1", 1, "hback")]
    [InlineData(0, "ico_hback_2", 2, "")]
    [InlineData(0, "ico_hback_3", 3, "")]
    [InlineData(3, "ico_hback_1", 1, "hback")] // a finished stage can be played again
    [InlineData(3, "ico_hback_3", 3, "hback")]
    [InlineData(0, "ico_minibus_1", 1, "")]    // the minibus is still locked
    public void A_stage_loads_its_level_only_when_it_is_open(int hbackProgress, string icon, int stage, string loaded)
    {
        var r = MenuRig.Start(s => s.SetInt("hback_durum", hbackProgress));
        Assert.Equal(loaded, Started(r, icon, stage));
        Assert.Equal(loaded == "" ? 0 : stage, r.Preferences.GetInt(Roster.Keys.StageNumber));
    }

    [Fact]
    public void With_one_minibus_stage_done_its_second_stage_loads_and_its_third_does_nothing()
    {
        // Three finished hatchback stages open the minibus, and its progress of 1 opens stage 2
        // but not stage 3. The refused press comes first because the accepted one leaves the menu.
        var r = MenuRig.Start(s => { s.SetInt("hback_durum", 3); s.SetInt("minibus_durum", 1); });
        Assert.Equal("", Started(r, "ico_minibus_3", 3));
        Assert.Equal("minibus", Started(r, "ico_minibus_2", 2));
        Assert.Equal(2, r.Preferences.GetInt(Roster.Keys.StageNumber));
    }

    [Fact]
    public void The_stage_is_stored_only_after_the_loading_label_has_shown_and_presses_meanwhile_are_ignored()
    {
        // Progress 2 opens all three hatchback stages, so the later press on stage 3 can be
        // ignored only because stage 1 is already loading.
        var r = MenuRig.Start(s => s.SetInt("hback_durum", 2));
        Press(r, "ico_hback_1", 1);
        Assert.True(r.Object("loadingyazisi").ActiveSelf);
        Assert.Equal(0, r.Preferences.GetInt(Roster.Keys.StageNumber));
        Press(r, "ico_hback_3", 3);
        Press(r, "ico_hback_1", 1);
        r.Run(0.1f);
        Assert.Equal(("hback", 1), (r.Scenes.ActiveName, r.Preferences.GetInt(Roster.Keys.StageNumber)));
        Assert.Equal(1, r.Log.Lines.Count(l => l == "olmadı"));
    }

    [Fact]
    public void A_stage_is_not_started_when_its_picture_says_open_but_the_stored_progress_does_not()
    {
        var r = MenuRig.Start();
        // The picture is changed after the menu has started, so it disagrees with the progress of
        // 0. The log line shows the press got past the picture, yet no level loads.
        r.Get<UiImage>("ico_hback_2").Sprite = Roster.Pictures.StageOpen;
        Assert.Equal("", Started(r, "ico_hback_2", 2));
        Assert.Contains("oldu", r.Log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Untagged")]
    [InlineData("otobus")]
    public void An_icon_whose_tag_is_no_vehicle_does_nothing(string tag)
    {
        // The tag is replaced while the scene is being built.
        var r = MenuRig.Start(extra: m => m.FindIncludingInactive("ico_hback_1")!.Tag = tag);
        Assert.Equal("", Started(r, "ico_hback_1", 1));
        Assert.False(r.Object("loadingyazisi").ActiveSelf);
        Assert.Equal(0, r.Preferences.GetInt(Roster.Keys.StageNumber));
    }
}
