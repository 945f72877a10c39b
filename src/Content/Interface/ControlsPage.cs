/*
 * Builds the key-binding page as a card of widgets and wires them to a ControlsMenu, which holds
 * the behaviour. Build runs once per settings panel: it adds the menu, lays out one row for each
 * entry of ControlBindings.All, then the fixed gamepad list, and finally the buttons that reset,
 * close and open the page. Clicks go straight to the menu's methods, and the menu receives
 * references to the widgets through its fields. The finished card starts inactive.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The settings panel's CONTROLS page "tuslar_karti", over the settings card: a row an action
/// with its two key buttons, the gamepad's layout beside them, RESET and BACK.
/// </summary>
internal static class ControlsPage
{
    public const string OpenButton = "btn_ayarlar_tuslar";
    public const string ResetButton = "btn_tuslar_sifirla";
    public const string BackButton = "btn_tuslar_geri";

    /// <summary>
    /// Vertical step between action rows in canvas units: row 0 stands at y = -124, row 3 at -124 -
    /// 3 * 44 = -256. The gamepad list has its own step of 40, so the two columns don't line up row
    /// by row.
    /// </summary>
    private const float RowHeight = 44f;

    /// <summary>The gamepad's buttons, which are not rebound: what each does, as the page lists it.</summary>
    private static readonly (string Control, string Does)[] Gamepad =
    [
        ("Left stick", "steer"),
        ("Right trigger", "gas"),
        ("Left trigger", "brake"),
        ("X (west)", "gear D / R"),
        ("Y (north)", "camera view"),
        ("Start", "pause"),
        ("A (south)", "confirm"),
        ("B (east)", "back"),
        ("Select", "show me"),
        ("D-pad", "menus"),
    ];

    /// <summary>The name of the slot button of an action (from 0) and a slot (0 or 1).</summary>
    public static string KeyButton(int action, int slot) => $"tus_{action}_{slot + 1}";

    /// <param name="settingsCard">The settings card, which gets the CONTROLS button that opens the page.</param>
    public static ControlsMenu Build(Runtime runtime, SettingsMenu settings, SceneObject canvas, SceneObject settingsCard)
    {
        // The menu sits on the settings menu's object, not on the card, because the card is
        // inactive while the page is closed.
        var menu = settings.Owner.AddComponent<ControlsMenu>();
        settings.controls = menu;
        (menu.keyColour, menu.awaitedColour) = (Palette.Neutral, Palette.Gold);
        var card = UiKit.Panel(runtime, "tuslar_karti", canvas, UiKit.Centre, Vector2.Zero, new Vector2(900f, 684f), Color.White, GameSprites.Card);
        UiKit.Label(runtime, "tuslar_baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -42f), new Vector2(600f, 50f), "CONTROLS", 38f, Palette.Ink);
        UiKit.Label(runtime, "tuslar_klavye", card.Owner, UiKit.TopCentre, new Vector2(-160f, -86f), new Vector2(500f, 24f), "KEYBOARD", 17f, Palette.SoftInk);
        UiKit.Label(runtime, "tuslar_kol", card.Owner, UiKit.TopCentre, new Vector2(300f, -86f), new Vector2(260f, 24f), "GAMEPAD", 17f, Palette.SoftInk);

        var actions = ControlBindings.All;
        for (int i = 0; i < actions.Count; i++)
        {
            float y = -124f - i * RowHeight;
            var action = actions[i];
            UiKit.Label(runtime, $"tus_{i}_ad", card.Owner, UiKit.TopCentre, new Vector2(-310f, y), new Vector2(240f, 30f), ControlBindings.Label(action), 20f, Palette.Ink,
                TextAlignment.MiddleLeft);
            for (int slot = 0; slot < ActionBindings.KeysPerAction; slot++)
            {
                // The click handler needs its own copy: a for loop's variable is shared by its
                // lambdas, so capturing slot itself would pass the value left after the loop. The
                // action local is already new for each row.
                int chosenSlot = slot;
                var key = UiKit.Button(runtime, KeyButton(i, slot), card.Owner, UiKit.TopCentre, new Vector2(-100f + slot * 160f, y), new Vector2(150f, 36f),
                    Palette.Neutral, "", 19f);
                key.Click += () => menu.Choose(action, chosenSlot);
                // Only the first button built, action 0 in slot 0, is kept here.
                menu.firstKey ??= key;
                // Both lists grow in step, row by row, so a button's index is action *
                // KeysPerAction + slot. The lookup depends on the label child being named after
                // its button plus "_yazi"; a different name would fail here on null.
                menu.keyTexts.Add(key.Owner.Transform.Find(KeyButton(i, slot) + "_yazi")!.Owner.GetComponent<UiText>()!);
                menu.keyBacks.Add(key.Owner.GetComponent<UiImage>()!);
            }
        }
        for (int i = 0; i < Gamepad.Length; i++)
        {
            float y = -124f - i * 40f;
            UiKit.Label(runtime, $"kol_{i}", card.Owner, UiKit.TopCentre, new Vector2(255f, y), new Vector2(150f, 28f), Gamepad[i].Control, 17f, Palette.Gold,
                TextAlignment.MiddleLeft);
            UiKit.Label(runtime, $"kol_{i}_is", card.Owner, UiKit.TopCentre, new Vector2(375f, y), new Vector2(150f, 28f), Gamepad[i].Does, 17f, Palette.SoftInk,
                TextAlignment.MiddleLeft);
        }

        menu.prompt = UiKit.Label(runtime, "tuslar_ipucu", card.Owner, UiKit.BottomCentre, new Vector2(0f, 104f), new Vector2(860f, 22f), ControlsMenu.Hint, 16f, Palette.SoftInk);
        var reset = UiKit.Button(runtime, ResetButton, card.Owner, UiKit.BottomCentre, new Vector2(-130f, 50f), new Vector2(220f, 56f), Palette.Neutral, "RESET", 24f);
        var back = UiKit.Button(runtime, BackButton, card.Owner, UiKit.BottomCentre, new Vector2(130f, 50f), new Vector2(220f, 56f), Palette.Go, "BACK", 24f);
        reset.Click += menu.ResetAll;
        back.Click += menu.Close;

        var open = UiKit.Button(runtime, OpenButton, settingsCard, UiKit.BottomLeft, new Vector2(125f, 50f),
            new Vector2(190f, 56f), Palette.Neutral, "CONTROLS", 22f);
        open.Click += menu.Open;
        menu.openButton = open;

        // The card is handed over before it is hidden, so the menu holds it directly.
        menu.page = card.Owner;
        card.Owner.SetActive(false);
        return menu;
    }
}
