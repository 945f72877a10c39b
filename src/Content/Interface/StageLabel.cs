using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Shows which of the three stages is being played, as the stored stage number says, and puts
/// the stage's time limit on the clock before it first ticks (behind the tutorial it never has).
/// </summary>
internal sealed class StageLabel : Behaviour
{
    public UiText? Text { get; set; }

    public UiText? Clock { get; set; }

    protected override void OnStart()
    {
        int stored = Runtime.Preferences.GetInt(Roster.Keys.StageNumber);
        int stage = stored is >= 1 and <= 3 ? stored : 1;
        Text!.Text = $"STAGE {stage} / 3";
        if (StageTable.TimeLimit(Runtime.Scenes.ActiveName, stage) is { } limit)
            Clock!.Text = $"{(int)limit / 60:00}:{(int)limit % 60:00}";
    }
}
