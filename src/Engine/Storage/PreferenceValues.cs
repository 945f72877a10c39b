namespace TightSpot.Engine;

/// <summary>
/// What the preference store holds, in its three sections. A key lives in at most one section:
/// writing it as another type moves it, so the file can never hold two answers for one key.
/// </summary>
internal sealed class PreferenceValues
{
    // Bit equality, so that -0 replaces 0 and writing NaN over NaN is not a change.
    private static readonly EqualityComparer<float> SameFloat = EqualityComparer<float>.Create(
        (a, b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        value => BitConverter.SingleToInt32Bits(value));

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public int Count => Ints.Count + Floats.Count + Strings.Count;

    public bool Contains(string key) =>
        Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <returns>Whether the key was there.</returns>
    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    /// <returns>Whether anything was there.</returns>
    public bool Clear()
    {
        var had = Count > 0;
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        return had;
    }

    public IEnumerable<string> Keys() => Ints.Keys.Concat(Floats.Keys).Concat(Strings.Keys);

    /// <summary>Whether <paramref name="key"/> holds something else here than in <paramref name="other"/>: another value, another type, or only one of the two has it.</summary>
    public bool Differs(PreferenceValues other, string key)
    {
        if (Ints.TryGetValue(key, out var i))
            return !other.Ints.TryGetValue(key, out var j) || i != j;
        if (Floats.TryGetValue(key, out var f))
            return !other.Floats.TryGetValue(key, out var g) || !SameFloat.Equals(f, g);
        if (Strings.TryGetValue(key, out var s))
            return !other.Strings.TryGetValue(key, out var t) || !string.Equals(s, t, StringComparison.Ordinal);
        return other.Contains(key);
    }

    public PreferenceValues Copy()
    {
        var copy = new PreferenceValues();
        copy.ReplaceWith(this);
        return copy;
    }

    public void ReplaceWith(PreferenceValues other)
    {
        Clear();
        foreach (var (key, value) in other.Ints)
            Ints[key] = value;
        foreach (var (key, value) in other.Floats)
            Floats[key] = value;
        foreach (var (key, value) in other.Strings)
            Strings[key] = value;
    }

    /// <returns>Whether the value is new; writing what a key already holds changes nothing.</returns>
    public bool PutInt(string key, int value) => Put(Ints, key, value, EqualityComparer<int>.Default);

    public bool PutFloat(string key, float value) => Put(Floats, key, value, SameFloat);

    public bool PutString(string key, string value) => Put(Strings, key, value, StringComparer.Ordinal);

    private bool Put<T>(Dictionary<string, T> section, string key, T value, IEqualityComparer<T> same)
    {
        if (section.TryGetValue(key, out var old) && same.Equals(old, value))
            return false;
        Remove(key);
        section[key] = value;
        return true;
    }
}
