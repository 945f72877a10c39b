/*
 * Drives a runtime with scripted pointer positions and checks which interface element hears each
 * press, drag, release and click. A test builds its own Board, calls PointerDown, PointerTo and
 * PointerUp from UiScene, and then compares the board's Journal with the entries it expects. Those
 * helpers run one frame per call, so every call is a separate step for the dispatcher. The wheel
 * and the button write to the same list, so a comparison checks the order of events across both
 * elements as well as their number.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class PointerDispatchTests
{
    /// <summary>A steering-wheel-like element that journals its pointer events, and a button beside it.</summary>
    private sealed class Board
    {
        public readonly Runtime Runtime;
        public readonly Canvas Canvas;
        public readonly PointerEvents Wheel;
        public readonly UiButton Button;
        public readonly List<string> Journal = new();

        /// <summary>
        /// On a 1280×720 screen the wheel covers 100 to 300 on both axes, and the button covers x
        /// 950 to 1050 and y 150 to 250. The tests pick their points from these ranges; (600, 600)
        /// is over neither.
        /// </summary>
        public Board(int width = 1280, int height = 720)
        {
            (Runtime, Canvas) = UiScene.Create(width, height);
            Wheel = UiScene.AddImage(Canvas.Owner, "wheel", new Vector2(200, 200), new Vector2(200, 200)).Owner.AddComponent<PointerEvents>();
            Wheel.Pressed += d => Journal.Add($"pressed {d.Position} {d.CanvasPosition}");
            Wheel.Dragged += d => Journal.Add($"dragged {d.Position} delta {d.Delta} from {d.PressPosition}");
            Wheel.DragEnded += d => Journal.Add($"drag ended {d.Position}");
            Wheel.Released += d => Journal.Add($"released {d.Position} by {d.PointerId}");
            Button = UiScene.AddImage(Canvas.Owner, "button", new Vector2(1000, 200), new Vector2(100, 100)).Owner.AddComponent<UiButton>();
            Button.PointerDown += () => Journal.Add("down");
            Button.PointerUp += () => Journal.Add("up");
            Button.Click += () => Journal.Add("click");
        }
    }

    [Fact]
    public void Drags_and_the_end_of_the_drag_go_to_the_pressed_element_even_off_it()
    {
        // This screen is 1.5 times the reference layout, so the wheel centred at (200, 200) is
        // drawn round screen point (300, 300). The first journal entry shows both: 300 / 1.5 = 200
        // for the canvas position.
        var board = new Board(1920, 1080);
        var r = board.Runtime;
        r.PointerDown(300, 300);
        // The pointer stays where it was pressed, so this frame must add no drag entry.
        r.PointerTo(300, 300);
        // A delta counts from the previous pointer position, not from the press: 40 here, then
        // 1500 - 340 = 1160 and 900 - 300 = 600 for the next move. The press position stays (300,
        // 300) throughout.
        r.PointerTo(340, 300);
        r.PointerTo(1500, 900); // far off the wheel, over nothing
        r.PointerTo(1500, 900); // no movement: no drag event
        r.PointerUp(1500, 900);
        r.PointerTo(1400, 800); // the press is over: nothing more

        Assert.Equal(new[]
        {
            "pressed <300, 300> <200, 200>",
            "dragged <340, 300> delta <40, 0> from <300, 300>",
            "dragged <1500, 900> delta <1160, 600> from <300, 300>",
            "drag ended <1500, 900>",
            "released <1500, 900> by 0",
        }, board.Journal);
    }

    [Fact]
    public void A_press_released_without_a_drag_ends_no_drag_but_is_released()
    {
        var board = new Board();
        board.Runtime.PointerDown(200, 200);
        board.Runtime.PointerTo(202, 201); // within the drag threshold
        // The release carries the final position (202, 201) even though the small move was never
        // reported as a drag.
        board.Runtime.PointerUp(202, 201);
        Assert.Equal(new[] { "pressed <200, 200> <200, 200>", "released <202, 201> by 0" }, board.Journal);
    }

    /// <summary>
    /// The button hears "up" wherever the pointer is let go, since it owns the press; only "click"
    /// depends on the release point. (1030, 170) is 30 off the centre on each axis, inside the
    /// button's half size of 50.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, "down up click")]
    [InlineData(1030, 170, "down up click")] // moved but still over the button
    [InlineData(200, 200, "down up")] // released over the wheel
    [InlineData(600, 600, "down up")] // released over nothing
    public void A_click_comes_only_on_release_over_the_pressed_button(float releaseX, float releaseY, string expected)
    {
        var board = new Board();
        board.Runtime.PointerDown(1000, 200);
        // The press frame has already run inside PointerDown, so the held state can be read at
        // once.
        Assert.True(board.Button.IsHeld);
        board.Runtime.PointerTo(releaseX, releaseY);
        board.Runtime.PointerUp(releaseX, releaseY);
        Assert.Equal(expected, string.Join(' ', board.Journal));
        Assert.False(board.Button.IsHeld);
    }

    [Theory]
    [InlineData("shown", true)]
    [InlineData("not interactable", false)]
    [InlineData("in a group that takes no clicks", false)]
    [InlineData("hidden", false)]
    public void A_key_clicks_a_button_only_where_the_pointer_could(string state, bool clicks)
    {
        var board = new Board();
        // The state "shown" matches no case and leaves the board as it was built.
        switch (state)
        {
            case "not interactable": board.Button.Interactable = false; break;
            // The group goes on the canvas object, the button's parent, so this case needs the
            // setting to reach down to children.
            case "in a group that takes no clicks": board.Canvas.Owner.AddComponent<UiGroup>().Interactable = false; break;
            case "hidden": board.Button.Owner.SetActive(false); break;
        }

        // PerformClick must report the same outcome as it causes: true with one "click" entry, or
        // false with none. It adds no "down" or "up", because no pointer is involved.
        Assert.Equal(clicks, board.Button.PerformClick());
        Assert.Equal(clicks ? ["click"] : [], board.Journal);
    }

    [Fact]
    public void A_press_that_starts_elsewhere_does_not_click_the_button_it_is_released_over()
    {
        var board = new Board();
        // Nothing lies at (600, 600), so the press has no owner. Arriving over the button with the
        // pointer already down must not give it one, hence not even "down" or "up" is journalled.
        board.Runtime.PointerDown(600, 600);
        board.Runtime.PointerTo(1000, 200);
        board.Runtime.PointerUp(1000, 200);
        Assert.Empty(board.Journal);
    }

    [Fact]
    public void A_press_on_a_picture_inside_a_button_goes_to_the_button()
    {
        var board = new Board();
        // A zero offset from the centre anchor puts the icon in the middle of its parent, at
        // (1000, 200) on the screen.
        UiScene.AddImage(board.Button.Owner, "icon", new Vector2(640, 360), new Vector2(40, 40)).Owner.GetComponent<UiRect>()!.AnchoredPosition = Vector2.Zero;
        // This proves that the icon is the topmost hit. Without it the test could pass with the
        // button being hit directly, and would say nothing about handing the press on to the
        // parent.
        Assert.Equal("icon", board.Runtime.NameAt(1000, 200));

        board.Runtime.PointerDown(1000, 200);
        board.Runtime.PointerUp(1000, 200);

        Assert.Equal("down up click", string.Join(' ', board.Journal));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_button_that_is_not_interactable_gets_nothing_and_keeps_the_press_from_what_lies_behind(string switchedOffBy)
    {
        var board = new Board();
        // Sort order -1 puts this canvas below the board's own, which has 0. The button on it is
        // 300 wide and high round the same centre, so it reaches out behind the whole front
        // button.
        var under = UiScene.AddCanvas(board.Runtime, "under", sortOrder: -1);
        var behind = UiScene.AddImage(under.Owner, "behind", new Vector2(1000, 200), new Vector2(300, 300)).Owner.AddComponent<UiButton>();
        behind.Click += () => board.Journal.Add("behind clicked");
        // Both ways of switching off must act alike: the button's own flag, or a group on the same
        // object.
        if (switchedOffBy == "button")
            board.Button.Interactable = false;
        else
            board.Button.Owner.AddComponent<UiGroup>().Interactable = false;

        board.Runtime.PointerDown(1000, 200);
        board.Runtime.PointerUp(1000, 200);

        // An empty journal rules out two things at once: events on the disabled button, and a
        // click that fell through to the one behind.
        Assert.Empty(board.Journal);
        Assert.Equal(board.Button.DisabledTint, board.Button.CurrentTint);
    }

    [Fact]
    public void An_element_hidden_while_pressed_still_hears_the_release_but_is_not_clicked()
    {
        // A pedal held when its panel hides must not stay down behind the panel.
        var board = new Board();
        board.Runtime.PointerDown(1000, 200);
        board.Runtime.PointerDown(200, 200); // still the same press; the wheel gets nothing
        // Hiding comes between press and release, so the release has to go to the remembered
        // owner; a fresh hit test could not find the hidden button.
        board.Button.Owner.SetActive(false);
        board.Runtime.PointerUp(1000, 200);
        // Showing the button again under the pointer must not revive the finished press or bring a
        // late click.
        board.Button.Owner.SetActive(true);
        board.Runtime.PointerTo(1000, 200);

        Assert.Equal(new[] { "down", "up" }, board.Journal);
        Assert.False(board.Button.IsHeld);
    }

    [Fact]
    public void The_two_mouse_buttons_are_two_fingers_a_button_held_by_one_while_the_other_drags_the_wheel()
    {
        var board = new Board();
        var r = board.Runtime;
        // Both mouse buttons share one pointer position but keep separate presses, so each
        // PointerTo below moves the two of them together.
        r.PointerDown(1000, 200, button: 1);   // the second button holds the pedal-like button
        r.PointerTo(300, 300);                 // the pointer leaves it; it stays held
        r.PointerDown(200, 200);               // the first button grabs the wheel
        r.PointerTo(240, 200);
        // Letting go of the first button ends only the wheel's drag. The "up" of the held button
        // must wait for the release of button 1.
        r.PointerUp(240, 200);
        Assert.True(board.Button.IsHeld);
        r.PointerUp(240, 200, button: 1);

        Assert.Equal(new[]
        {
            "down",
            "pressed <200, 200> <200, 200>",
            "dragged <240, 200> delta <40, 0> from <200, 200>",
            "drag ended <240, 200>",
            "released <240, 200> by 0",
            "up",
        }, board.Journal);
        Assert.False(board.Button.IsHeld);
    }

    [Fact]
    public void A_button_held_by_one_finger_is_released_once_when_the_other_finger_also_pressed_it()
    {
        var board = new Board();
        var r = board.Runtime;
        r.PointerDown(1000, 200);
        r.PointerDown(1000, 200, button: 1);
        r.PointerUp(1000, 200, button: 1);
        // One of two presses is over, and the other still holds the button. Two presses and two
        // releases together give a single "down up click".
        Assert.True(board.Button.IsHeld);
        r.PointerUp(1000, 200);
        Assert.Equal("down up click", string.Join(' ', board.Journal));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_go_on()
    {
        var board = new Board();
        // This handler is added after the journalling one from Board. The exception must not
        // escape from the frame, or the release below would not be reached.
        board.Button.PointerDown += () => throw new InvalidOperationException("broken pedal");

        board.Runtime.PointerDown(1000, 200);
        board.Runtime.PointerUp(1000, 200);

        Assert.Equal("down up click", string.Join(' ', board.Journal));
        Assert.True(board.Runtime.Log.Contains("broken pedal"));
    }
}
