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
            for (int i = 0; i < all.Count; i++)
            {
                walked.Add(PathOf(r.Interface.Focused!));
                Next(r, pad);
            }
            Assert.Equal(all.Select(PathOf).Order(), walked.Order());
            Assert.Equal(walked[0], PathOf(r.Interface.Focused!)); // round again
            order = walked;
        }

        foreach (var target in order)
        {
            using var r = GameScreens.Open(screen);
            Next(r, pad);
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

    private static void Next(Runtime r, bool pad)
    {
        if (pad)
            GameScreens.Tap(r, GamepadButton.RightShoulder);
        else
            GameScreens.Tap(r, Key.Tab);
    }

    private static string PathOf(UiButton button)
    {
        var names = new List<string>();
        for (var t = button.Owner.Transform; t is not null; t = t.Parent)
            names.Add(t.Owner.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
