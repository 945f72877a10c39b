namespace TightSpot.Desktop.Tests;

public class UiFontTests
{
    [Theory]
    // Small text gets an atlas of its own size, rounded to whole pixels.
    [InlineData(10.8f, 11)]
    [InlineData(11.4f, 11)]
    [InlineData(15.5f, 16)]
    [InlineData(19.5f, 20)]
    [InlineData(31.4f, 31)]
    // Letters too small to read share the smallest atlas rather than one each.
    [InlineData(3f, UiFont.SmallestSmallSize)]
    [InlineData(0.5f, UiFont.SmallestSmallSize)]
    // From half the large atlas's size up, the large atlas shrinks well: normal text stays as it was.
    [InlineData(31.5f, UiFont.LoadSize)]
    [InlineData(32f, UiFont.LoadSize)]
    [InlineData(45f, UiFont.LoadSize)]
    [InlineData(165f, UiFont.LoadSize)]
    public void Small_text_alone_is_drawn_from_an_atlas_of_its_own_size(float size, int atlas) =>
        Assert.Equal(atlas, UiFont.AtlasSizeFor(size));
}
