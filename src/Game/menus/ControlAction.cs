namespace TightSpot.Game;

/// <summary>What a key can be set to do in a level; the player binds one or two keys to each.</summary>
public enum ControlAction
{
    SteerLeft,
    SteerRight,
    Gas,
    Brake,
    /// <summary>Reverses while held, as the on-screen reverse pedal.</summary>
    Reverse,
    /// <summary>The gear lever: switches D / R, or reverses while held where the player chose that.</summary>
    Gear,
    CameraView,
    SideView,
    Pause,
    /// <summary>Switches the trailer steer assist of a rig with a trailer.</summary>
    TrailerAssist,
}
