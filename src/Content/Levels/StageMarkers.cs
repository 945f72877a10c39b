using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Leaves only the stored stage's bay marker showing: a glowing bay that belongs to another
/// stage would send the player the wrong way. With no stage stored the level plays stage 1.
/// </summary>
internal sealed class StageMarkers : Behaviour
{
    private static readonly string[] Markers = [Roster.Objects.StageMarker1, Roster.Objects.StageMarker2, Roster.Objects.StageMarker3];

    protected override void OnStart()
    {
        int stage = Runtime.Preferences.GetInt(Roster.Keys.StageNumber);
        if (stage is < 1 or > 3)
            stage = 1;
        for (int i = 0; i < Markers.Length; i++)
            if (i + 1 != stage)
                Runtime.Find(Markers[i])?.SetActive(false);
    }
}
