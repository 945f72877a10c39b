/*
 * Sets up the opening screen in one pass: sprites and music, a camera, a control object that
 * carries acilis and testdil, and a canvas with the title. Build loads no other scene and starts
 * no timer itself; whatever follows is left to the components it attaches.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>"ACILIS", the splash: the game's name over a dark lot for a second, while the music begins.</summary>
public static class SplashScene
{
    public static void Build(Runtime runtime)
    {
        MenuSprites.RegisterAll(runtime.Sprites);
        MenuMusic.Add(runtime);
        var camera = runtime.CreateObject(Roster.Objects.Camera);
        camera.AddComponent<Camera>().ClearColor = new Color(0.05f, 0.06f, 0.09f);
        var control = runtime.CreateObject("acilis");
        control.AddComponent<acilis>();
        control.AddComponent<testdil>();

        var canvas = UiKit.Canvas(runtime, "cnv_acilis", sortOrder: 0);
        var logo = UiKit.Frame(runtime, "logo", canvas, UiKit.Centre, new Vector2(0f, 30f), new Vector2(900f, 200f));
        // Both labels are children of this frame, so moving or scaling it carries them along,
        // while the gold bar hangs from the canvas and stays put.
        logo.AddComponent<yaklastirma>();
        UiKit.Label(runtime, "oyun_adi", logo, UiKit.Centre, new Vector2(0f, 20f), new Vector2(900f, 130f), "TIGHT SPOT", 120f, Palette.Gold);
        UiKit.Label(runtime, "alt_yazi", logo, UiKit.Centre, new Vector2(0f, -64f), new Vector2(900f, 40f), "PARK IT.  BEAT THE CLOCK.  TOUCH NOTHING.", 28f, Palette.SoftInk);
        var bay = UiKit.Panel(runtime, "park_yeri", canvas, UiKit.Centre, new Vector2(0f, -150f), new Vector2(220f, 12f), Palette.Gold, GameSprites.Button);
        bay.RaycastTarget = false;
    }
}
