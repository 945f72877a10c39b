namespace TightSpot.Engine;

/// <summary>What the game runs on; some behaviours choose their controls by it.</summary>
public enum PlatformKind
{
    Desktop,
    Editor,
    Android,
    IPhone,
}
