/*
 * Builds the tutorial as one canvas: a dimming cover, a card, three heading lines, a row for each
 * control and a start button. Build asks Controls for the rows, whose key names come from the
 * current bindings, and lays them out with UiKit. The texts are set once, so a binding changed
 * later shows only when the overlay is built again. Nothing here pauses the level or reacts to the
 * button; that is left to the caller, which gets both the canvas and the button.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The first vehicle's tutorial: what the game wants, what costs time, and which key does what.
/// The level opens frozen behind it; its button (or Enter) starts play.
/// </summary>
internal static class TutorialOverlay
{
    /// <summary>
    /// In canvas units of 1280×720, so the centred card leaves 230 free at each side and 60 above
    /// and below.
    /// </summary>
    private static readonly Vector2 CardSize = new(820f, 600f);

    /// <summary>What each control does, with the player's keys.</summary>
    private static (string Keys, string What)[] Controls(InputState input)
    {
        string Keys(ControlAction action) => ControlBindings.KeysText(input, action);
        return
        [
            ("Wheel", $"drag it round, or hold {Keys(ControlAction.SteerLeft)}, {Keys(ControlAction.SteerRight)}"),
            ("Gas", $"hold the GAS pedal, or {Keys(ControlAction.Gas)}"),
            ("Brake", $"hold the BRAKE pedal, or {Keys(ControlAction.Brake)} (in either gear)"),
            ("Reverse", $"hold REVERSE, or {Keys(ControlAction.Gear)} for the reverse gear: then {Keys(ControlAction.Gas)} backs"),
            ("Mouse", "hold a pedal with the right button, steer with the left"),
            ("Views", $"{Keys(ControlAction.CameraView)} changes the camera view, {Keys(ControlAction.SideView)} the side view"),
            ("Keys", $"{Keys(ControlAction.Pause)} pause   Enter OK   H on a failure: show me"),
            ("Gamepad", "stick steers, triggers gas and brake, X gear"),
        ];
    }

    public static (SceneObject Overlay, UiButton Close) Build(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "tutorial", sortOrder: 40);
        UiKit.Cover(runtime, "tutorial_zemin", canvas, Palette.Dim);
        var card = UiKit.Panel(runtime, "tutorial_karti", canvas, UiKit.Centre, Vector2.Zero, CardSize, Color.White, GameSprites.Card);

        UiKit.Label(runtime, "tutorial_baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -48f), new Vector2(760f, 52f), "PARK IT IN THE GLOWING BAY", 40f, Palette.Gold);
        UiKit.Label(runtime, "tutorial_hedef", card.Owner, UiKit.TopCentre, new Vector2(0f, -96f), new Vector2(760f, 28f),
            "It counts when the whole car stands inside the lines: they turn green.", 22f, Palette.Ink);
        UiKit.Label(runtime, "tutorial_ceza", card.Owner, UiKit.TopCentre, new Vector2(0f, -128f), new Vector2(760f, 28f),
            "Beat the clock. Every touch of a cone, wall or car costs 15 seconds.", 22f, Palette.Ink);

        var controls = Controls(runtime.Input);
        for (int i = 0; i < controls.Length; i++)
        {
            // Offsets run down from the card's top edge: the first row is centred at -178, the
            // eighth at -178 - 7 × 44 = -486. The button's top edge is at -500, so a ninth row
            // would land on it.
            float y = -178f - i * 44f;
            UiKit.Label(runtime, "tutorial_tus", card.Owner, UiKit.TopLeft, new Vector2(120f, y), new Vector2(170f, 34f),
                controls[i].Keys, 22f, Palette.Gold, TextAlignment.MiddleLeft);
            // UiKit places elements by their middle: the keys span 35 to 205 and this text 212 to
            // 812, just inside the 820 wide card.
            UiKit.Label(runtime, "tutorial_is", card.Owner, UiKit.TopLeft, new Vector2(512f, y), new Vector2(600f, 34f),
                controls[i].What, 20f, Palette.Ink, TextAlignment.MiddleLeft);
        }

        var close = UiKit.Button(runtime, "tutorial_tamam", card.Owner, UiKit.BottomCentre, new Vector2(0f, 62f), new Vector2(340f, 76f), Palette.Go, "LET'S PARK", 32f);
        // A child of the button, so it moves and hides with it; it only names the key.
        UiKit.Label(runtime, "tutorial_tamam_tus", close.Owner, UiKit.BottomCentre, new Vector2(0f, 12f), new Vector2(300f, 18f), "Enter", 14f, Palette.Ink);
        return (canvas, close);
    }
}
