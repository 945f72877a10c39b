namespace TightSpot.Engine;

/// <summary>
/// Puts this copy's preferences together with what the file holds now, which another copy of the
/// game may have written since this one last read or wrote it. A key only this copy changed is
/// this copy's, a key only the file changed is the file's; a key both changed goes by its rule:
/// progress keeps the better of the two, a setting the latest writer's, which is this copy.
/// </summary>
internal static class PreferenceMerging
{
    /// <param name="synced">What the file held when this copy last read or wrote it.</param>
    /// <param name="ours">What this copy holds now.</param>
    /// <param name="onDisk">What the file holds now.</param>
    /// <param name="rule">How a key both changed is merged.</param>
    public static PreferenceValues Merge(PreferenceValues synced, PreferenceValues ours, PreferenceValues onDisk, Func<string, PreferenceMerge> rule)
    {
        var merged = onDisk.Copy();
        foreach (var key in ours.Keys().Concat(synced.Keys()).Distinct())
        {
            if (!ours.Differs(synced, key))
                continue;
            if (onDisk.Differs(synced, key))
                Settle(merged, ours, onDisk, key, rule(key));
            else
                Take(merged, ours, key);
        }
        return merged;
    }

    private static void Settle(PreferenceValues merged, PreferenceValues ours, PreferenceValues onDisk, string key, PreferenceMerge kind)
    {
        if (kind != PreferenceMerge.Latest)
        {
            if (ours.Ints.TryGetValue(key, out var a) && onDisk.Ints.TryGetValue(key, out var b))
            {
                merged.PutInt(key, kind == PreferenceMerge.Greatest ? Math.Max(a, b) : LeastAbove0(a, b));
                return;
            }
            if (ours.Floats.TryGetValue(key, out var x) && onDisk.Floats.TryGetValue(key, out var y))
            {
                merged.PutFloat(key, kind == PreferenceMerge.Greatest ? Greatest(x, y) : LeastAbove0(x, y));
                return;
            }
            // Progress that one copy has and the other deleted (or wrote as another type) stays.
            if (!ours.Contains(key))
                return;
        }
        Take(merged, ours, key);
    }

    private static void Take(PreferenceValues merged, PreferenceValues ours, string key)
    {
        if (ours.Ints.TryGetValue(key, out var i))
            merged.PutInt(key, i);
        else if (ours.Floats.TryGetValue(key, out var f))
            merged.PutFloat(key, f);
        else if (ours.Strings.TryGetValue(key, out var s))
            merged.PutString(key, s);
        else
            merged.Remove(key);
    }

    private static int LeastAbove0(int a, int b) => a <= 0 ? b : b <= 0 ? a : Math.Min(a, b);

    private static float LeastAbove0(float a, float b) => !Worth(a) ? b : !Worth(b) ? a : Math.Min(a, b);

    private static bool Worth(float value) => float.IsFinite(value) && value > 0f;

    private static float Greatest(float a, float b) => float.IsNaN(a) ? b : float.IsNaN(b) ? a : Math.Max(a, b);
}
