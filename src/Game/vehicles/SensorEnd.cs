namespace TightSpot.Game;

/// <summary>Which end of the rig a parking sensor watches.</summary>
public enum SensorEnd
{
    Side,
    Front,
    Back,
}
