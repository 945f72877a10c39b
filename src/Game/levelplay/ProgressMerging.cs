using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// How the preference file merges when two copies of the game write it: what a player earned in
/// either copy is kept. Finished stages and stars only grow, best times only shrink; everything
/// else (settings, the stage to set up, the return marker) is the latest writer's.
/// </summary>
public static class ProgressMerging
{
    public static PreferenceMerge Rule(string key)
    {
        if (key.StartsWith(StageGrades.StarsKeyPrefix, StringComparison.Ordinal))
            return PreferenceMerge.Greatest;
        if (key.StartsWith(StageGrades.BestTimeKeyPrefix, StringComparison.Ordinal))
            return PreferenceMerge.Least;
        foreach (var vehicle in Roster.Vehicles)
            if (key == vehicle.ProgressKey)
                return PreferenceMerge.Greatest;
        return PreferenceMerge.Latest;
    }
}
