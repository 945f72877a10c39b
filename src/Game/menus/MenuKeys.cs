using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The vehicle menu from the keyboard or a gamepad, pressing only what the screen's own buttons
/// would: Left and Right (the d-pad) turn the carousel, Enter (south) plays, 1, 2 and 3 start a
/// stage of the list, Enter there the furthest open one, H (Select) has the autopilot show that
/// one, and Escape or Backspace (east) go back.
/// Open instruction pages take the keys first: Enter turns a page, Escape closes them.
/// </summary>
public class MenuKeys : Behaviour
{
    private readonly List<yonerge_kontrol> _pages = new(1);
    private seviyeSecimKameraDongusu? _carousel;
    private sahneleriac? _views;

    protected override void OnStart()
    {
        var control = Runtime.Find(Roster.Objects.MenuControl)!;
        _carousel = control.GetComponent<seviyeSecimKameraDongusu>();
        _views = control.GetComponent<sahneleriac>();
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        bool left = input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DpadLeft);
        bool right = input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DpadRight);
        bool confirm = input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South);
        bool back = input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(GamepadButton.East);
        int stage = input.GetKeyDown(Key.Digit1) ? 1 : input.GetKeyDown(Key.Digit2) ? 2 : input.GetKeyDown(Key.Digit3) ? 3 : 0;
        bool showMe = input.GetKeyDown(Key.H) || input.GetGamepadButtonDown(GamepadButton.Select);
        if (!left && !right && !confirm && !back && !showMe && stage == 0)
            return;
        if (SettingsMenu.IsOpenIn(Runtime))
            return;

        if (OpenPages() is { } pages)
        {
            if (back)
                pages.Close();
            else if (confirm || right)
                pages.NextPage();
            return;
        }

        var carousel = _carousel!;
        if (_views!.ShowsStageList)
        {
            if (back)
                _views.genelCanvasAc();
            else if (stage > 0)
                Press(carousel.Icon(carousel.durum, stage), stage);
            else if (confirm && FurthestOpen(carousel) is var (icon, open))
                Press(icon, open);
            else if (showMe && FurthestOpen(carousel) is var (shown, _))
                shown.Transform.Find(Roster.Objects.ShowMeButton)?.Owner.GetComponent<UiButton>()?.PerformClick();
            return;
        }
        if (left)
            carousel.onceki();
        else if (right)
            carousel.sonraki();
        else if (confirm)
            _views.seviyeGoster();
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
