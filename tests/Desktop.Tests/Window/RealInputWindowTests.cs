using System.Diagnostics;

namespace TightSpot.Desktop.Tests;

/// <summary>
/// The game as a player's hands reach it: no script, only the X server's own events, sent by
/// xdotool with each press and its release together, as a touchpad tap or a fast finger sends them.
/// </summary>
public class RealInputWindowTests
{
    private const string Seen = "uyarigordumu";
    private const string StageStarted = "asamayaGit";

    [RealInputFact]
    public void Quick_clicks_and_taps_reach_the_menu_and_alt_enter_only_switches_fullscreen()
    {
        using var game = new LiveGame("--scene anamenu --ads off");
        game.WaitFor(() => game.Log.Contains("ad networks:", StringComparison.Ordinal), 20, "the menu");

        // GOT IT on the welcome card, bottom left at 1280×720.
        game.Xdo("mousemove", "210", "620");
        Thread.Sleep(300);
        game.Xdo("mousedown", "1", "mouseup", "1");
        game.WaitFor(() => game.Preference(Seen) == 1, 10, "welcome card dismissed by a quick click");

        game.Xdo("key", "alt+Return");
        game.WaitFor(() => game.Preference("settings_fullscreen") == 1, 10, "fullscreen from Alt+Enter");
        // With no window manager on the display, the window's change of size can leave the
        // keyboard's focus nowhere; a desktop gives it back to the window, as this does.
        game.Focus();
        game.Xdo("keydown", "Return", "keyup", "Return");
        // Had Alt+Enter's Enter reached the menu, this tap would start a stage from the stage list.
        Assert.True(game.StaysFalse(() => game.Preference(StageStarted) is not null, 1.5), "Alt+Enter also pressed Enter");
        game.Xdo("keydown", "Return", "keyup", "Return");
        game.WaitFor(() => game.Preference(StageStarted) == 1, 10, "stage 1 started by the second Enter tap");
    }

    [RealInputFact]
    public void Show_me_from_the_stage_list_parks_with_the_devices_held_and_escape_leaves_the_next_one()
    {
        using var game = new LiveGame("--scene anamenu --ads off", preferences: new Dictionary<string, int> { [Seen] = 1 });
        game.WaitFor(() => game.Log.Contains("ad networks:", StringComparison.Ordinal), 20, "the menu");
        game.Xdo("keydown", "Return", "keyup", "Return");
        Thread.Sleep(500);
        var clock = Stopwatch.StartNew();
        game.Xdo("keydown", "h", "keyup", "h");
        game.WaitFor(() => game.Log.Contains("show me: the autopilot demonstrates hback stage 1", StringComparison.Ordinal), 10, "the demonstration");
        // A player's hand on the wheel and a foot on the brake must not take the car from the autopilot.
        game.Xdo("mousemove", "150", "560", "mousedown", "1", "keydown", "Down");
        game.WaitFor(() => game.Log.Contains("show me: over", StringComparison.Ordinal), 60, "the demonstration's return");
        game.Xdo("keyup", "Down", "mouseup", "1");

        string log = game.Log;
        string demonstration = log[log.IndexOf("show me: the autopilot", StringComparison.Ordinal)..];
        Assert.Contains("] oldu\n", demonstration);
        Assert.DoesNotContain("no progress", demonstration);
        Assert.Null(game.Preference(StageStarted));
        Assert.True(clock.Elapsed.TotalSeconds < 60, $"the demonstration took {clock.Elapsed.TotalSeconds:0} s");

        // Back in the stage list: the next demonstration ends at a tap of Escape, long before it could park.
        game.WaitFor(() => Occurrences(game.Log, "show me: over") == 1 && game.Log.EndsWith('\n'), 5, "the stage list");
        Thread.Sleep(1000);
        game.Xdo("keydown", "h", "keyup", "h");
        game.WaitFor(() => Occurrences(game.Log, "show me: the autopilot demonstrates") == 2, 10, "the second demonstration");
        Thread.Sleep(1500);
        game.Xdo("keydown", "Escape", "keyup", "Escape");
        game.WaitFor(() => Occurrences(game.Log, "show me: over") == 2, 5, "the return at Escape");
        Assert.Equal(1, Occurrences(game.Log, "] oldu\n"));
    }

    [RealInputFact]
    public void The_camera_view_key_changes_nothing_behind_the_tutorial_card_and_the_view_once_it_is_closed()
    {
        using var game = new LiveGame("--scene hback --stage 1 --ads off");
        game.WaitFor(() => game.Log.Contains("hback açıldı", StringComparison.Ordinal), 20, "the hatchback's level");
        Thread.Sleep(1000);

        // The card freezes play: a C tapped behind it neither turns the view nor stores a choice.
        game.Xdo("keydown", "c", "keyup", "c");
        Assert.True(game.StaysFalse(() => game.Preference(TightSpot.Game.DrivingAids.ViewKey) is not null, 1.5), "C changed the view behind the tutorial card");

        game.Xdo("keydown", "Return", "keyup", "Return");
        Thread.Sleep(1000);
        game.Xdo("keydown", "c", "keyup", "c");
        game.WaitFor(() => game.Preference(TightSpot.Game.DrivingAids.ViewKey) == 1, 10, "the top-down view chosen by C in play");
    }

    private static int Occurrences(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
