using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The vehicle menu's own keys, besides the focus that the arrows, Tab and Enter (the d-pad and
/// south) move and press: 1, 2 and 3 start a stage of the list, which opens with the focus on
/// the furthest open stage; H (Select) has the autopilot show that one; Escape or Backspace
/// (east) go back. Open instruction pages take the keys first: Enter or Right turns a page,
/// Escape closes them. Each key presses only what the screen's own buttons would.
/// </summary>
public class MenuKeys : Behaviour
{
    private readonly List<yonerge_kontrol> _pages = new(1);
    private seviyeSecimKameraDongusu? _carousel;
    private sahneleriac? _views;
    private bool _listWasShown;

    protected override void OnStart()
    {
        var control = Runtime.Find(Roster.Objects.MenuControl)!;
        _carousel = control.GetComponent<seviyeSecimKameraDongusu>();
        _views = control.GetComponent<sahneleriac>();
    }

    protected override void OnFrame()
    {
        var carousel = _carousel!;
        bool listShown = _views!.ShowsStageList;
        if (listShown && !_listWasShown && FurthestOpen(carousel) is var (furthest, _))
            Runtime.Interface.Focus(furthest.GetComponent<UiButton>());
        _listWasShown = listShown;

        var input = Runtime.Input;
        bool turnPage = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.South)
            || input.GetGamepadButtonDown(GamepadButton.DpadRight);
        bool back = input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(GamepadButton.East);
        int stage = input.GetKeyDown(Key.Digit1) ? 1 : input.GetKeyDown(Key.Digit2) ? 2 : input.GetKeyDown(Key.Digit3) ? 3 : 0;
        bool showMe = input.GetKeyDown(Key.H) || input.GetGamepadButtonDown(GamepadButton.Select);
        if (!turnPage && !back && !showMe && stage == 0)
            return;
        if (SettingsMenu.IsOpenIn(Runtime))
            return;

        if (OpenPages() is { } pages)
        {
            if (back)
                pages.Close();
            else if (turnPage)
                pages.NextPage();
            return;
        }

        if (!listShown)
            return;
        if (back)
            _views.genelCanvasAc();
        else if (stage > 0)
            Press(carousel.Icon(carousel.durum, stage), stage);
        else if (showMe && FurthestOpen(carousel) is var (shown, _))
            shown.Transform.Find(Roster.Objects.ShowMeButton)?.Owner.GetComponent<UiButton>()?.PerformClick();
    }

    private yonerge_kontrol? OpenPages()
    {
        _pages.Clear();
        Runtime.FindComponents(_pages);
        foreach (var pages in _pages)
            if (pages.IsOpen)
                return pages;
        return null;
    }

    /// <summary>The icon of the furthest stage of the shown vehicle that can be played, and its number.</summary>
    private static (SceneObject Icon, int Stage)? FurthestOpen(seviyeSecimKameraDongusu carousel)
    {
        for (int stage = 3; stage >= 1; stage--)
            if (carousel.Icon(carousel.durum, stage)?.GetComponent<levelleriGetir>() is { } icon && icon.IsPlayable(stage))
                return (icon.Owner, stage);
        return null;
    }

    private static void Press(SceneObject? icon, int stage)
    {
        var starter = icon?.GetComponent<levelleriGetir>();
        if (starter is null)
            return;
        if (stage == 1)
            starter.arac_1_seviye();
        else if (stage == 2)
            starter.arac_2_seviye();
        else
            starter.arac_3_seviye();
    }
}
