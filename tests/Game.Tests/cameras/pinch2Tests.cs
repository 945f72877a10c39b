/*
 * Checks that a two-finger pinch scales the map within fixed bounds. Pinchable builds the map,
 * Pinch plays the gesture frame by frame, and Length measures the result. The bounds of 0.7 and
 * 0.8 apply to the length of the whole scale vector, not to one axis.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class pinch2Tests
{
    private static Runtime Pinchable(float scale) => Scenes.Start(r =>
    {
        var map = r.CreateObject("harita");
        // The same scale on three axes gives a length of scale × √3: 0.43 gives about 0.745, which
        // starts between the bounds.
        map.Transform.LocalScale = new Vector3(scale);
        map.AddComponent<pinch2>();
    });

    /// <summary>Two fingers about the middle of the screen, spread from one distance to another over some frames.</summary>
    private static void Pinch(Runtime r, float from, float to, int frames)
    {
        var centre = new Vector2(640f, 360f);
        // Both ends are included, so frames + 1 frames are run: 0 to 1200 over 1 frame shows a
        // spread of 0, then 1200.
        for (int i = 0; i <= frames; i++)
        {
            float spread = from + (to - from) * i / frames;
            r.Input.SetFinger(1, centre - new Vector2(spread / 2f, 0f));
            r.Input.SetFinger(2, centre + new Vector2(spread / 2f, 0f));
            r.Frame(Scenes.Frame);
        }
        r.Input.LiftFinger(1);
        r.Input.LiftFinger(2);
        // A last frame lets the lifted fingers be seen before the caller measures or starts
        // another pinch.
        r.Frame(Scenes.Frame);
    }

    private static float Length(Runtime r) => r.Object("harita").Transform.LocalScale.Length();

    [Theory]
    [InlineData(400f, 100f, 60)]  // closing slowly
    [InlineData(600f, 0f, 2)]     // closing in one sweep
    [InlineData(0f, 1200f, 1)]    // opening at once: far past any bound
    [InlineData(100f, 500f, 80)]
    public void However_wide_or_fast_the_pinch_the_scale_vector_stays_between_its_bounds(float from, float to, int frames)
    {
        var r = Pinchable(0.43f);
        Pinch(r, from, to, frames);
        Assert.InRange(Length(r), 0.7f - 1e-4f, 0.8f + 1e-4f);
        var scale = r.Object("harita").Transform.LocalScale;
        Assert.Equal(scale.X, scale.Y, 5);
    }

    [Fact]
    public void A_closing_pinch_shrinks_to_the_near_bound_and_an_opening_one_grows_to_the_far_one()
    {
        var r = Pinchable(0.43f);
        Pinch(r, 500f, 100f, 100);
        Assert.Equal(0.7f, Length(r), 2);
        Pinch(r, 100f, 700f, 100);
        Assert.Equal(0.8f, Length(r), 2);
    }

    [Fact]
    public void One_finger_alone_does_nothing()
    {
        var r = Pinchable(0.43f);
        float before = Length(r);
        r.Input.SetFinger(1, new Vector2(100f, 100f));
        r.Frame(Scenes.Frame);
        // The finger moves 300 pixels, so the unchanged scale is not due to a lack of movement.
        r.Input.SetFinger(1, new Vector2(400f, 100f));
        r.Frame(Scenes.Frame);
        Assert.Equal(before, Length(r));
    }
}
