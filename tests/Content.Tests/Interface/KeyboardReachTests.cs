/*
 * Taps simulated keys and pad buttons on opened screens and checks where the focus goes and what
 * is clicked. The large theory works in two passes: one screen is walked round to record the order
 * of its buttons, then a fresh one is opened for each recorded button, so a press that changes the
 * screen cannot spoil the next case. Next moves the focus by one tap, and PathOf names a button so
 * that it can be found again in another opened screen. The remaining tests press Enter or Escape
 * without moving first.
 */
using TightSpot.Engine;

namespace TightSpot.Content.Tests;

/// <summary>From every screen, the keyboard alone and the pad alone reach every button and press it.</summary>
public class KeyboardReachTests
{
    public static IEnumerable<object[]> ScreensAndDevices() =>
        GameScreens.WithButtons().SelectMany(s => new[] { new[] { s[0], "keys" }, new[] { s[0], "pad" } });

    [Theory]
    [MemberData(nameof(ScreensAndDevices))]
    public void The_focus_walks_over_every_button_and_presses_each(string screen, string device)
    {
        bool pad = device == "pad";
        List<string> order;
        using (var r = GameScreens.Open(screen))
        {
            var all = GameScreens.Focusable(r);
            Assert.NotEmpty(all);
            Next(r, pad);
            Assert.True(r.Interface.FocusShown);
            var walked = new List<string>();
            // With three buttons, the tap above and the first two here reach all three, and the
            // last tap must come back to the first.
            for (int i = 0; i < all.Count; i++)
            {
                walked.Add(PathOf(r.Interface.Focused!));
                Next(r, pad);
            }
            // Sorted on both sides, so the walk may take any order, but a button skipped or met
            // twice fails.
            Assert.Equal(all.Select(PathOf).Order(), walked.Order());
            Assert.Equal(walked[0], PathOf(r.Interface.Focused!)); // round again
            order = walked;
        }

        foreach (var target in order)
        {
            using var r = GameScreens.Open(screen);
            Next(r, pad);
            // Bounded by the count, so a target that is never reached ends in the failed check
            // below instead of looping for ever.
            for (int i = 0; i < order.Count && PathOf(r.Interface.Focused!) != target; i++)
                Next(r, pad);
            var button = r.Interface.Focused!;
            Assert.Equal(target, PathOf(button));
            int clicks = 0;
            button.Click += () => clicks++;
            if (pad)
                GameScreens.Tap(r, GamepadButton.South);
            else
                GameScreens.Tap(r, Key.Enter);
            Assert.True(clicks == 1, $"{target} on {screen}: {clicks} clicks from {device}");
        }
    }

    /// <summary>Enter before any move presses what Enter pressed before there was a focus: the screen's main button.</summary>
    [Theory]
    [InlineData("hall", "btn_play")]
    [InlineData("stage list", "ico_hback_1")]
    [InlineData("all stages", "btn_basla")]
    [InlineData("the challenge", "ico_hback_1")]
    [InlineData("terms", "onay")]
    [InlineData("terms page", "btn_kapat")]
    [InlineData("tutorial", "tutorial_tamam")]
    [InlineData("pause", "btn_devam")]
    [InlineData("success", "btn_sonraki")]
    [InlineData("failure", "btn_yeniden")]
    [InlineData("replay", "replay_oynat")]
    [InlineData("hall settings", "ayar_0")]
    public void Enter_at_once_presses_the_main_button_of_the_screen(string screen, string main)
    {
        using var r = GameScreens.Open(screen);
        int clicks = 0;
        r.Find(main)!.GetComponent<UiButton>()!.Click += () => clicks++;
        GameScreens.Tap(r, Key.Enter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Escape_on_the_full_terms_goes_back_to_the_form()
    {
        using var r = GameScreens.Open("terms page");
        GameScreens.Tap(r, Key.Escape);
        Assert.NotNull(r.Find("form"));
        Assert.Null(r.Scenes.PendingName);
    }

    private static void Next(Runtime r, bool pad)
    {
        if (pad)
            GameScreens.Tap(r, GamepadButton.RightShoulder);
        else
            GameScreens.Tap(r, Key.Tab);
    }

    private static string PathOf(UiButton button)
    {
        // Collected from the button up to the root and then reversed: button c in b in a gives
        // a/b/c.
        var names = new List<string>();
        for (var t = button.Owner.Transform; t is not null; t = t.Parent)
            names.Add(t.Owner.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
