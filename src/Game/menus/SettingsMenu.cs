using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The settings panel's controller, on an object that stays on: it opens and closes the panel
/// (from the menu and from the pause panel, over whatever is showing), writes the rows' values,
/// and closes at Escape, Backspace (east, Start). The keys' focus walks its rows (Up and Down),
/// Left and Right change the focused row, Enter steps it on or presses CLOSE. Each change is
/// stored at once by its row, and what it changes applies at once.
/// </summary>
public class SettingsMenu : Behaviour
{
    public SceneObject? panel;
    public readonly List<SettingRow> rows = new();
    public readonly List<UiText> valueTexts = new();
    public readonly List<UiImage> rowBacks = new();

    /// <summary>Each row as one button for the focus, in the order of <see cref="rows"/>.</summary>
    public readonly List<UiButton> rowButtons = new();

    /// <summary>The CONTROLS page, which takes the keys while it is open.</summary>
    public ControlsMenu? controls;

    /// <summary>The row the keys change; -1 while the keys' focus is on CONTROLS or CLOSE, and no row is lit.</summary>
    public int chosen;

    public static readonly Color ChosenRow = new(1f, 0.76f, 0.18f, 0.22f);
    public static readonly Color OtherRow = new(1f, 1f, 1f, 0.04f);

    private bool _closeAfterFrame;

    public bool IsOpen => panel is { ActiveSelf: true };

    protected override void OnStart() => panel?.SetActive(false);

    public void Open()
    {
        panel!.SetActive(true);
        controls?.Close();
        chosen = 0;
        if (rowButtons.Count > 0)
            Runtime.Interface.Focus(rowButtons[0]);
        Refresh();
    }

    public void Close() => panel!.SetActive(false);

    /// <summary>Steps row <paramref name="row"/> by <paramref name="direction"/> and shows its new value.</summary>
    public void Change(int row, int direction)
    {
        if (row < 0 || row >= rows.Count)
            return;
        chosen = row;
        if (row < rowButtons.Count)
            Runtime.Interface.Focus(rowButtons[row]);
        rows[row].Step(direction);

        Refresh();
    }

    protected override void OnFrame()
    {
        if (!IsOpen || controls is { IsOpen: true })
            return;
        var input = Runtime.Input;
        int focusedRow = Runtime.Interface.Focused is { } focused ? rowButtons.IndexOf(focused) : -1;
        if (focusedRow >= 0 && focusedRow != chosen)
            Choose(focusedRow);
        else if (focusedRow < 0 && chosen >= 0 && Runtime.Interface.FocusShown)
            Choose(-1);
        // Closed after every other behaviour's frame, so the key that closes the panel does not
        // also reach the pause panel or the menu behind it in the same frame.
        _closeAfterFrame = input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace)
            || input.GetGamepadButtonDown(GamepadButton.East) || input.GetGamepadButtonDown(GamepadButton.Start);

    }

    protected override void OnAfterFrame()
    {
        if (!_closeAfterFrame)
            return;
        _closeAfterFrame = false;
        Close();
    }

    /// <summary>True while the settings panel of the loaded scene is open: other key handlers leave the keys to it.</summary>
    public static bool IsOpenIn(Runtime runtime) => runtime.Find(Roster.Objects.SettingsPanel) is not null;

    private void Choose(int row)
    {
        chosen = Math.Clamp(row, -1, rows.Count - 1);
        Refresh();
    }

    private void Refresh()
    {
        for (int i = 0; i < rows.Count && i < valueTexts.Count; i++)
            valueTexts[i].Text = rows[i].Value();
        for (int i = 0; i < rowBacks.Count; i++)
            rowBacks[i].Color = i == chosen ? ChosenRow : OtherRow;
    }
}
