using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>Shows which of the three stages is being played, as the stored stage number says.</summary>
internal sealed class StageLabel : Behaviour
{
    public UiText? Text { get; set; }

    protected override void OnStart()
    {
        int stage = Runtime.Preferences.GetInt(Roster.Keys.StageNumber);
        Text!.Text = $"STAGE {(stage is >= 1 and <= 3 ? stage : 1)} / 3";
    }
}
