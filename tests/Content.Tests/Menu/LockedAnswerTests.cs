/*
 * Presses a locked item on several screens, by pointer or by Enter, and follows the answer from
 * start to end. Just after the press the item must be off its resting place, with one sound
 * pending and the explaining line visible and logged. Once the line's time is over, both the shake
 * and the text must be gone.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>A locked stage, vehicle or box rig pressed by pointer or key shakes, sounds and says what opens it; nothing starts.</summary>
public class LockedAnswerTests
{
    [Theory]
    [InlineData("stage list", "ico_hback_2", "click", "Park stage 1 of the HATCHBACK to open stage 2")]
    [InlineData("stage list", "ico_hback_3", "enter", "Park stage 2 of the HATCHBACK to open stage 3")]
    [InlineData("hall with the unlock offer", "btn_play", "click", "Park all three stages of the HATCHBACK to open the MINIBUS")]
    [InlineData("hall with the unlock offer", "btn_play", "enter", "Park all three stages of the HATCHBACK to open the MINIBUS")]
    [InlineData("box rigs", "ico_kasalitir_1", "click", "Park all three stages of the TRACTOR UNIT to open the BOX TRAILER RIG")]
    [InlineData("all stages", "ico_minibus_1", "enter", "Park all three stages of the HATCHBACK to open the MINIBUS")]
    public void A_locked_thing_shakes_sounds_and_says_what_opens_it(string screen, string target, string how, string line)
    {
        using var r = GameScreens.Open(screen);
        var element = r.Find(target)!;
        var rect = element.GetComponent<UiRect>()!;
        // Noted before the press, as the shake is measured against it both during and after.
        var rest = rect.AnchoredPosition;
        var source = element.GetComponent<AudioSource>()!;

        if (how == "click")
            GameScreens.Click(r, target);
        else
        {
            // Enter acts on the focused button, so the focus is put there first.
            r.Interface.Focus(element.GetComponent<UiButton>());
            GameScreens.Tap(r, Key.Enter);
        }

        Assert.NotEqual(rest, rect.AnchoredPosition);
        Assert.Equal(1, source.PendingOneShotCount);
        Assert.Contains(Texts(r), t => t.Text == line && t.Owner.ActiveInHierarchy);
        Assert.True(r.Log.Contains($"locked: {line}"));
        // No scene waits to be loaded, so the press has started nothing.
        Assert.Null(r.Scenes.PendingName);

        // The cast drops any part of a frame; the two extra frames carry the run past the end of
        // the line's time.
        GameScreens.Frames(r, (int)(LockedAnswer.LineSeconds / GameScreens.Frame) + 2);
        Assert.Equal(rest, rect.AnchoredPosition);
        Assert.DoesNotContain(Texts(r), t => t.Text == line);
    }

    /// <summary>
    /// Searches again on each call, so texts added or removed since the last one are accounted for.
    /// </summary>
    private static List<UiText> Texts(Runtime r)
    {
        var texts = new List<UiText>();
        r.FindComponents(texts);
        return texts;
    }
}
