using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The four instruction pages in English and Turkish, stacked in the middle of the screen over
/// everything, all hidden; their controller object starts switched off and the help button
/// switches it on (the first time) or opens page 1 again. The pages name the player's own keys,
/// and name them again after a change on the CONTROLS page.
/// </summary>
internal static class InstructionPages
{
    private static readonly (string Name, string Title, Func<InputState, string>[] Lines)[] Pages =
    [
        (Roster.Objects.PageOneEnglish, "STEER",
        [
            _ => "Drag the wheel round with the mouse,",
            input => $"or hold {Pair(input, ControlAction.SteerLeft, ControlAction.SteerRight, English)}.",
            _ => "Let go and it springs back to straight.",
        ]),
        (Roster.Objects.PageTwoEnglish, "GAS AND BRAKE",
        [
            input => $"Hold GAS ({ControlBindings.KeysText(input, ControlAction.Gas, English)}) to drive on.",
            input => $"Hold BRAKE ({ControlBindings.KeysText(input, ControlAction.Brake, English)}) to slow and stop.",
            _ => "Touching anything costs 15 seconds.",
        ]),
        (Roster.Objects.PageThreeEnglish, "REVERSE",
        [
            input => $"Hold REVERSE{InBrackets(input, ControlAction.Reverse, English)}"
                + (ControlBindings.KeysText(input, ControlAction.Gear, English) is { Length: > 0 } gear ? $", or tap {gear}," : "") + " then GAS",
            _ => "to back up. The camera turns to look",
            input => ControlBindings.KeysText(input, ControlAction.SideView, English) is { Length: > 0 } side ? $"behind you; {side} shows the side." : "behind you.",
        ]),
        (Roster.Objects.PageFourEnglish, "PARK",
        [
            _ => "Stop with the whole vehicle inside the",
            _ => "bay's lines: they turn green when it counts.",
            _ => "Three parked stages open the next vehicle.",
        ]),
        (Roster.Objects.PageOneTurkish, "DİREKSİYON",
        [
            _ => "Direksiyonu fareyle sürükleyerek çevir",
            input => $"ya da {Pair(input, ControlAction.SteerLeft, ControlAction.SteerRight, Turkish)} tuşlarını basılı tut.",
            _ => "Bırakınca kendiliğinden düzelir.",
        ]),
        (Roster.Objects.PageTwoTurkish, "GAZ VE FREN",
        [
            input => $"İlerlemek için GAZ'a ({ControlBindings.KeysText(input, ControlAction.Gas, Turkish)}) bas.",
            input => $"Yavaşlamak için FREN'e ({ControlBindings.KeysText(input, ControlAction.Brake, Turkish)}) bas.",
            _ => "Her çarpışma 15 saniyeye mal olur.",
        ]),
        (Roster.Objects.PageThreeTurkish, "GERİ VİTES",
        [
            // The key's name takes no suffix ("R tuşuna"): a Turkish suffix follows how the name is read.
            input => $"GERİ'yi{InBrackets(input, ControlAction.Reverse, Turkish)} basılı tut"
                + (ControlBindings.KeysText(input, ControlAction.Gear, Turkish) is { Length: > 0 } gear ? $" ya da {gear} tuşuna bir kez bas," : ","),
            _ => "sonra GAZ ile geri git. Kamera arkaya döner;",
            input => ControlBindings.KeysText(input, ControlAction.SideView, Turkish) is { Length: > 0 } side ? $"{side} tuşu yandan gösterir." : "",
        ]),
        (Roster.Objects.PageFourTurkish, "PARK ET",
        [
            _ => "Aracın tamamı alanın çizgilerinin",
            _ => "içinde dursun: sayılınca çizgiler yeşerir.",
            _ => "Üç aşama sıradaki aracı açar.",
        ]),
    ];

    private static string English(Key key) => ControlBindings.KeyName(key);

