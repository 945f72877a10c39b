/*
 * Fills a side screen with two cards, the form and the full terms, and wires their buttons to
 * components on the screen's control object. SideScreen.Build runs first and supplies the canvas,
 * that control object and its anamenuyedon. Card then draws each text block, and the buttons are
 * added to the finished cards. The read and close buttons go to kontrolForm, reload goes to
 * yenilesayfayi, and accept goes to anamenuyedon.
 */
using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// "Form": the player's agreement page, with a button to the full terms (which the page swaps in
/// for the form), one to load the page again, and one to accept and go to the menu.
/// </summary>
public static class TermsFormScene
{
    /// <summary>
    /// Each entry becomes a label of its own, so long sentences are broken by hand: the last two
    /// entries are one sentence.
    /// </summary>
    private static readonly string[] FormLines =
    [
        "Tight Spot keeps your progress in one file on this computer.",
        "The game itself sends nothing anywhere.",
        "Short ads may show between stages; a video can add time",
        "or open a vehicle early, only when you choose it.",
    ];

    private static readonly string[] TermsLines =
    [
        "1.  The game is offered as it is, for your own fun.",
        "2.  Your progress stays on this computer; delete the data folder to start over.",
        "3.  Ads come from their networks under those networks' own terms.",
        "4.  A rewarded video gives its reward only when watched to the end.",
        "5.  Nothing you do in the game is sold or shared by the game.",
    ];

    public static void Build(Runtime runtime)
    {
        var screen = SideScreen.Build(runtime, "cnv_form", "BEFORE YOU PLAY", new Color(0.08f, 0.1f, 0.15f));
        // The shared frame brings a loading label, which this page puts away and passes to
        // nothing.
        screen.Loading.SetActive(false);
        var form = Card(runtime, screen.Canvas, "form", "HOW THE GAME TREATS YOU", FormLines);
        // Takes the same place and size as the form, so only one of the two can be read at a time;
        // the switcher below receives both.
        var terms = Card(runtime, screen.Canvas, "terms", "TERMS OF USE", TermsLines);
        var onay = UiKit.Button(runtime, "onay", form, UiKit.BottomCentre, new Vector2(200f, 60f), new Vector2(260f, 66f), Palette.Go, "ACCEPT AND PLAY", 22f);
        var read = UiKit.Button(runtime, "btn_sartlar", form, UiKit.BottomCentre, new Vector2(-90f, 60f), new Vector2(250f, 66f), Palette.Neutral, "READ THE TERMS", 22f);
        var again = UiKit.Button(runtime, "btn_yenile", form, UiKit.BottomCentre, new Vector2(-330f, 60f), new Vector2(190f, 66f), Palette.Neutral, "RELOAD PAGE", 22f);
        var close = UiKit.Button(runtime, "btn_kapat", terms, UiKit.BottomCentre, new Vector2(0f, 60f), new Vector2(300f, 66f), Palette.Neutral, "BACK TO THE FORM", 22f);

        // Enter accepts on the form and goes back to it from the terms.
        onay.FocusRank = close.FocusRank = 1;
        var control = screen.Control;

        var switcher = control.AddComponent<kontrolForm>();
        (switcher.form, switcher.terms, switcher.onay) = (form, terms, onay.Owner);
        var reload = control.AddComponent<yenilesayfayi>();
        read.Click += switcher.termsac;
        close.Click += switcher.termskapa;
        again.Click += reload.yenilebakam;
        // Uses the component SideScreen.Build put on the control object, so accepting runs the
        // same method as the MENU button. The null-forgiving mark rests on that component being
        // there.
        onay.Click += control.GetComponent<anamenuyedon>()!.anamenuyegit;
    }

    private static SceneObject Card(Runtime runtime, SceneObject canvas, string name, string title, string[] lines)
    {
        var card = UiKit.Panel(runtime, name, canvas, UiKit.Centre, new Vector2(0f, -20f), new Vector2(900f, 460f), Color.White, GameSprites.Card);
        card.RaycastTarget = false;
        UiKit.Label(runtime, name + "_baslik", card.Owner, UiKit.TopCentre, new Vector2(0f, -50f), new Vector2(840f, 44f), title, 34f, Palette.Gold);
        // Rows step down by 44: the first sits at -120 and the fifth at -296. On a card 460 high
        // the buttons are centred near -400, so a seventh row, at -384, would run into them.
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(runtime, name + "_satir", card.Owner, UiKit.TopLeft, new Vector2(450f, -120f - i * 44f), new Vector2(800f, 36f), lines[i], 22f, Palette.Ink);
        return card.Owner;
    }
}
