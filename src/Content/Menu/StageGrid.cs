using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Paints the stage icons of a side screen (the level selection, the box-rig choice) by the same
/// rule as the carousel's, when the screen starts.
/// </summary>
internal sealed class StageGrid : Behaviour
{
    private readonly List<(SceneObject Icon, int Index, int Stage)> _icons = new();

    public void Add(SceneObject icon, string vehicleId, int stage) => _icons.Add((icon, Roster.CarouselPosition(vehicleId), stage));

    protected override void OnStart()
    {
        var store = Runtime.Preferences;
        foreach (var (icon, index, stage) in _icons)
        {
            int progress = store.GetInt(Roster.Vehicles[index - 1].ProgressKey);
            if (StageIcons.Picture(stage, progress, StageIcons.IsOpen(store, index), MenuSprites.StageOpen, MenuSprites.StageLocked, MenuSprites.StageFinished) is { } picture)
                icon.GetComponent<UiImage>()!.Sprite = picture;
        }
    }
}
