using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The four instruction pages in English and Turkish, stacked in the middle of the screen over
/// everything, all hidden; their controller object starts switched off and the help button
/// switches it on (the first time) or opens page 1 again.
/// </summary>
internal static class InstructionPages
{
    private static readonly (string Name, string Title, string[] Lines)[] Pages =
    [
        (Roster.Objects.PageOneEnglish, "STEER", ["Drag the wheel round with the mouse,", "or hold Left / Right (A / D).", "Let go and it springs back to straight."]),
        (Roster.Objects.PageTwoEnglish, "GAS AND BRAKE", ["Hold GAS (Up / W) to drive on.", "Hold BRAKE (Down / S) to slow and stop.", "Touching anything costs 15 seconds."]),
        (Roster.Objects.PageThreeEnglish, "REVERSE", ["Hold REVERSE, or tap R, then GAS", "to back up. The camera turns to look", "behind you; Space shows the side."]),
        (Roster.Objects.PageFourEnglish, "PARK", ["Stop with the whole vehicle inside the", "bay's lines: they turn green when it counts.", "Three parked stages open the next vehicle."]),
        (Roster.Objects.PageOneTurkish, "DİREKSİYON", ["Direksiyonu fareyle sürükleyerek çevir", "ya da Sol / Sağ (A / D) tuşlarını basılı tut.", "Bırakınca kendiliğinden düzelir."]),
        (Roster.Objects.PageTwoTurkish, "GAZ VE FREN", ["İlerlemek için GAZ'a (Yukarı / W) bas.", "Yavaşlamak için FREN'e (Aşağı / S) bas.", "Her çarpışma 15 saniyeye mal olur."]),
        (Roster.Objects.PageThreeTurkish, "GERİ VİTES", ["GERİ'yi basılı tut ya da R'ye bir kez bas,", "sonra GAZ ile geri git. Kamera arkaya döner;", "Boşluk tuşu yandan gösterir."]),
        (Roster.Objects.PageFourTurkish, "PARK ET", ["Aracın tamamı alanın çizgilerinin", "içinde dursun: sayılınca çizgiler yeşerir.", "Üç aşama sıradaki aracı açar."]),
    ];

    /// <summary>Builds the pages and their controller, which is returned switched off.</summary>
    public static SceneObject Build(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "cnv_yonerge", sortOrder: 50);
        var dim = UiKit.Cover(runtime, "yonerge_zemini", canvas, Palette.Dim);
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
                UiKit.Label(runtime, "satir", words, UiKit.TopCentre, new Vector2(0f, -112f - line * 38f), new Vector2(600f, 34f), lines[line], 24f, Palette.Ink);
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
