namespace TightSpot.Game;

/// <summary>How the reverse key works on the keyboard and the gamepad.</summary>
public enum ControlScheme
{
    /// <summary>The reverse key switches between the forward and the reverse gear, as a real gear lever.</summary>
    GearLever = 0,

    /// <summary>Reverse only while the reverse key is held, as the on-screen reverse pedal.</summary>
    HeldReverse = 1,
}
