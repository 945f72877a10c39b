/*
 * Reads the text lines of the HOW TO PLAY pages in English and Turkish and compares them with the
 * keys bound at the time. Menu brings up the main menu and Lines collects a page's text whether or
 * not the page is showing. The tests bind keys directly through ControlBindings, then run a frame
 * before reading, since the pages take up the change as frames pass.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>HOW TO PLAY names the player's keys in both languages, and names them again after a change on the CONTROLS page.</summary>
public class InstructionPagesTests
{
    private static Runtime Menu()
    {
        var r = new Runtime(LevelScenes.AddTo(new SceneCatalogue()));
        r.Scenes.Load(Roster.Scenes.MainMenu);
        GameScreens.Frames(r, 3);
        return r;
    }

    /// <summary>The page's lines, shown or not.</summary>
    private static string[] Lines(Runtime r, string page)
    {
        // The lines are the children named "satir", kept in child order; the tests pick them by
        // index, so inserting a line on a page shifts what they compare.
        var words = r.FindIncludingInactive(page)!.Transform.Find("yazi")!;
        return [.. words.Children.Where(c => c.Owner.Name == "satir").Select(c => c.Owner.GetComponent<UiText>()!.Text)];
    }

    [Fact]
    public void The_default_keys_read_as_they_always_have()
    {
        using var r = Menu();
        // The steering keys are named in pairs by slot: Left / Right from slot 0, A / D from slot
        // 1.
        Assert.Equal("or hold Left / Right (A / D).", Lines(r, Roster.Objects.PageOneEnglish)[1]);
        Assert.Equal("ya da Sol / Sağ (A / D) tuşlarını basılı tut.", Lines(r, Roster.Objects.PageOneTurkish)[1]);
        Assert.Equal(["Hold GAS (Up / W) to drive on.", "Hold BRAKE (Down / S) to slow and stop."], Lines(r, Roster.Objects.PageTwoEnglish)[..2]);
        Assert.Equal(["İlerlemek için GAZ'a (Yukarı / W) bas.", "Yavaşlamak için FREN'e (Aşağı / S) bas."], Lines(r, Roster.Objects.PageTwoTurkish)[..2]);
        // REVERSE has no key of its own by default, so no key in brackets follows it here.
        Assert.Equal(("Hold REVERSE, or tap R, then GAS", "behind you; Space shows the side."),
            (Lines(r, Roster.Objects.PageThreeEnglish)[0], Lines(r, Roster.Objects.PageThreeEnglish)[2]));
        Assert.Equal(("GERİ'yi basılı tut ya da R tuşuna bir kez bas,", "Boşluk tuşu yandan gösterir."),
            (Lines(r, Roster.Objects.PageThreeTurkish)[0], Lines(r, Roster.Objects.PageThreeTurkish)[2]));
    }

    [Fact]
    public void A_rebound_key_shows_on_the_pages_in_both_languages()
    {
        using var r = Menu();
        ControlBindings.Bind(r, ControlAction.SteerLeft, 0, Key.J);
        // C belongs to the camera view: it swaps, so the camera takes Up.
        ControlBindings.Bind(r, ControlAction.Gas, 0, Key.C);
        // REVERSE had no key, so this fills an empty slot and "(V)" appears after the word.
        ControlBindings.Bind(r, ControlAction.Reverse, 0, Key.V);
        ControlBindings.Bind(r, ControlAction.Gear, 0, Key.G);
        // Clearing the side view's key takes the mention of Space away: the English line ends at
        // "behind you." and the Turkish line is left empty.
        ControlBindings.Bind(r, ControlAction.SideView, 0, Key.None);
        GameScreens.Frames(r, 1);

        Assert.Equal("or hold J / Right (A / D).", Lines(r, Roster.Objects.PageOneEnglish)[1]);
        Assert.Equal("ya da J / Sağ (A / D) tuşlarını basılı tut.", Lines(r, Roster.Objects.PageOneTurkish)[1]);
        Assert.Equal("Hold GAS (C / W) to drive on.", Lines(r, Roster.Objects.PageTwoEnglish)[0]);
        Assert.Equal("İlerlemek için GAZ'a (C / W) bas.", Lines(r, Roster.Objects.PageTwoTurkish)[0]);
        Assert.Equal(["Hold REVERSE (V), or tap G, then GAS", "to back up. The camera turns to look", "behind you."], Lines(r, Roster.Objects.PageThreeEnglish));
        Assert.Equal(("GERİ'yi (V) basılı tut ya da G tuşuna bir kez bas,", ""),
            (Lines(r, Roster.Objects.PageThreeTurkish)[0], Lines(r, Roster.Objects.PageThreeTurkish)[2]));

        // Once the two steering actions no longer pair slot for slot, each names its own keys.
        ControlBindings.Bind(r, ControlAction.SteerRight, 1, Key.None);
        // Steering right has lost D and steering left now loses A and then J, so left has no key
        // and right has one. The line reads "none, Right" in place of the pairs.
        ControlBindings.Bind(r, ControlAction.SteerLeft, 1, Key.None);
        ControlBindings.Bind(r, ControlAction.SteerLeft, 0, Key.None);
        GameScreens.Frames(r, 1);
        Assert.Equal("or hold none, Right.", Lines(r, Roster.Objects.PageOneEnglish)[1]);
        Assert.Equal("ya da yok, Sağ tuşlarını basılı tut.", Lines(r, Roster.Objects.PageOneTurkish)[1]);

        // Brings back the default keys, so GAS goes from C / W to Up / W.
        ControlBindings.Reset(r);
        GameScreens.Frames(r, 1);
        Assert.Equal("Hold GAS (Up / W) to drive on.", Lines(r, Roster.Objects.PageTwoEnglish)[0]);
    }
}
