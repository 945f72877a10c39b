/*
 * Checks that a texture image stores colours as the bytes expected, clips drawing at its edges and
 * builds a checker pattern.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class TextureImageTests
{
    /// <summary>
    /// Four bytes a pixel, row after row: in a picture 4 wide, pixel (3, 1) starts at byte 28.
    /// </summary>
    private static byte[] Rgba(TextureImage image, int x, int y) => image.Pixels.AsSpan((y * image.Width + x) * 4, 4).ToArray();

    [Fact]
    public void Pixels_are_written_as_rgba_bytes_row_by_row_and_rectangles_are_clipped()
    {
        var image = new TextureImage(4, 3);
        image.Fill(Color.Black);
        // Clipped to the 4 × 3 picture, this covers x 2 to 3 and y 1 to 2.
        image.FillRect(2, 1, 10, 10, Color.Red.WithAlpha(0.5f));
        int version = image.Version;
        image.SetPixel(0, 2, Color.Blue);
        image.SetPixel(9, 9, Color.White); // off the picture: ignored

        Assert.True(image.Version > version);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Rgba(image, 0, 2));
        // Half opacity is 127.5, stored as 128; the red replaces the black instead of mixing with
        // it.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, Rgba(image, 3, 1));
        Assert.Equal(Color.Black, image.GetPixel(1, 1));
        Assert.Equal(Color.Black, image.GetPixel(3, 0));
    }

    [Fact]
    public void A_checker_alternates_its_two_colours_by_cell()
    {
        // Four cells across 8 pixels make each cell 2 pixels wide.
        var image = TextureImage.Checker(8, 4, Color.White, Color.Black);
        Assert.Equal(Color.White, image.GetPixel(0, 0));
        Assert.Equal(Color.White, image.GetPixel(1, 1));
        Assert.Equal(Color.Black, image.GetPixel(2, 0));
        Assert.Equal(Color.Black, image.GetPixel(0, 2));
        Assert.Equal(Color.White, image.GetPixel(2, 2));
    }
}
