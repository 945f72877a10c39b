/*
 * Checks that registering a lazy picture does not paint it, that the first Find does, and that
 * later lookups return the same object. Unknown and null names give null.
 */
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

public class SpriteLibraryTests
{
    [Fact]
    public void A_picture_is_painted_on_its_first_lookup_and_only_then()
    {
        int painted = 0;
        var picture = new Lazy<TextureImage>(() =>
        {
            painted++;
            return new TextureImage(4, 4, "direksiyon");
        });
        var sprites = new SpriteLibrary();

        sprites.Register("direksiyon", picture);
        Assert.True(sprites.Contains("direksiyon"));
        // Contains must answer without reading the lazy value, or the count would already be 1.
        Assert.Equal(0, painted);

        var first = sprites.Find("direksiyon");
        Assert.Equal("direksiyon", first!.Name);
        Assert.Same(first, sprites.Find("direksiyon"));
        Assert.Equal(1, painted);
        Assert.Null(sprites.Find("pedal"));
        Assert.Null(sprites.Find(null));
    }
}
