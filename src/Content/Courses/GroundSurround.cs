namespace TightSpot.Content;

/// <summary>What lies round the paved part of a course, to the horizon.</summary>
public enum GroundSurround
{
    Grass,
    Sand,
    Snow,
}
