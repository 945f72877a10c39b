namespace TightSpot.Content;

/// <summary>How the autopilot behaves around the driving itself.</summary>
public sealed class AutopilotOptions
{
    /// <summary>Press the success panel's next button, as an attract mode does; tests may press it themselves.</summary>
    public bool PressNext { get; init; } = true;

    /// <summary>Real seconds the success panel stays up before the next button is pressed.</summary>
    public float NextDelaySeconds { get; init; } = 1.5f;

    /// <summary>Game seconds without progress along a leg after which the autopilot gives up.</summary>
    public float StuckSeconds { get; init; } = 12f;
}
