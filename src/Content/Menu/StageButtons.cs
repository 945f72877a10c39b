using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The placeholder menu's stage buttons: each writes its stage number and loads the level named
/// by its tag. Stage 2 opens once stage 1 is finished and stage 3 once stage 2 is.
/// </summary>
internal sealed class StageButtons : Behaviour
{
    private readonly List<(int Stage, UiButton Button)> _buttons = new();

    public void Add(int stage, UiButton button)
    {
        _buttons.Add((stage, button));
        button.Click += () => Play(stage, button.Owner.Tag);
    }

    protected override void OnStart()
    {
        foreach (var (stage, button) in _buttons)
            button.Interactable = IsOpen(stage, button.Owner.Tag);
    }

    protected override void OnFrame()
    {
        if (!Runtime.Input.GetKeyDown(Key.Enter))
            return;
        for (int i = _buttons.Count - 1; i >= 0; i--)
            if (_buttons[i].Button.Interactable)
            {
                Play(_buttons[i].Stage, _buttons[i].Button.Owner.Tag);
                return;
            }
    }

    private bool IsOpen(int stage, string vehicleId) =>
        stage == 1 || Runtime.Preferences.GetInt(Roster.ProgressKeyOf(vehicleId)) >= stage - 1;

    private void Play(int stage, string vehicleId)
    {
        Runtime.Preferences.SetInt(Roster.Keys.StageNumber, stage);
        Runtime.Scenes.Load(vehicleId);
    }
}
