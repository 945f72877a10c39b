namespace TightSpot.Game;

/// <summary>One line of the settings panel: what it is called, what it reads now, and a step to the previous (-1) or next (+1) choice.</summary>
public sealed record SettingRow(string Label, Func<string> Value, Action<int> Step);
