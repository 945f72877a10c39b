namespace TightSpot.Engine;

/// <summary>
/// What a preference file held: every value that could be read, and for a damaged file what
/// could not, entry by entry, so one bad value costs that value alone.
/// </summary>
internal sealed class PreferenceReading
{
    public PreferenceValues Values { get; } = new();

    /// <summary>One line per fault, naming the key or the place: for the developer log.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Entries dropped: a value of the wrong type, a key given twice, a member nobody knows, a missing or wrong format number.</summary>
    public int Unreadable { get; private set; }

    /// <summary>The document breaks off, or turns to something that is not JSON: what followed is lost.</summary>
    public bool CutShort { get; private set; }

    public bool Damaged => Faults.Count > 0;

    public void Drop(string fault)
    {
        Unreadable++;
        Faults.Add(fault);
    }

    public void BreakOff(string fault)
    {
        CutShort = true;
        Faults.Add(fault);
    }

    /// <summary>What the damage cost, in the player's words: "2 entries could not be read".</summary>
    public string Cost()
    {
        var parts = new List<string>(2);
        if (Unreadable > 0)
            parts.Add(Unreadable == 1 ? "1 entry could not be read" : $"{Unreadable} entries could not be read");
        if (CutShort)
            parts.Add(Values.Count == 0 ? "nothing in it could be read"
                : Values.Count == 1 ? "it breaks off after 1 readable entry" : $"it breaks off after {Values.Count} readable entries");
        return string.Join(", and ", parts);
    }
}
