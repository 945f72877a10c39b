using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The four instruction pages in English or Turkish, stacked at one place: each press on the page
/// shown turns to the next, and a press on the last closes them. The language is the stored choice
/// (1 English, 2 Turkish); with none stored the pages follow the system's language. One press
/// turns one page, however long the finger stays down.
/// </summary>
public class yonerge_kontrol : Behaviour
{
    public UiImage? yonerge1_tr;
    public UiImage? yonerge1_en;
    public UiImage? yonerge2_tr;
    public UiImage? yonerge2_en;
    public UiImage? yonerge3_tr;
    public UiImage? yonerge3_en;
    public UiImage? yonerge4_tr;
    public UiImage? yonerge4_en;
#pragma warning disable IDE0052 // kept for inspection from a script: how many fingers the last frame saw
    private int dokunmaSayisi;
#pragma warning restore IDE0052
    private int dil;

    protected override void OnStart()
    {
        yonerge1_tr = Page(Roster.Objects.PageOneTurkish);
        yonerge1_en = Page(Roster.Objects.PageOneEnglish);
        yonerge2_tr = Page(Roster.Objects.PageTwoTurkish);
        yonerge2_en = Page(Roster.Objects.PageTwoEnglish);
        yonerge3_tr = Page(Roster.Objects.PageThreeTurkish);
        yonerge3_en = Page(Roster.Objects.PageThreeEnglish);
        yonerge4_tr = Page(Roster.Objects.PageFourTurkish);
        yonerge4_en = Page(Roster.Objects.PageFourEnglish);
        ShowFirstPage();
    }

    /// <summary>Opens page 1 in the chosen language, closing any other page, sized to the window as it is now.</summary>
    public void ShowFirstPage()
    {
        FitPages();
        dil = Runtime.Preferences.HasKey(Roster.Keys.Language)
            ? Runtime.Preferences.GetInt(Roster.Keys.Language)
            : Runtime.Language.Code == "tr" ? 2 : 1;
        if (dil == 1)
            Show(english: yonerge1_en, turkish: null);
        else if (dil == 2)
            Show(english: null, turkish: yonerge1_tr);
    }

    /// <summary>True while any page is shown.</summary>
    public bool IsOpen =>
        IsShown(yonerge1_en) || IsShown(yonerge1_tr) || IsShown(yonerge2_en) || IsShown(yonerge2_tr)
        || IsShown(yonerge3_en) || IsShown(yonerge3_tr) || IsShown(yonerge4_en) || IsShown(yonerge4_tr);

    /// <summary>Turns the page shown to the next, or closes the last; the first shown page in the test order.</summary>
    public void NextPage()
    {
        if (IsShown(yonerge1_en) || IsShown(yonerge1_tr))
            Turn(IsShown(yonerge1_en) ? yonerge1_en : yonerge1_tr);
        else if (IsShown(yonerge2_en) || IsShown(yonerge2_tr))
            Turn(IsShown(yonerge2_en) ? yonerge2_en : yonerge2_tr);
        else if (IsShown(yonerge3_en) || IsShown(yonerge3_tr))
            Turn(IsShown(yonerge3_en) ? yonerge3_en : yonerge3_tr);
        else if (IsShown(yonerge4_en) || IsShown(yonerge4_tr))
            Turn(IsShown(yonerge4_en) ? yonerge4_en : yonerge4_tr);
    }

    /// <summary>Closes every page.</summary>
    public void Close() => Show(null, null);

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        dokunmaSayisi = input.TouchCount;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && HitPage(touch.Position) is { } page)
                Turn(page);
        }
    }

    private UiImage? HitPage(System.Numerics.Vector2 point)
    {
        UiImage?[] order = [yonerge1_en, yonerge1_tr, yonerge2_en, yonerge2_tr, yonerge3_en, yonerge3_tr, yonerge4_en, yonerge4_tr];
        foreach (var page in order)
            if (IsShown(page) && page!.Owner.GetComponent<UiRect>() is { } rect && rect.ContainsScreenPoint(point))
                return page;
        return null;
    }

    private void Turn(UiImage? page)
    {
        bool english = page == yonerge1_en || page == yonerge2_en || page == yonerge3_en || page == yonerge4_en;
        var (one, two, three, four) = english
            ? (yonerge1_en, yonerge2_en, yonerge3_en, yonerge4_en)
            : (yonerge1_tr, yonerge2_tr, yonerge3_tr, yonerge4_tr);
        SetShown(one, false);
        SetShown(two, page == one);
        SetShown(three, page == two);
        SetShown(four, page == three);
    }

    private void Show(UiImage? english, UiImage? turkish)
    {
        foreach (var page in new[] { yonerge1_tr, yonerge2_tr, yonerge3_tr, yonerge4_tr, yonerge1_en, yonerge2_en, yonerge3_en, yonerge4_en })
            SetShown(page, page is not null && (page == english || page == turkish));
    }

    // Half the screen's width across and a quarter of it high, about each page's anchor.
    private void FitPages()
    {
        float width = Runtime.Screen.Width;
        foreach (var page in new[] { yonerge1_tr, yonerge1_en, yonerge2_tr, yonerge2_en, yonerge3_tr, yonerge3_en, yonerge4_tr, yonerge4_en })
        {
            if (page?.Owner.GetComponent<UiRect>() is not { } rect)
                continue;
            float scale = rect.Canvas?.ScaleFactor ?? 1f;
            rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
            rect.Size = new System.Numerics.Vector2(0.5f * width, 0.25f * width) / scale;
        }
    }

    private UiImage? Page(string name) => Runtime.Find(name)?.GetComponent<UiImage>();

    private static bool IsShown(UiImage? page) => page is { Enabled: true };

    private static void SetShown(UiImage? page, bool shown)
    {
        if (page is not null)
            page.Enabled = shown;
    }
}
