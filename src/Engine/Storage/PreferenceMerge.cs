namespace TightSpot.Engine;

/// <summary>
/// How a key is merged when two running copies of the game write one preference file: each write
/// re-reads the file and keeps what the other copy wrote there.
/// </summary>
public enum PreferenceMerge
{
    /// <summary>A setting: the copy that changed it last wins; one that did not change it keeps the file's value.</summary>
    Latest,

    /// <summary>Progress that only grows (finished stages, stars): the greater value wins, whoever wrote it.</summary>
    Greatest,

    /// <summary>A record that only shrinks (a best time): the smaller value above 0 wins.</summary>
    Least,
}
