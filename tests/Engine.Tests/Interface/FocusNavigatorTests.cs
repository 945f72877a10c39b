/*
 * Checks how the keyboard moves a focus between buttons, presses and steps them, and when a key is
 * left to the screen's own handler. Most tests build a Screen, tap keys through it and read back
 * the focused name, the click counts, the steps and the keys that KeysSeen noticed. A tap takes
 * two frames, one with the key down and one with it up, and the focus reacts in the first. Panels
 * are canvases of a higher sort order laid over that screen, and RingOf looks the focus ring up in
 * a freshly built draw list.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class FocusNavigatorTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A row of three buttons along the top, one under them that starts the focus and steps, and what the screen's own keys saw.</summary>
    private sealed class Screen
    {
        public readonly Runtime Runtime;
        public readonly Canvas Canvas;
        /// <summary>
        /// Clicks by button name. Names have to be unique within a test, because Add sets the count
        /// back to zero and Button finds by name.
        /// </summary>
        public readonly Dictionary<string, int> Clicks = new();
        public readonly List<int> Steps = new();
        public readonly KeysSeen Seen;

        public Screen()
        {
            (Runtime, Canvas) = UiScene.Create();
            // Screen y grows upwards, so a, b and c at 600 form the top row and d at 200 lies
            // straight below b.
            foreach (var (name, x, y) in new[] { ("a", 300f, 600f), ("b", 640f, 600f), ("c", 980f, 600f), ("d", 640f, 200f) })
                Add(Canvas.Owner, name, new Vector2(x, y));
            // The rank makes d the button where the keys start, although it comes last in reading
            // order.
            Button("d").FocusRank = 1;
            Button("d").Stepped += Steps.Add;
            Seen = Runtime.CreateObject("screen keys").AddComponent<KeysSeen>();
            Runtime.Frame(Frame);
        }

        public UiButton Add(SceneObject parent, string name, Vector2 at)
        {
            var button = UiScene.AddImage(parent, name, at, new Vector2(160, 60)).Owner.AddComponent<UiButton>();
            Clicks[name] = 0;
            button.Click += () => Clicks[name]++;
            return button;
        }

        public UiButton Button(string name) => Runtime.Find(name)!.GetComponent<UiButton>()!;

        public string? Focused => Runtime.Interface.Focused?.Owner.Name;

        /// <summary>
        /// Shift goes down before the key and both are held for the same frame, so that frame sees
        /// the combination. The second frame, with all released, lets the same key count as newly
        /// pressed in the next tap.
        /// </summary>
        public void Tap(Key key, bool shift = false)
        {
            Runtime.Input.SetKey(Key.LeftShift, shift);
            Runtime.Input.SetKey(key, true);
            Runtime.Frame(Frame);
            Runtime.Input.SetKey(key, false);
            Runtime.Input.SetKey(Key.LeftShift, false);
            Runtime.Frame(Frame);
        }
    }

    /// <summary>A screen's own key handler: what reached it.</summary>
    private sealed class KeysSeen : Behaviour
    {
        public readonly List<Key> Keys = new();

        /// <summary>
        /// Asks for fresh presses in the same frame in which the focus handles keys, so a key the
        /// focus has used up must already be gone from the input here. An empty list therefore
        /// means that none of these keys leaked through.
        /// </summary>
        protected internal override void OnFrame()
        {
            foreach (var key in new[]
 { Key.Enter, Key.Space, Key.Tab, Key.Up, Key.Left, Key.Right })
                if (Runtime.Input.GetKeyDown(key))
                    Keys.Add(key);
        }
    }

    /// <summary>
    /// From d, Up finds b because it is straight above, while a and c are off to the sides. Tab
    /// reads a, b, c, d and wraps at both ends: d goes on to a, and Shift+Tab from a goes back to
    /// d.
    /// </summary>
    [Theory]
    [InlineData("d", Key.Up, false, "b")]
    [InlineData("b", Key.Left, false, "a")]
    [InlineData("b", Key.Right, false, "c")]
    [InlineData("a", Key.Down, false, "d")]
    [InlineData("a", Key.Left, false, "a")] // nothing further that way
    [InlineData("a", Key.Tab, false, "b")]
    [InlineData("d", Key.Tab, false, "a")] // reading order wraps round
    [InlineData("a", Key.Tab, true, "d")]
    public void Arrows_go_to_the_nearest_button_that_way_and_tab_reads_rows_from_the_top(string from, Key key, bool shift, string to)
    {
        var s = new Screen();
        s.Runtime.Interface.Focus(s.Button(from));
        s.Tap(key, shift);
        Assert.Equal(to, s.Focused);
        // The key is used up even in the row where the focus has nowhere to go.
        Assert.Empty(s.Seen.Keys);
        Assert.True(s.Runtime.Interface.FocusShown);
    }

    [Fact]
    public void Enter_presses_the_starting_button_at_once_and_the_screen_does_not_see_it_too()
    {
        var s = new Screen();
        Assert.False(s.Runtime.Interface.FocusShown);
        // No button has the focus yet, but Enter does not merely land on d as a first arrow does;
        // it clicks it in the same tap.
        s.Tap(Key.Enter);
        Assert.Equal(1, s.Clicks["d"]);
        s.Tap(Key.Space);
        Assert.Equal(2, s.Clicks["d"]);
        Assert.Empty(s.Seen.Keys);

        s.Tap(Key.Up); // a first arrow on a screen that has a focus moves it
        s.Tap(Key.Enter);
        Assert.Equal(1, s.Clicks["b"]);
    }

    [Fact]
    public void Space_stays_the_screens_own_key_where_its_canvas_says_so()
    {
        var s = new Screen();
        // The flag gives up Space alone: Enter still presses the starting button below.
        s.Canvas.SpaceIsOwnKey = true;
        s.Tap(Key.Space);
        Assert.Equal(0, s.Clicks["d"]);
        Assert.Equal([Key.Space], s.Seen.Keys);
        s.Tap(Key.Enter);
        Assert.Equal(1, s.Clicks["d"]);
    }

    [Fact]
    public void Left_and_right_step_a_button_that_steps_instead_of_moving_off_it()
    {
        var s = new Screen();
        // The first arrow already steps d with nothing focused before it, because d has a Stepped
        // handler. Right reports 1 and Left reports -1.
        s.Tap(Key.Right);
        s.Tap(Key.Left);
        Assert.Equal([1, -1], s.Steps);
        Assert.Equal("d", s.Focused);
        // A button that cannot be used must not step either, so the list stays as it was.
        s.Button("d").Interactable = false;
        s.Tap(Key.Right);
        Assert.Equal([1, -1], s.Steps);
    }

    [Fact]
    public void A_panel_over_the_screen_keeps_the_focus_to_itself_and_skips_what_cannot_take_it()
    {
        var s = new Screen();
        s.Runtime.Interface.Focus(s.Button("b"));
        var panel = UiScene.AddCanvas(s.Runtime, "panel", sortOrder: 5);
        // The cover fills the whole 1280×720 layout, so all four buttons of the screen beneath lie
        // under it.
        var cover = UiScene.AddImage(panel.Owner, "cover", new Vector2(640, 360), new Vector2(1280, 720));
        s.Add(cover.Owner, "ok", new Vector2(500, 360));
        s.Add(cover.Owner, "greyed", new Vector2(640, 360)).Interactable = false;
        s.Add(cover.Owner, "hidden in the keys' walk", new Vector2(780, 360)).Focusable = false;
        s.Add(cover.Owner, "close", new Vector2(1000, 360));

        var reachable = new List<UiButton>();
        // Only the panel's usable buttons remain: the cover shuts out a to d, "greyed" is not
        // interactable and the third is not focusable. Right from "ok" therefore jumps over both,
        // from x = 500 to 1000.
        s.Runtime.Interface.CollectFocusable(reachable);
        Assert.Equal(["ok", "close"], reachable.Select(b => b.Owner.Name));
        s.Tap(Key.Tab); // the focus on b went with the screen beneath: it starts on the panel
        Assert.Equal("ok", s.Focused);
        s.Tap(Key.Right);
        Assert.Equal("close", s.Focused);

        // The focus on b was remembered while the panel was up. The next tap both restores it and
        // presses it, with no frame needed in between.
        panel.Enabled = false;
        s.Tap(Key.Enter); // back on b, which the panel covered
        Assert.Equal(1, s.Clicks["b"]);
        Assert.Equal(0, s.Clicks["close"]);
    }

    /// <summary>
    /// Lays a full-size panel over the screen with its buttons in one row, 300 units apart from x =
    /// 400. The sort order has to be above that of the canvases it should cover.
    /// </summary>
    private static Canvas Panel(Screen s, string name, int sortOrder, params string[] buttons)
    {
        var panel = UiScene.AddCanvas(s.Runtime, name, sortOrder);
        var cover = UiScene.AddImage(panel.Owner, name + " cover", new Vector2(640, 360), new Vector2(1280, 720));
        for (int i = 0; i < buttons.Length; i++)
            s.Add(cover.Owner, buttons[i], new Vector2(400 + i * 300, 360));
        return panel;
    }

    [Fact]
    public void When_a_panel_closes_the_keys_focus_goes_back_to_the_button_it_covered_panels_deep()
    {
        var s = new Screen();
        // Two taps are needed: the first lands on d, the second moves up to b.
        s.Tap(Key.Up);
        s.Tap(Key.Up);
        Assert.Equal("b", s.Focused);
        var settings = Panel(s, "settings", 5, "row", "controls");
        s.Runtime.Interface.Focus(s.Button("row")); // as a panel does when it opens
        s.Tap(Key.Right);
        // A second panel over the first, so two covered buttons have to be remembered at once: b
        // under the settings and "controls" under the page. They come back in reverse order as the
        // panels close.
        var page = Panel(s, "page", 6, "key");
        s.Runtime.Interface.Focus(s.Button("key"));
        s.Runtime.Frame(Frame);

        page.Enabled = false;
        s.Runtime.Frame(Frame);
        Assert.Equal("controls", s.Focused);
        // The ring has to return with the focus; the name alone would not show whether the player
        // can see it.
        Assert.Equal("controls", RingOf(s.Runtime)?.Element.Owner.Name);
        settings.Enabled = false;
        s.Runtime.Frame(Frame);
        Assert.Equal("b", s.Focused);
        Assert.Equal("b", RingOf(s.Runtime)?.Element.Owner.Name);

        // A player who uses the mouse meanwhile gets the screen's own start after a panel, as ever.
        s.Runtime.PointerDown(10, 10);
        // The press is in an empty corner and hits no button, yet it is enough to drop the memory
        // of b. When the panel closes again, Enter starts afresh on d.
        s.Runtime.PointerUp(10, 10);
        settings.Enabled = true;
        s.Runtime.Interface.Focus(s.Button("row"));
        s.Runtime.Frame(Frame);
        settings.Enabled = false;
        s.Tap(Key.Enter);
        Assert.Equal(1, s.Clicks["d"]);
        Assert.Equal(0, s.Clicks["b"]);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_focus_from_a_key_until_a_pointer_press()
    {
        var s = new Screen();
        s.Tap(Key.Up); // with no focus yet, the first arrow only lands on the starting button
        Assert.Equal("d", RingOf(s.Runtime)?.Element.Owner.Name);
        s.Tap(Key.Up);
        Assert.Equal("b", RingOf(s.Runtime)?.Element.Owner.Name);

        s.Runtime.PointerDown(10, 10);
        // The press hides the ring at once, without a frame, but the focus itself stays on b.
        Assert.Null(RingOf(s.Runtime));
        Assert.Equal("b", s.Focused);

    }

    /// <summary>
    /// Two icons with a tag button set on each one's top corner (above the icon's centre) and a
    /// card drawn after them that reaches over the first icon's edge.
    /// </summary>
    private static Screen IconsWithTags()
    {
        var s = new Screen();
        // The four standard buttons are switched off so that only the icons and their tags can
        // take the focus.
        foreach (var name in new[] { "a", "b", "c", "d" })
            s.Button(name).Owner.SetActive(false);
        foreach (var (name, x) in new[] { ("one", 400f), ("two", 700f) })
        {
            var icon = s.Add(s.Canvas.Owner, name, new Vector2(x, 360f));
            icon.Owner.GetComponent<UiRect>()!.Size = new Vector2(170f, 170f);
            s.Runtime.CreateObject(name + " number", icon.Owner).AddComponent<UiText>().Text = "1";
            var tag = s.Add(icon.Owner, name + " tag", Vector2.Zero);
            // The tag's centre is 80 units right of and above the icon's, near the corner of a
            // 170-unit square, so it sticks out over the edge.
            var tagRect = tag.Owner.GetComponent<UiRect>()!;
            (tagRect.AnchoredPosition, tagRect.Size) = (new Vector2(80f, 80f), new Vector2(76f, 28f));
        }
        // The card spans x 260 to 340 and the first icon starts at 315, so they overlap by 25
        // units.
        UiScene.AddImage(s.Canvas.Owner, "card", new Vector2(300f, 360f), new Vector2(80f, 80f)).RaycastTarget = false;
        s.Runtime.Frame(Frame);
        return s;
    }

    [Fact]
    public void A_button_set_on_another_reads_right_after_it_and_draws_over_its_ring()
    {
        var s = IconsWithTags();
        var order = new List<UiButton>();
        s.Runtime.Interface.CollectFocusable(order);
        // Both tags stand at y = 440, above the icons at 360. Reading by rows alone would give the
        // two tags first; a button inside another has to follow its parent instead.
        Assert.Equal(["one", "one tag", "two", "two tag"], order.Select(b => b.Owner.Name));

        s.Runtime.Interface.Focus(s.Button("one"));
        s.Tap(Key.Right); // the arrows still go by place: right of the first icon is its tag
        Assert.Equal("one tag", s.Focused);
        s.Runtime.Interface.Focus(s.Button("one"));
        // Shift+Tab goes from "one" to "two tag" and Tab returns, which leaves the focus and its
        // ring on "one" for the draw list.
        s.Tap(Key.Tab, shift: true); // from the last button round to the first and back
        s.Tap(Key.Tab);

        var drawn = s.Runtime.Interface.BuildDrawList().ToArray()
            .Select(item => $"{item.Element.Owner.Name} {item.Kind}").ToList();
        // The ring belongs between the icon's own content and whatever is drawn over the icon:
        // after its number, before its tag and before the card. A ring at the end of the list
        // would cover both.
        int ring = drawn.IndexOf("one FocusRing");
        Assert.True(ring > drawn.IndexOf("one number Text"), string.Join(", ", drawn));
        Assert.True(ring < drawn.IndexOf("one tag Image"), string.Join(", ", drawn));
        Assert.True(ring < drawn.IndexOf("card Image"), string.Join(", ", drawn));
        Assert.Single(drawn, d => d.EndsWith("FocusRing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two ways to the same result: captured keys leave the focus on d untouched and unclicked, and
    /// a screen without focusable buttons never gets a focus or a ring.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_nothing_to_focus_or_the_keys_captured_the_keys_are_all_the_screens(bool captured)
    {
        var s = new Screen();
        if (captured)
        {
            // This tap comes before the capture and is used up by the focus, so Up is missing from
            // the keys expected below.
            s.Tap(Key.Up); // the ring is up on d
            s.Runtime.Interface.KeysCaptured = true;
        }
        else
        {
            foreach (var name in new[] { "a", "b", "c", "d" })
                s.Button(name).Focusable = false;
        }
        s.Tap(Key.Enter);
        s.Tap(Key.Tab);
        s.Tap(Key.Left);
        Assert.Equal([Key.Enter, Key.Tab, Key.Left], s.Seen.Keys);
        Assert.Equal(captured ? "d" : null, s.Focused);
        Assert.Equal(0, s.Clicks["d"]);
        if (!captured)
            Assert.Null(RingOf(s.Runtime));



    }

    /// <summary>
    /// Gives the first ring in the list, or null when none is drawn. The list is built anew on each
    /// call, so changes show without a frame.
    /// </summary>
    private static UiDrawItem? RingOf(Runtime runtime)
    {
        foreach (var item in runtime.Interface.BuildDrawList())
            if (item.Kind == UiDrawKind.FocusRing)
                return item;
        return null;
    }
}
