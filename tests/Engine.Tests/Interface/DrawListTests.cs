/*
 * Checks the list that BuildDrawList makes from a runtime's canvases: the order of the items, the
 * colour, place and font size they carry, and that a round of dragging and drawing allocates no
 * memory. The tests build small scenes through UiScene, laid out for a 1280×720 reference window,
 * and read the list straight after the change, with no frame run in between. Expected pixel values
 * are layout values times the canvas scale, which is 1.5 at 1920×1080.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class DrawListTests
{
    /// <summary>
    /// Turns the items into lines such as "label Text", so one comparison covers both order and
    /// kind. An object with both an image and a text gives two lines.
    /// </summary>
    private static List<string> Names(Runtime runtime)
    {
        var names = new List<string>();
        foreach (var item in runtime.Interface.BuildDrawList())
            names.Add($"{item.Element.Owner.Name} {item.Kind}");
        return names;
    }

    [Fact]
    public void Canvases_draw_lowest_sort_order_first_and_elements_parent_first_in_sibling_order()
    {
        var runtime = new Runtime();
        // The canvas with the higher sort order is made first, so a list in order of creation
        // would fail here.
        var top = UiScene.AddCanvas(runtime, "top", sortOrder: 2);
        var bottom = UiScene.AddCanvas(runtime, "bottom", sortOrder: 1);
        UiScene.AddImage(top.Owner, "toast", new Vector2(640, 360), new Vector2(10, 10));
        var panel = UiScene.AddImage(bottom.Owner, "panel", new Vector2(640, 360), new Vector2(10, 10));
        var label = runtime.CreateObject("label", panel.Owner).AddComponent<UiText>();
        // The image is added after the text, yet the expected list has it first: the picture must
        // lie under the words.
        label.Owner.AddComponent<UiImage>();
        UiScene.AddImage(panel.Owner, "icon", new Vector2(640, 360), new Vector2(10, 10));
        UiScene.AddImage(bottom.Owner, "pedal", new Vector2(640, 360), new Vector2(10, 10));
        var hidden = UiScene.AddImage(bottom.Owner, "hidden", new Vector2(640, 360), new Vector2(10, 10));
        hidden.Owner.SetActive(false);

        Assert.Equal(new[] { "panel Image", "label Image", "label Text", "icon Image", "pedal Image", "toast Image" }, Names(runtime));
        Assert.Equal(new Canvas[] { bottom, top }, runtime.Interface.Canvases);
    }

    [Fact]
    public void Items_carry_the_groups_opacity_the_button_tint_and_their_place_on_the_screen()
    {
        var (runtime, canvas) = UiScene.Create(1920, 1080);
        // Nested groups multiply: 0.5 here and 0.5 on the panel make 0.25 for both items. The
        // panel's own alpha of 0.8 then ends at 0.2, and the text's 0.5 at 0.125.
        canvas.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        var panel = UiScene.AddImage(canvas.Owner, "panel", new Vector2(640, 360), new Vector2(400, 200));
        panel.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        panel.Color = new Color(1, 0, 0, 0.8f);
        panel.Sprite = "kirmizizemin";
        var button = panel.Owner.AddComponent<UiButton>();
        // The tint multiplies the picture's colour channel by channel, so red 1 becomes 0.5 while
        // green and blue stay 0.
        button.NormalTint = new Color(0.5f, 1, 1);
        var text = runtime.CreateObject("time", panel.Owner).AddComponent<UiText>();
        text.Text = "02:15";
        text.FontSize = 30;
        text.Color = new Color(1, 1, 1, 0.5f);
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        var items = runtime.Interface.BuildDrawList().ToArray();

        Assert.Equal(2, items.Length);
        var picture = items[0];
        Assert.Equal("kirmizizemin", picture.Sprite);
        Assert.Equal(new Color(0.5f, 0, 0, 0.8f * 0.25f), picture.Color);
        Assert.Equal(new Vector2(960, 540), picture.ScreenPivot);
        Assert.Equal(30f, picture.RotationDegrees, 3);
        Assert.Equal(1.5f, picture.ScreenScale.X, 4);
        // LocalMin is measured from the pivot in layout units, before scale and turn: half of
        // 400×200.
        Assert.Equal(new Vector2(-200, -100), picture.LocalMin);
        Span<Vector2> corners = stackalloc Vector2[4];
        picture.GetScreenCorners(corners);
        // The same corner worked out by hand: (-200, -100) times 1.5, turned 30 degrees about the
        // pivot, then moved to the window's centre.
        var turned = Vector2.Transform(new Vector2(-300, -150), Matrix3x2.CreateRotation(MathF.PI / 6)) + new Vector2(960, 540);
        Assert.Equal(turned.X, corners[0].X, 3);
        Assert.Equal(turned.Y, corners[0].Y, 3);
        var label = items[1];
        Assert.Equal("02:15", label.Text);
        Assert.Equal(0.5f * 0.25f, label.Color.A);
        Assert.Equal(45f, label.FontSizePixels, 3);
    }

    /// <summary>
    /// At 720×405 the scale is 0.5625, so 13 would shrink to 7.31 pixels and is lifted to 11, while
    /// 40 comes to 22.5 and needs no lift. In a box of 70 units the lift stops at 8.79. In one of
    /// 30 units, about 17 pixels, the words do not fit even at 7.31, and that scaled size stands.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 13f, 400f, "Enter", 13f)] // full size: as laid out
    [InlineData(1920, 1080, 13f, 400f, "Enter", 19.5f)]
    [InlineData(720, 405, 40f, 400f, "HATCHBACK", 22.5f)] // big text scales with the window
    [InlineData(720, 405, 13f, 400f, "Enter", 11f)] // a key's name under a button stays readable
    [InlineData(720, 405, 9f, 400f, "tiny", 9f)] // never larger than it was laid out
    [InlineData(720, 405, 13f, 70f, "SHOW ME", 8.79f)] // as large as still fits its box (39.4 px wide)
    [InlineData(720, 405, 13f, 30f, "SHOW ME", 7.3125f)] // but never below the window's own scale
    public void Small_text_on_a_small_window_is_held_at_a_readable_size_while_it_fits_its_box(
        int width, int height, float fontSize, float boxWidth, string words, float expectedPixels)
    {
        var (runtime, canvas) = UiScene.Create(width, height);
        var box = UiScene.AddImage(canvas.Owner, "box", new Vector2(640, 360), new Vector2(boxWidth, 40));
        // With the picture off, the text is the one item left for Assert.Single; the rectangle
        // still gives the text its box.
        box.Enabled = false;
        var text = box.Owner.AddComponent<UiText>();
        (text.Text, text.FontSize) = (words, fontSize);

        var label = Assert.Single(runtime.Interface.BuildDrawList().ToArray());

        Assert.Equal(expectedPixels, label.FontSizePixels, 2);
    }

    [Fact]
    public void A_steady_interface_frame_allocates_nothing()
    {
        var (runtime, canvas) = UiScene.Create();
        var wheel = UiScene.AddImage(canvas.Owner, "wheel", new Vector2(200, 200), new Vector2(200, 200)).Owner.AddComponent<PointerEvents>();
        int drags = 0;
        wheel.Dragged += _ => drags++;
        for (int i = 0; i < 50; i++)
        {
            var button = UiScene.AddImage(canvas.Owner, $"button {i}", new Vector2(600 + i * 10, 300), new Vector2(20, 20)).Owner.AddComponent<UiButton>();
            button.Owner.AddComponent<UiGroup>();
            runtime.CreateObject("label", button.Owner).AddComponent<UiText>().Text = "label";
        }
        // The 20 moves end at x = 220 and stay on the wheel, which reaches from 100 to 300.
        void DragRound()
        {
            runtime.PointerDown(200, 200);
            for (int i = 1; i <= 20; i++)
                runtime.PointerTo(200 + i, 200);
            runtime.PointerUp(220, 200);
            runtime.Interface.BuildDrawList();
        }
        // A round before the measurement takes the one-time costs, such as compiling methods and
        // growing buffers.
        DragRound();

        long allocated = AllocationMeter.FewestBytes(DragRound);

        Assert.Equal(0, allocated);
        // Guards against measuring nothing: a round has 20 moves, so more than 30 drags means the
        // handler was reached in later rounds too.
        Assert.True(drags > 30);
    }
}
