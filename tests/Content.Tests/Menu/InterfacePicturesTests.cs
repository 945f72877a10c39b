/*
 * Registers the menu and advertisement pictures in two separate libraries and checks that each
 * picture is named, finished, not wholly transparent and shared by both.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class InterfacePicturesTests
{
    [Fact]
    public void Every_registered_picture_paints_under_its_own_name_and_shows_something()
    {
        var sprites = Registered();
        var another = Registered();

        Assert.Contains(GameSprites.Wheel, sprites.Names);
        // Each vehicle in the roster needs its own advertisement picture, so adding a vehicle
        // means registering one.
        Assert.All(Roster.Vehicles, vehicle => Assert.Contains(AdSprites.For(vehicle.Id), sprites.Names));
        foreach (string name in sprites.Names)
        {
            var picture = sprites.Find(name)!;
            Assert.Equal(name, picture.Name);
            Assert.True(picture.Version > 0, $"{name} was never finished");
            // Pixels are four bytes each with alpha last, so indexes 3, 7, 11 and so on are the
            // alphas; one above zero is enough.
            Assert.Contains(picture.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha > 0);
            // Painted once for the process: every runtime's library shows the same picture.
            Assert.Same(picture, another.Find(name));
        }
    }

    private static SpriteLibrary Registered()
    {
        var sprites = new SpriteLibrary();
        MenuSprites.RegisterAll(sprites);
        AdSprites.RegisterAll(sprites);
        return sprites;
    }
}
