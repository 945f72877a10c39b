/*
 * Drives the game to each screen that has cards and measures the buttons there in screen pixels.
 * Each test brings up a screen, lets it run a moment and hands the runtime to AssertInside. That
 * method finds the card behind each active button with CardOf, checks the margin, then compares
 * the button with those already placed on the same card. Within lets nested buttons overlap the
 * button they belong to.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>Every button drawn on a card stands inside the card, clear of its border and of the card's other buttons, on each screen that has cards.</summary>
public class ButtonsInPanelsTests
{
    /// <summary>The card's rim and a little air, in pixels at 1280×720.</summary>
    private const float Border = 10f;

    [Fact]
    public void The_pause_failure_and_success_panels_and_the_settings_keep_their_buttons_inside()
    {
        using (var run = new LevelRun(stage: 1, autopilot: false))
        {
            run.StartPlaying();
            var level = run.Behaviour<mainKontrol3>(Roster.Objects.LevelControl);
            // One level serves three panels in turn: pause, then the settings opened from it, then
            // failure once play has resumed.
            level.durdur();
            run.Runtime.Frame(LevelRun.FrameSeconds);
            AssertInside(run.Runtime, "pause");
            run.Click("btn_ayarlar");
            AssertInside(run.Runtime, "settings");
            run.Runtime.Input.SetKey(Key.Escape, true);
            run.Runtime.Frame(LevelRun.FrameSeconds);
            run.Runtime.Input.SetKey(Key.Escape, false);
            level.devamet();
            // Leaves 0.05 s on the clock and plays 0.3 s, so the time runs out within this stretch
            // and the failure panel comes up.
            run.Behaviour<zaman>(Roster.Objects.LevelTimerCanvas).totalTime = 0.05f;
            run.Seconds(0.3f);
            Assert.True(run.Runtime.Find("btn_reklamizle") is not null, "the stage should have failed");
            AssertInside(run.Runtime, "failure");
        }
        // Success needs a fresh level, as the first has ended in failure; here the autopilot parks
        // the car and has 135 s to do it.
        using (var run = new LevelRun(stage: 1))
        {
            Assert.True(run.RunUntil(() => run.Autopilot.State == AutopilotState.Parked, 135f));
            run.Seconds(0.1f);
            AssertInside(run.Runtime, "success");
        }
    }

    [Theory]
    [InlineData(Roster.Scenes.MainMenu)]
    [InlineData(Roster.Scenes.BoxTruckSelection)]
    [InlineData(Roster.Scenes.ProgressMapTarget)]
    public void The_menu_screens_keep_their_buttons_inside_their_cards(string scene)
    {
        using var run = new LevelRun(stage: 0, scene: scene, autopilot: false);
        run.Seconds(0.2f);
        AssertInside(run.Runtime, scene);
    }

    [Fact]
    public void The_terms_form_and_the_terms_keep_their_buttons_inside()
    {
        using var run = new LevelRun(stage: 0, scene: "Form", autopilot: false);
        run.Seconds(0.1f);
        AssertInside(run.Runtime, "form");
        run.Click("btn_sartlar");
        AssertInside(run.Runtime, "terms");
    }

    private static void AssertInside(Runtime runtime, string screen)
    {
        var buttons = new List<UiButton>();
        runtime.FindComponents(buttons);
        int checkedButtons = 0;
        // Buttons already checked. Each new one is compared with these alone, so a pair is tested
        // once.
        var placed = new List<(UiRect Card, SceneObject Button, Vector2 Min, Vector2 Max)>();
        // Allocated outside the loop, as stack memory taken inside it would pile up until the
        // method returns. Both spans are overwritten for each button.
        Span<Vector2> inner = stackalloc Vector2[4];
        Span<Vector2> outer = stackalloc Vector2[4];
        foreach (var button in buttons)
        {
            // Hidden buttons and buttons that stand on no card are passed over without counting.
            if (!button.Owner.ActiveInHierarchy || CardOf(button.Owner) is not { } card)
                continue;
            checkedButtons++;
            button.Owner.GetComponent<UiRect>()!.GetScreenCorners(inner);
            // Corner 0 gives the least X and Y and corner 2 the greatest. On a card from (100,
            // 100) to (500, 400) a button must keep within 110 to 490 across and 110 to 390 up.
            card.GetScreenCorners(outer);
            // Corners run bottom-left, top-left, top-right, bottom-right.
            bool inside = inner[0].X >= outer[0].X + Border && inner[2].X <= outer[2].X - Border
                && inner[0].Y >= outer[0].Y + Border && inner[2].Y <= outer[2].Y - Border;
            Assert.True(inside, $"{screen}: \"{button.Owner.Name}\" {inner[0]}–{inner[2]} is not inside \"{card.Owner.Name}\" {outer[0]}–{outer[2]}");
            // A button on a button (a stage icon's SHOW ME, a settings row's arrows) belongs there.
            foreach (var other in placed)
                if (other.Card == card && !Within(button.Owner, other.Button) && !Within(other.Button, button.Owner))
                    Assert.False(inner[0].X < other.Max.X && other.Min.X < inner[2].X && inner[0].Y < other.Max.Y && other.Min.Y < inner[2].Y,
                        $"{screen}: \"{button.Owner.Name}\" overlaps \"{other.Button.Name}\"");
            // The corners are stored as values, so the next pass may reuse the span.
            placed.Add((card, button.Owner, inner[0], inner[2]));
        }
        // Without this a screen that failed to open would pass, having no button to check.
        Assert.True(checkedButtons > 0, $"{screen}: no button on a card");
    }

    /// <summary>
    /// Climbs from the parent, so an element does not count as within itself.
    /// </summary>
    private static bool Within(SceneObject element, SceneObject ancestor)
    {
        for (var up = element.Transform.Parent; up is not null; up = up.Parent)
            if (up.Owner == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// Gives the rectangle of the nearest ancestor drawn with the card picture, or null if there is
    /// none. A card inside another card therefore measures its own buttons.
    /// </summary>
    private static UiRect? CardOf(SceneObject element)
    {
        for (var up = element.Transform.Parent; up is not null; up = up.Parent)
            if (up.Owner.GetComponent<UiImage>() is { Sprite: GameSprites.Card })
                return up.Owner.GetComponent<UiRect>();
        return null;
    }
}
