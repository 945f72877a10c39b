/*
 * Drives the notice widget inside a running scene and reads back which notices are active, how far
 * they have risen and how opaque they are. Tests reach the widget either through the static
 * s_ShowText, which goes to the current Instance, or directly through ShowText and
 * ShowTextAndIcon, then advance the runtime by set times. Instance is static, so Start resets the
 * ad rig before building a scene, and the shared collection keeps xUnit from running these tests
 * beside others of that collection.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

[Collection(nameof(AdFacade))]
public class BubbleInfoUGUITests
{
    private sealed record Widget(Runtime R, BubbleInfoUGUI Bubble, UiText Text, SceneObject[] Counters);

    /// <summary>A canvas with the widget, its text notice and three counter notices (group plus child text), all hidden.</summary>
    private static Widget Start()
    {
        AdRig.Reset();
        BubbleInfoUGUI? bubble = null;
        var r = Scenes.Start(s =>
        {
            var canvas = s.CreateObject("canvas").With<Canvas>();
            var anchor = s.CreateObject("bubble", canvas).With<UiRect>();
            var text = s.CreateObject("yazi", anchor).AddComponent<UiText>();
            text.Owner.SetActive(false);
            var counters = new SceneObject[3];
            for (int i = 0; i < 3; i++)
            {
                counters[i] = s.CreateObject($"sayac{i}", anchor).With<UiRect>().With<UiGroup>();
                s.CreateObject($"sayac{i}_yazi", counters[i]).AddComponent<UiText>();
                counters[i].SetActive(false);
            }
            bubble = anchor.AddComponent<BubbleInfoUGUI>();
            bubble.m_Text = text;
            bubble.m_TextAndIcons = counters;
        });
        // The null-forgiving marks hold because the scene callback has assigned the widget and
        // both its fields by the time Scenes.Start returns.
        return new Widget(r, bubble!, bubble!.m_Text!, bubble.m_TextAndIcons);
    }

    private static Vector2 At(SceneObject notice) => notice.GetComponent<UiRect>()!.LocalPosition;

    [Fact]
    public void A_second_text_starts_again_from_the_anchor_at_full_opacity_and_hides_1_05_seconds_after_it()
    {
        var w = Start();
        // With the time scale at 0 the notice must still rise, fade and hide in the runs below, so
        // its tweens have to count unscaled time.
        w.R.Time.Scale = 0f;
        BubbleInfoUGUI.s_ShowText("first");
        w.R.Run(0.5f);
        Assert.True(At(w.Text.Owner).Y > 0f);
        Assert.True(w.Text.Color.A < 1f);

        BubbleInfoUGUI.s_ShowText(AdmobScript.NotReadyText);
        Assert.Equal(Vector2.Zero, At(w.Text.Owner));
        Assert.Equal(1f, w.Text.Color.A);
        Assert.Equal(AdmobScript.NotReadyText, w.Text.Text);

        w.R.Run(0.5f);
        // The first notice's tweens are gone: the rise is the second's alone, eased in from the anchor.
        Assert.InRange(At(w.Text.Owner).Y, 80f * 0.1f, 80f * 0.15f);
        w.R.Run(0.5f);
        // One second into the second text, the first text's hide would have been due 0.45 seconds
        // ago (0.5 + 1.05 against 1.5), so an active notice proves that hide was cancelled.
        Assert.True(w.Text.Owner.ActiveSelf);
        Assert.InRange(At(w.Text.Owner).Y, 79.9f, 80f);
        Assert.Equal(0f, w.Text.Color.A, 3);
        w.R.Run(0.1f);
        Assert.False(w.Text.Owner.ActiveSelf);
    }

    [Fact]
    public void A_count_shows_only_the_first_positive_kind_and_ignores_counts_beyond_the_notices()
    {
        var w = Start();
        // Position in the array picks the notice: index 0 is skipped for its zero, index 1 shows
        // "+3", and the 5 is ignored although it is positive.
        w.Bubble.ShowTextAndIcon([0, 3, 5]);
        Assert.False(w.Counters[0].ActiveSelf);
        Assert.True(w.Counters[1].ActiveSelf);
        Assert.False(w.Counters[2].ActiveSelf);
        Assert.Equal("+3", w.Counters[1].GetComponentInChildren<UiText>()!.Text);
        w.R.Run(2.1f);
        Assert.False(w.Counters[1].ActiveSelf);

        // The 9 sits at index 3 while only three notices exist, so it must be passed over without
        // an index error; an array shorter than the notices and a null are accepted too.
        w.Bubble.ShowTextAndIcon([0, 0, 0, 9]);
        w.Bubble.ShowTextAndIcon([0]);
        w.Bubble.ShowTextAndIcon(null);
        Assert.DoesNotContain(w.Counters, c => c.ActiveSelf);
    }

    [Fact]
    public void A_text_cancels_a_floating_counters_hide_but_not_its_rise_and_fade()
    {
        var w = Start();
        w.Bubble.ShowTextAndIcon([2]);
        w.R.Run(0.5f);
        w.Bubble.ShowText("hello");
        // Three seconds after the count an undisturbed counter would be hidden, as the test above
        // finds at 2.1 seconds. Here it stays active, but fully faded and at the top of its rise.
        w.R.Run(2.5f);
        Assert.True(w.Counters[0].ActiveSelf);
        Assert.Equal(0f, w.Counters[0].GetComponent<UiGroup>()!.Alpha, 3);
        Assert.InRange(At(w.Counters[0]).Y, 79.9f, 80f);
    }

    [Fact]
    public void A_later_widget_takes_over_once_the_first_is_gone()
    {
        var w = Start();
        var second = w.R.CreateObject("bubble2");
        var text = w.R.CreateObject("yazi2", second).AddComponent<UiText>();
        second.AddComponent<BubbleInfoUGUI>().m_Text = text;
        Assert.Same(w.Bubble, BubbleInfoUGUI.Instance);

        w.Bubble.Owner.Destroy();
        w.R.Frame(0f);
        // The second widget is still alive but does not step in by itself; only a widget added
        // after this point becomes Instance.
        Assert.Null(BubbleInfoUGUI.Instance);
        var third = w.R.CreateObject("bubble3");
        third.AddComponent<BubbleInfoUGUI>().m_Text = w.R.CreateObject("yazi3", third).AddComponent<UiText>();
        BubbleInfoUGUI.s_ShowText("again");
        Assert.Equal("again", third.GetComponent<BubbleInfoUGUI>()!.m_Text!.Text);
        Assert.Contains("BubbleInfoUGUI: the notices now show on \"bubble3\", the widget before it being gone", w.R.Log.Lines);
    }
}
