using TightSpot.Content;
using TightSpot.Engine;

namespace TightSpot.Desktop.Tests;

public class SpriteCoverTests
{
    private static TextureImage Clear(int width, int height) => new(width, height, "fixture");

    [Fact]
    public void A_picture_with_one_dot_shows_only_the_cells_round_it_and_a_full_one_is_drawn_whole()
    {
        const int Texels = 4;
        var dot = Clear(SpriteCover.Cells * Texels, SpriteCover.Cells * Texels);
        dot.SetPixel(5 * Texels, 10 * Texels + 1, Color.White);
        var cover = new SpriteCover(dot);
        // Four texels a cell. The dot is in cell (row 10, column 5), on its first column: a pixel
        // sampled up to half a texel before it, in the cell to its left, blends it in. It is on
        // its cell's second row, out of reach of the row above.
        Assert.True(cover.IsShown(10, 5) && cover.IsShown(10, 4));
        Assert.Equal(2, cover.ShownCount);
        // Stretched over a window its cells pay; on a small button the edges between them would cost more.
        Assert.True(cover.PaysAt(1920f, 1080f));
        Assert.False(cover.PaysAt(300f, 300f));

        Assert.Equal(0, new SpriteCover(Clear(32, 32)).ShownCount);

        var full = Clear(40, 24);
        for (int y = 0; y < 24; y++)
            for (int x = 0; x < 40; x++)
                full.SetPixel(x, y, new Color(1f, 1f, 1f, 0.1f));
        Assert.Equal(SpriteCover.Cells * SpriteCover.Cells, new SpriteCover(full).ShownCount);
        Assert.False(new SpriteCover(full).PaysAt(1920f, 1080f));
    }

    /// <summary>The interface's own pictures, as the menu and the levels register them.</summary>
    public static TheoryData<string> GamePictures()
    {
        var data = new TheoryData<string>();
        foreach (var name in Sprites().Names.Order(StringComparer.Ordinal))
            data.Add(name);
        foreach (var name in BuiltInSprites.Shapes.Keys)
            data.Add("built-in " + name);
        return data;
    }

    private static SpriteLibrary Sprites()
    {
        var runtime = new Runtime(GameScenes.Create());
        runtime.Scenes.Load("anamenu");
        runtime.Frame(1f / 60f);
        return runtime.Sprites;
    }

    private static readonly Lazy<SpriteLibrary> Library = new(Sprites);

    [Theory]
    [MemberData(nameof(GamePictures))]
    public void Every_pixel_a_picture_can_change_lies_in_a_cell_it_shows(string name)
    {
        var picture = name.StartsWith("built-in ", StringComparison.Ordinal)
            ? BuiltInSprites.Paint(name["built-in ".Length..])
            : Library.Value.Find(name)!;
        var cover = new SpriteCover(picture);
        int width = picture.Width, height = picture.Height;
        // A pixel whose sample point falls at (u, v) texels blends the four texels round it:
        // any of them not clear and the pixel changes, so its cell must be drawn. Sample points a
        // quarter texel apart, as a picture magnified four times puts them.
        for (float v = 0.125f; v < height; v += 0.25f)
            for (float u = 0.125f; u < width; u += 0.25f)
            {
                int x0 = (int)MathF.Floor(u - 0.5f), y0 = (int)MathF.Floor(v - 0.5f);
                bool changes = Alpha(picture, x0, y0) + Alpha(picture, x0 + 1, y0) + Alpha(picture, x0, y0 + 1) + Alpha(picture, x0 + 1, y0 + 1) > 0;
                if (!changes)
                    continue;
                int row = (int)(v * SpriteCover.Cells / height), column = (int)(u * SpriteCover.Cells / width);
                Assert.True(cover.IsShown(row, column), $"{name}: the sample at ({u}, {v}) changes its pixel, but cell ({row}, {column}) is not drawn");
            }
    }

    [Fact]
    public void The_red_edges_of_a_hit_are_drawn_without_their_clear_middle_and_the_wheel_whole()
    {
        var edges = new SpriteCover(Library.Value.Find("kenar_kirmizi")!);
        const int Middle = SpriteCover.Cells / 2;
        Assert.False(edges.IsShown(Middle, Middle));
        Assert.True(edges.IsShown(0, Middle) && edges.IsShown(Middle, 0));
        Assert.True(edges.PaysAt(1280f, 720f), $"{edges.ShownCount} cells of {SpriteCover.Cells * SpriteCover.Cells} shown over a window");

        // The wheel's rim, hub and spokes leave out a third of it, but in cells too small to pay.
        var wheel = new SpriteCover(Library.Value.Find("direksiyon")!);
        Assert.False(wheel.IsShown(0, 0));
        Assert.False(wheel.IsShown(Middle * 5 / 8, Middle * 5 / 8), "between the rim and the hub, up and left");
        Assert.True(wheel.IsShown(1, Middle), "the rim at twelve o'clock");
        Assert.True(wheel.IsShown(Middle, Middle), "the hub");
        Assert.False(wheel.PaysAt(315f, 315f));
    }

    // The picture's clamped edges: a sample beyond them takes the edge texel.
    private static int Alpha(TextureImage picture, int x, int y) =>
        picture.Pixels[(Math.Clamp(y, 0, picture.Height - 1) * picture.Width + Math.Clamp(x, 0, picture.Width - 1)) * 4 + 3];
}