    private static string Turkish(Key key) => key switch
    {
        Key.Left => "Sol",
        Key.Right => "Sağ",
        Key.Up => "Yukarı",
        Key.Down => "Aşağı",
        Key.Space => "Boşluk",
        Key.None => "yok",
        _ => ControlBindings.KeyName(key),
    };

    /// <summary>" (V)" after a control's name when the action has a key, "" when it has none.</summary>
    private static string InBrackets(InputState input, ControlAction action, Func<Key, string> name) =>
        ControlBindings.KeysText(input, action, name) is { Length: > 0 } keys ? $" ({keys})" : "";

    /// <summary>
    /// The keys of two opposite actions: "Left / Right (A / D)" while each slot holds a key of both;
    /// otherwise each action's keys in turn ("J / A, Right"), "none" for an action without a key.
    /// </summary>
    private static string Pair(InputState input, ControlAction one, ControlAction other, Func<Key, string> name)
    {
        Key a1 = ControlBindings.Bound(input, one, 0), a2 = ControlBindings.Bound(input, one, 1);
        Key b1 = ControlBindings.Bound(input, other, 0), b2 = ControlBindings.Bound(input, other, 1);
        if (a1 != Key.None && a2 != Key.None && b1 != Key.None && b2 != Key.None)
            return $"{name(a1)} / {name(b1)} ({name(a2)} / {name(b2)})";
        string Either(ControlAction action) => ControlBindings.KeysText(input, action, name) is { Length: > 0 } keys ? keys : name(Key.None);
        return $"{Either(one)}, {Either(other)}";
    }

    /// <summary>Builds the pages and their controller, which is returned switched off.</summary>
    public static SceneObject Build(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "cnv_yonerge", sortOrder: 50);
        var dim = UiKit.Cover(runtime, "yonerge_zemini", canvas, Palette.Dim);
        var hints = canvas.AddComponent<KeyHints>();
        for (int i = 0; i < Pages.Length; i++)
        {
            var (name, title, lines) = Pages[i];
            bool turkish = name.EndsWith("_tr", StringComparison.Ordinal);
            int number = i % 4 + 1;
            var page = UiKit.Panel(runtime, name, canvas, UiKit.Centre, Vector2.Zero, new Vector2(640f, 320f), Color.White, GameSprites.Card);
            page.Enabled = false;
            var words = UiKit.Frame(runtime, "yazi", page.Owner, UiKit.Centre, Vector2.Zero, new Vector2(640f, 320f));
            UiKit.Label(runtime, "baslik", words, UiKit.TopCentre, new Vector2(0f, -46f), new Vector2(600f, 50f), title, 40f, Palette.Gold);
            for (int line = 0; line < lines.Length; line++)
                hints.Add(UiKit.Label(runtime, "satir", words, UiKit.TopCentre, new Vector2(0f, -112f - line * 38f), new Vector2(600f, 34f), "", 24f, Palette.Ink),
                    lines[line]);
            string turn = turkish
                ? (number < 4 ? $"Sayfayı çevirmek için dokun ya da Enter'a bas   {number} / 4" : "Kapatmak için dokun ya da Enter'a bas   4 / 4")
                : (number < 4 ? $"Tap or press Enter to turn the page   {number} / 4" : "Tap or press Enter to close   4 / 4");
            UiKit.Label(runtime, "sayfa", words, UiKit.BottomCentre, new Vector2(0f, 30f), new Vector2(600f, 24f), turn, 18f, Palette.SoftInk);
            page.Owner.AddComponent<ShowChildrenWithImage>();
        }

        var controller = runtime.CreateObject("yonergeler");
        controller.AddComponent<yonerge_kontrol>();
        controller.SetActive(false);
        dim.Owner.AddComponent<DimWhilePagesOpen>().Pages = controller.GetComponent<yonerge_kontrol>();
        return controller;
    }

    /// <summary>Shows the pages from page 1: switching the controller on starts it; later it reopens them.</summary>
    public static void Open(SceneObject controller)
    {
        if (!controller.ActiveSelf)
            controller.SetActive(true);
        else
            controller.GetComponent<yonerge_kontrol>()!.ShowFirstPage();
    }
}
