/*
 * Checks which element the pointer reaches at a screen point, asked by name through NameAt, which
 * gives null where nothing is hit. The scenes put elements over one another, hide them, turn them,
 * scale them or give them a negative size, and then probe points just inside and outside the
 * expected area. Positions are on a 1280×720 window with y up, so (640, 360) is the centre and
 * layout units equal pixels.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class HitTestTests
{
    /// <summary>
    /// Ways to take the front element away from the pointer, by name. Each action gets the front
    /// image, its parent panel and their canvas, and changes just one of them. The actions keep no
    /// state, so the cases can share this table.
    /// </summary>
    private static readonly Dictionary<string, Action<UiImage, SceneObject, Canvas>> Hiders = new()
    {
        ["inactive object"] = (front, _, _) => front.Owner.SetActive(false),
        ["inactive parent"] = (_, panel, _) => panel.SetActive(false),
        ["disabled picture"] = (front, _, _) => front.Enabled = false,
        ["not a raycast target"] = (front, _, _) => front.RaycastTarget = false,
        ["own group faded out"] = (front, _, _) => front.Owner.AddComponent<UiGroup>().Alpha = 0f,
        ["parent group faded out"] = (_, panel, _) => panel.AddComponent<UiGroup>().Alpha = 0f,
        ["group lets the pointer through"] = (_, panel, _) => panel.AddComponent<UiGroup>().BlocksPointer = false,
        ["canvas disabled"] = (_, _, canvas) => canvas.Enabled = false,
        ["canvas object inactive"] = (_, _, canvas) => canvas.Owner.SetActive(false),
        ["destroyed"] = (front, _, _) => front.Owner.Destroy(),
    };

    /// <summary>
    /// Hands the theory the names only; the test looks the action up again. A new entry in the
    /// table becomes a test case without further changes.
    /// </summary>
    public static TheoryData<string> HiderNames => new(Hiders.Keys);

    [Theory]
    [MemberData(nameof(HiderNames))]
    public void An_element_that_is_not_shown_or_takes_no_pointer_lets_the_pointer_reach_what_lies_behind(string how)
    {
        var (runtime, back) = UiScene.Create();
        UiScene.AddImage(back.Owner, "back", new Vector2(640, 360), new Vector2(1280, 720));
        var top = UiScene.AddCanvas(runtime, "top", sortOrder: 1);
        // The panel has a rectangle but no picture, so it cannot catch the pointer itself once the
        // front image is out of the way.
        var panel = runtime.CreateObject("panel", top.Owner);
        panel.AddComponent<UiRect>().Size = new Vector2(1280, 720);
        var front = UiScene.AddImage(panel, "front", new Vector2(640, 360), new Vector2(200, 200));
        // Shows that the front image is hit to begin with; otherwise a scene that never worked
        // would pass the check at the end.
        Assert.Equal("front", runtime.NameAt(640, 360));

        Hiders[how](front, panel, top);
        // A frame runs before the point is asked again, so that changes which take hold with a
        // frame count too.
        runtime.Frame(0.01f);

        Assert.Equal("back", runtime.NameAt(640, 360));
    }

    [Fact]
    public void The_top_most_element_wins_by_canvas_sort_order_then_canvas_age_then_hierarchy_order()
    {
        var runtime = new Runtime();
        // The canvas with the highest order is the oldest one, so at (100, 100) age and sort order
        // point to different winners and the order has to decide.
        var high = UiScene.AddCanvas(runtime, "high", sortOrder: 5);
        var low = UiScene.AddCanvas(runtime, "low", sortOrder: 0);
        var lowLater = UiScene.AddCanvas(runtime, "lowLater", sortOrder: 0);
        UiScene.AddImage(high.Owner, "on high", new Vector2(100, 100), new Vector2(50, 50));
        UiScene.AddImage(low.Owner, "on low", new Vector2(100, 100), new Vector2(50, 50));
        // The image on the later canvas is added before its rival on the older one. It still wins
        // at (300, 100), so the age of the canvas counts and not that of the image.
        UiScene.AddImage(lowLater.Owner, "on low, later", new Vector2(300, 100), new Vector2(50, 50));
        UiScene.AddImage(low.Owner, "on low", new Vector2(300, 100), new Vector2(50, 50));
        var parent = UiScene.AddImage(low.Owner, "parent", new Vector2(500, 100), new Vector2(50, 50));
        // AddImage places by the offset from the layout's centre, which here would be taken from
        // the parent. Setting the position to zero puts the child right on top of its parent.
        UiScene.AddImage(parent.Owner, "child", new Vector2(500, 100), new Vector2(50, 50)).Owner.GetComponent<UiRect>()!.AnchoredPosition = Vector2.Zero;
        UiScene.AddImage(low.Owner, "first sibling", new Vector2(700, 100), new Vector2(50, 50));
        UiScene.AddImage(low.Owner, "second sibling", new Vector2(700, 100), new Vector2(50, 50));

        Assert.Equal("on high", runtime.NameAt(100, 100));
        Assert.Equal("on low, later", runtime.NameAt(300, 100));
        Assert.Equal("child", runtime.NameAt(500, 100));
        Assert.Equal("second sibling", runtime.NameAt(700, 100));
        Assert.Null(runtime.NameAt(900, 100));

        // The new order holds at the next question, with no frame in between.
        high.SortOrder = -1;
        Assert.Equal("on low", runtime.NameAt(100, 100));
    }

    [Fact]
    public void A_turned_element_is_hit_where_it_is_drawn_and_carries_its_children_round()
    {
        var (runtime, canvas) = UiScene.Create();
        var bar = UiScene.AddImage(canvas.Owner, "bar", new Vector2(640, 360), new Vector2(20, 200));
        var knob = UiScene.AddImage(bar.Owner, "knob", new Vector2(640, 360), new Vector2(10, 10));
        // Puts the knob 80 units above the bar's centre. It covers 75 to 85, so the probe at 60
        // meets the bar alone.
        knob.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 80);
        Assert.Equal("bar", runtime.NameAt(640, 360 + 60));
        Assert.Null(runtime.NameAt(640 + 60, 360));

        // A positive wheel angle is a clockwise turn: Euler z of minus the angle.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, -90);

        // The bar, 20 wide and 200 tall, now lies flat: 60 above the centre is empty, 60 to the
        // right is inside. The knob has moved from 80 above to 80 to the right.
        Assert.Null(runtime.NameAt(640, 360 + 60));
        Assert.Equal("bar", runtime.NameAt(640 + 60, 360));
        Assert.Equal("knob", runtime.NameAt(640 + 80, 360));
        var knobCentre = knob.Owner.GetComponent<UiRect>()!.ScreenCenter;
        Assert.Equal(640 + 80, knobCentre.X, 3);
        Assert.Equal(360, knobCentre.Y, 3);
    }

    [Fact]
    public void A_scaled_element_is_hit_over_its_scaled_area()
    {
        var (runtime, canvas) = UiScene.Create();
        var image = UiScene.AddImage(canvas.Owner, "image", new Vector2(640, 360), new Vector2(100, 100));
        Assert.Null(runtime.NameAt(640 + 80, 360));

        // Only the width doubles: the image now reaches 100 units to each side but still 50 up and
        // down, so a probe at 80 hits sideways and misses above.
        image.Transform.LocalScale = new Vector3(2, 1, 1);

        Assert.Equal("image", runtime.NameAt(640 + 80, 360));
        Assert.Null(runtime.NameAt(640, 360 + 80));
    }

    [Fact]
    public void A_rectangle_of_negative_size_spans_back_from_its_corner()
    {
        // The instruction pages set an inset of x = W/4, width = −W/2 around their anchor.
        var (runtime, canvas) = UiScene.Create();
        var page = runtime.CreateObject("page", canvas.Owner).AddComponent<UiImage>();
        var rect = page.Owner.GetComponent<UiRect>()!;
        // With the pivot at zero the position is the corner from which the size runs. From x = 320
        // a width of -640 goes back to -320, and from y = -160 a height of 320 goes up to 160,
        // both measured from the window's centre.
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(320, -160);
        rect.Size = new Vector2(-640, 320);

        Assert.Equal("page", runtime.NameAt(640 - 300, 360 + 150));
        Assert.Equal("page", runtime.NameAt(640 + 300, 360 - 150));
        // These two points lie 10 units beyond the right and the upper edge, so the area is
        // neither mirrored nor larger than its size says.
        Assert.Null(runtime.NameAt(640 + 330, 360));
        Assert.Null(runtime.NameAt(640, 360 + 170));
    }
}
