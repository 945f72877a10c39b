namespace TightSpot.Content;

/// <summary>Where the autopilot is in a level.</summary>
public enum AutopilotState
{
    /// <summary>Not in a level, or nothing to do.</summary>
    Idle,
    /// <summary>Closing the tutorial and waiting for "GO!".</summary>
    Starting,
    Driving,
    /// <summary>The success panel is open.</summary>
    Parked,
    /// <summary>The time ran out: the failure panel is open.</summary>
    Failed,
    /// <summary>No progress along the route for too long; the autopilot let go.</summary>
    Stuck,
}
