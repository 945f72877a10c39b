using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The stars and best time under each stage icon of the stage list, painted from the store when
/// the menu starts (a finished stage changes them only in a level, which reloads the menu). A
/// stage never finished shows neither.
/// </summary>
internal sealed class StageGradeLabels : Behaviour
{
    private readonly List<(StarRow Stars, UiText Best, string VehicleId, int Stage)> _labels = new();

    public void Add(StarRow stars, UiText best, string vehicleId, int stage) => _labels.Add((stars, best, vehicleId, stage));

    protected override void OnStart()
    {
        var store = Runtime.Preferences;
        foreach (var (stars, best, vehicleId, stage) in _labels)
        {
            int earned = StageGrades.StoredStars(store, vehicleId, stage);
            stars.Row.SetActive(earned > 0);
            stars.Show(earned);
            var time = StageGrades.BestTime(store, vehicleId, stage);
            best.Owner.SetActive(time is not null);
            best.Text = time is { } seconds ? "best " + StageGrades.Clock(seconds) : "";
        }
    }
}
