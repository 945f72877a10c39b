/*
 * Checks the small menu screens: a notice that can be dismissed for good, and a page that shows
 * either a form or its terms. The notice decides at the start from a stored number, and dismissing
 * it writes that number. The form page is built through a scene catalogue because its last step
 * reloads the scene, which has to be built again from scratch.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class NoticeAndFormTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_notice_stays_away_only_once_it_was_dismissed(int? stored, bool shown)
    {
        var r = Scenes.Start(s => s.CreateObject("uyari").AddComponent<butonuyoket>(),
            beforeLoad: s => { if (stored is int n) s.Preferences.SetInt(Roster.Keys.WarningSeen, n); });
        Assert.Equal(shown, r.Object("uyari").ActiveSelf);
    }

    [Fact]
    public void Dismissing_the_notice_hides_it_and_is_remembered()
    {
        var r = Scenes.Start(s => s.CreateObject("uyari").AddComponent<butonuyoket>());
        r.Get<butonuyoket>("uyari").uyariyoket();
        Assert.False(r.Object("uyari").ActiveSelf);
        Assert.Equal(1, r.Preferences.GetInt(Roster.Keys.WarningSeen));
    }

    [Fact]
    public void The_form_and_the_terms_take_turns_and_the_page_can_start_afresh()
    {
        // This builder runs at each load, so a reload gets new objects and not the ones switched
        // before.
        var catalogue = new SceneCatalogue().Add(Roster.Scenes.TermsForm, s =>
        {
            var control = s.CreateObject("kontrol");
            var switcher = control.AddComponent<kontrolForm>();
            (switcher.form, switcher.terms) = (s.CreateObject("form"), s.CreateObject("terms"));
            control.AddComponent<yenilesayfayi>();
            control.AddComponent<testdil>();
        });
        // The locale tr_TR must come out as the name "Turkish", which the page writes to the log.
        var r = new Runtime(catalogue) { Language = SystemLanguage.FromLocale("tr_TR.UTF-8") };
        r.Scenes.Load(Roster.Scenes.TermsForm);
        r.Frame(0f);
        var switcher = r.Get<kontrolForm>("kontrol");
        Assert.Equal((true, false), (r.Object("form").ActiveSelf, r.Object("terms").ActiveSelf));
        Assert.Contains("Turkish", r.Log.Lines);
        switcher.termsac();
        Assert.Equal((false, true), (r.Object("form").ActiveSelf, r.Object("terms").ActiveSelf));
        switcher.termskapa();
        Assert.Equal((true, false), (r.Object("form").ActiveSelf, r.Object("terms").ActiveSelf));
        // The terms are left open on purpose, so that finding the form shown afterwards can only
        // come from the reload.
        switcher.termsac();
        r.Get<yenilesayfayi>("kontrol").yenilebakam();
        r.Frame(Scenes.Frame);
        Assert.Equal((2, true, false), (r.Scenes.LoadCount, r.Object("form").ActiveSelf, r.Object("terms").ActiveSelf));
    }
}
