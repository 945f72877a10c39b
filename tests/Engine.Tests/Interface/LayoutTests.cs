/*
 * Checks how canvases and rectangles are laid out: the scale taken from the window size, anchors,
 * pivots and sizes within a parent, and the conversion between canvas units and screen pixels.
 * UiScene sets up a canvas for a given window, and the tests compare its results with values
 * worked out from the 1280×720 reference layout. Y runs upwards from the bottom left corner.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width/1280 and height/720. For 800×600 these are 0.625 and
    /// 0.833, so 0.625 is used, and the canvas becomes 1280×960 units, taller than the reference.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 720, 1f)] // a wider window shows more canvas at the sides
    [InlineData(1280, 1440, 1f)] // a taller one more above and below
    [InlineData(800, 600, 0.625f)] // 4:3: the width sets the scale, so the 16:9 layout fits across
    [InlineData(1280, 1024, 1f)]
    public void The_canvas_scale_fits_the_reference_layout_inside_the_window(int width, int height, float scale)
    {
        var (_, canvas) = UiScene.Create(width, height);
        Assert.Equal(scale, canvas.ScaleFactor, 4);

        Assert.Equal(new Vector2(width, height) / scale, canvas.Size);
        Assert.Equal(new Vector2(30, 40) * scale, canvas.CanvasToScreen(new Vector2(30, 40)));
        Assert.Equal(new Vector2(30, 40), canvas.ScreenToCanvas(new Vector2(30, 40) * scale));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void The_same_reference_point_finds_the_same_element_at_any_window_size(int width, int height)
    {
        var (runtime, canvas) = UiScene.Create(width, height);
        UiScene.AddImage(canvas.Owner, "near centre", new Vector2(840, 460), new Vector2(40, 40));
        var pedal = runtime.CreateObject("corner", canvas.Owner).AddComponent<UiImage>().Owner.GetComponent<UiRect>()!;
        // Both anchors and the pivot sit in the lower right corner, so the rectangle keeps its
        // distance from that corner whatever the window's shape.
        pedal.AnchorMin = pedal.AnchorMax = new Vector2(1, 0);
        pedal.Pivot = new Vector2(1, 0);
        pedal.AnchoredPosition = new Vector2(-20, 20);
        float s = canvas.ScaleFactor;
        var centre = new Vector2(width, height) / 2;

        // The image's place (840, 460) is (200, 100) from the reference centre (640, 360), and
        // that offset grows with the scale.
        var nearCentre = centre + new Vector2(200, 100) * s;
        Assert.Equal("near centre", runtime.NameAt(nearCentre.X, nearCentre.Y));
        // The centre is 70 units from both edges: the inset of 20 and half of the 100 units that a
        // rectangle has when no size is set.
        Assert.Equal("corner", runtime.NameAt(width - 70 * s, 70 * s));
        Assert.Equal(width - 70 * s, pedal.ScreenCenter.X, 3);
        Assert.Equal(70 * s, pedal.ScreenCenter.Y, 3);
    }

    [Fact]
    public void Anchors_pivot_size_and_position_lay_the_rectangle_out_in_its_parent()
    {
        var (runtime, canvas) = UiScene.Create();
        var panel = runtime.CreateObject("panel", canvas.Owner).AddComponent<UiRect>();
        panel.AnchorMin = new Vector2(0, 0);
        panel.AnchorMax = new Vector2(1, 1);
        panel.Size = new Vector2(-80, -40); // stretched, inset 40 and 20 on each side
        var badge = runtime.CreateObject("badge", panel.Owner).AddComponent<UiRect>();
        badge.AnchorMin = badge.AnchorMax = new Vector2(1, 1);
        badge.Pivot = new Vector2(1, 1);
        badge.Size = new Vector2(100, 50);
        // The badge's upper right corner goes 10 units inside the panel's, at (1240 - 10, 700 -
        // 10). Its size of 100×50 then puts the lower left at (1130, 640).
        badge.AnchoredPosition = new Vector2(-10, -10);

        Span<Vector2> corners = stackalloc Vector2[4];
        panel.GetScreenCorners(corners);
        // Corner 0 is the lower left one and corner 2 the upper right.
        Assert.Equal(new Vector2(40, 20), corners[0]);
        Assert.Equal(new Vector2(1240, 700), corners[2]);
        Assert.Equal(new Vector2(1200, 680), panel.LaidOutSize);
        badge.GetScreenCorners(corners);
        Assert.Equal(new Vector2(1130, 640), corners[0]);
        Assert.Equal(new Vector2(1230, 690), corners[2]);
        Assert.Equal(new Vector2(1230, 690), badge.ScreenPosition);
        // The local position counts from the parent's pivot, here its centre: half of 1200×680
        // less the inset of 10.
        Assert.Equal(new Vector2(600 - 10, 340 - 10), badge.LocalPosition);
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_element_by_screen_pixels_on_a_scaled_canvas()
    {
        // The pedals move 44 screen units down once at start.
        var (runtime, canvas) = UiScene.Create(1920, 1080);
        var parent = UiScene.AddImage(canvas.Owner, "panel", new Vector2(900, 200), new Vector2(300, 200));
        var pedal = UiScene.AddImage(parent.Owner, "Gaz", new Vector2(640, 360), new Vector2(60, 100)).Owner.GetComponent<UiRect>()!;
        var before = pedal.ScreenPosition;

        // The setter takes pixels and has to store canvas units: 44 pixels at scale 1.5 are 29.33
        // units.
        pedal.ScreenPosition = before - new Vector2(0, 44);

        Assert.Equal(before.X, pedal.ScreenPosition.X, 3);
        Assert.Equal(before.Y - 44, pedal.ScreenPosition.Y, 3);
        Assert.Equal(-44 / 1.5f, pedal.AnchoredPosition.Y, 3);
        // The pedal reaches 75 pixels below its centre, so 70 is still inside after the move. The
        // point is 114 below the old centre, where the panel would answer if the pedal had not
        // moved.
        Assert.Equal("Gaz", runtime.NameAt(before.X, before.Y - 44 - 70));
    }
}
