using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The small labels that name a control's keys beside it (the pedals, the gear, the wheel, the
/// pause button): written again whenever the player's keys change, so a change made on the
/// controls page during a pause shows when play resumes.
/// </summary>
public class KeyHints : Behaviour
{
    private readonly List<(UiText Label, Func<InputState, string> Text)> _hints = new();
    private int _version = -1;

    /// <summary>Shows <paramref name="text"/> of the player's keys on <paramref name="label"/>, now and after every change.</summary>
    public void Add(UiText label, Func<InputState, string> text)
    {
        _hints.Add((label, text));
        label.Text = text(Runtime.Input);
    }

    protected override void OnFrame()
    {
        if (Runtime.Input.Actions.Version == _version)
            return;
        _version = Runtime.Input.Actions.Version;
        foreach (var (label, text) in _hints)
            label.Text = text(Runtime.Input);
    }
}
