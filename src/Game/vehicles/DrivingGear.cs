namespace TightSpot.Game;

/// <summary>The gear the keyboard and gamepad drive in: the gas key presses the pedal of this gear.</summary>
public enum DrivingGear
{
    /// <summary>Forward: the gas key presses "Gaz".</summary>
    Drive,

    /// <summary>Reverse: the gas key presses "Geri".</summary>
    Reverse,
}
