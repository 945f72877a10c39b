namespace TightSpot.Game;

/// <summary>Where the replay's camera looks from.</summary>
public enum ReplayView
{
    /// <summary>Behind and above the vehicle, turning with it.</summary>
    Chase,

    /// <summary>High above the vehicle, looking straight down, north up.</summary>
    TopDown,
}
