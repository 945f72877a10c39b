/*
 * Checks the instruction pages: the language they open in, how presses turn them, their size on
 * screen, and how they close and reopen. Pages builds four English and four Turkish pages on one
 * canvas and sets both the system and the stored language before the scene loads, since the first
 * page is chosen at the start. Tap simulates a press and release, and Shown lists the pages whose
 * image is enabled.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class yonerge_kontrolTests
{
    /// <summary>
    /// English pages come first, and Shown reports names in this order, so expected strings with
    /// several pages must follow it.
    /// </summary>
    private static readonly string[] Names =
        ["yonerge1_en", "yonerge2_en", "yonerge3_en", "yonerge4_en", "yonerge1_tr", "yonerge2_tr", "yonerge3_tr", "yonerge4_tr"];

    /// <summary>Eight stacked pages in the middle of a 1280-wide screen, those named in <paramref name="shown"/> shown by the scene.</summary>
    private static Runtime Pages(int? language, string systemLanguage = "en", params string[] shown) => Scenes.Start(r =>
    {
        var canvas = r.CreateObject("kanvas");
        canvas.AddComponent<Canvas>();
        foreach (var name in Names)
        {
            var page = r.CreateObject(name, canvas);
            page.AddComponent<UiRect>().Size = new Vector2(10f, 10f);
            page.AddComponent<UiImage>().Enabled = shown.Contains(name);
        }
        r.CreateObject("yonergeler").AddComponent<yonerge_kontrol>();
    }, beforeLoad: r =>
    {
        r.Language = SystemLanguage.FromLocale(systemLanguage);
        if (language is int l)
            r.Preferences.SetInt(Roster.Keys.Language, l);
    });

    private static string Shown(Runtime r) => string.Join(' ', Names.Where(n => r.Get<UiImage>(n).Enabled));

    /// <summary>
    /// The last frame runs with the button up, so that the next tap counts as a new press.
    /// </summary>
    private static void Tap(Runtime r, Vector2 at, int heldFrames = 1)
    {
        r.Input.SetPointerPosition(at);
        r.Input.SetPointerButton(0, true);
        for (int i = 0; i < heldFrames; i++)
            r.Frame(Scenes.Frame);
        r.Input.SetPointerButton(0, false);
        r.Frame(Scenes.Frame);
    }

    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>
    /// Stored 1 is English and 2 Turkish. With nothing stored, a Turkish system gives Turkish and
    /// the other locales tried give English.
    /// </summary>
    [Theory]
    [InlineData(1, "en", "yonerge1_en")]
    [InlineData(2, "en", "yonerge1_tr")]
    [InlineData(null, "tr_TR.UTF-8", "yonerge1_tr")]
    [InlineData(null, "de_DE.UTF-8", "yonerge1_en")]
    [InlineData(null, "C", "yonerge1_en")]
    [InlineData(3, "tr_TR.UTF-8", "yonerge2_en yonerge3_tr")] // a stored choice that is no language keeps the scene's pages
    public void The_first_page_comes_in_the_stored_language_or_else_the_systems(int? stored, string locale, string shown)
    {
        var r = Pages(stored, locale, "yonerge2_en", "yonerge3_tr");
        Assert.Equal(shown, Shown(r));
    }

    [Fact]
    public void Each_press_turns_one_page_however_long_it_is_held_and_the_last_press_closes_them()
    {
        var r = Pages(2);
        // Thirty held frames turn a single page, so it is the press that counts and not the
        // button's state.
        Tap(r, Middle, heldFrames: 30);
        Assert.Equal("yonerge2_tr", Shown(r));
        Tap(r, Middle);
        Assert.Equal("yonerge3_tr", Shown(r));
        Tap(r, Middle);
        Assert.Equal("yonerge4_tr", Shown(r));
        Tap(r, Middle);
        Assert.Equal("", Shown(r));
        Assert.False(r.Get<yonerge_kontrol>("yonergeler").IsOpen);
    }

    [Fact]
    public void The_pages_span_half_the_screen_across_and_a_quarter_of_its_width_high_about_their_anchor()
    {
        var r = Pages(1);
        var rect = r.Get<UiRect>("yonerge3_tr");
        // On the 1280-wide screen half the width is 640 and a quarter 320. The page thus reaches
        // 320 to each side and 160 up and down, which puts the offset of 310 by 150 inside and 330
        // outside.
        Assert.Equal(new Vector2(640f, 320f), rect.Size);
        Assert.True(rect.ContainsScreenPoint(Middle + new Vector2(310f, 150f)));
        Assert.False(rect.ContainsScreenPoint(Middle + new Vector2(330f, 0f)));
        // A tap 400 to the right misses the page, so the first one stays.
        Tap(r, Middle + new Vector2(400f, 0f));
        Assert.Equal("yonerge1_en", Shown(r));

        // Opened again in a wider window, the pages take the new width.
        (r.Screen.Width, r.Screen.Height) = (1920, 1080);
        r.Get<yonerge_kontrol>("yonergeler").ShowFirstPage();
        // Size is in canvas units; times the scale factor it gives screen pixels, here half of
        // 1920.
        Assert.Equal(960f, rect.Size.X * rect.Canvas!.ScaleFactor, 1);
    }

    [Fact]
    public void The_keys_turn_and_close_the_pages_and_the_help_button_opens_them_again()
    {
        var r = Pages(1);
        var pages = r.Get<yonerge_kontrol>("yonergeler");
        pages.NextPage();
        Assert.Equal("yonerge2_en", Shown(r));
        pages.Close();
        Assert.Equal("", Shown(r));
        // Reopening starts from page one, although page two was showing when the pages were
        // closed.
        pages.ShowFirstPage();
        Assert.Equal("yonerge1_en", Shown(r));
    }
}
