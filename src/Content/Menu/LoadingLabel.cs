/*
 * Builds the loading text and parents the bar to it, then gives the bar to the flashing behaviour
 * on the text's object, so the one object it returns carries both.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>"LOADING…" with a bar under it, both flashing white and gold while the level loads.</summary>
internal static class LoadingLabel
{
    public static SceneObject Build(Runtime runtime, SceneObject canvas, Vector2 position, float fontSize)
    {
        // The box follows the font size with 10 units to spare: size 30 makes it 40 high.
        var label = UiKit.Label(runtime, "loadingyazisi", canvas, UiKit.BottomCentre, position, new Vector2(600f, fontSize + 10f), "LOADING…", fontSize, Palette.Gold);
        var bar = UiKit.Panel(runtime, "yukleme_cubugu", label.Owner, UiKit.BottomCentre, new Vector2(0f, -8f), new Vector2(220f, 8f), Palette.Gold, GameSprites.Button);
        bar.RaycastTarget = false;
        var flash = label.Owner.AddComponent<yazi_parlat>();
        (flash.beyaz, flash.yesil, flash.cizim) = (Palette.Ink, Palette.Gold, bar);
        return label.Owner;
    }
}
