namespace TightSpot.Game;

/// <summary>The ways the player can look at a level, in the order the view key cycles through them.</summary>
public enum CameraView
{
    /// <summary>The level camera that glides behind the vehicle.</summary>
    Follow,

    /// <summary>High above the middle between the vehicle and its bay, for lining up.</summary>
    TopDown,

    /// <summary>Looking back along the vehicle (or its trailer) while the gear is reverse; the follow camera otherwise.</summary>
    Reversing,

    /// <summary>The fixed side view that Space also cuts to.</summary>
    Side,

    /// <summary>A free orbit round the vehicle, only while the game is paused.</summary>
    Orbit,

    /// <summary>The slow swing round the vehicle beside an open pause, success or failure panel.</summary>
    Finish,
}
