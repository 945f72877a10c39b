namespace TightSpot.Content;

/// <summary>Names of the clips made in code that the level set-up hands to its sources.</summary>
internal static class SoundNames
{
    public const string Engine = "motor";
    public const string Beep = "bip";
    public const string StartBeep = "bip_son";
}
