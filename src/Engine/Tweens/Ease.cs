namespace TightSpot.Engine;

/// <summary>How a tween spreads its change over its duration.</summary>
public enum Ease
{
    Linear,

    /// <summary>Slow start, fast end (t³).</summary>
    InCubic,

    /// <summary>Fast start, slow end.</summary>
    OutCubic,

    /// <summary>Slow at both ends.</summary>
    InOutCubic,
}
