namespace TightSpot.Content;

/// <summary>What the paved part of a course is laid with.</summary>
public enum GroundSurface
{
    Asphalt,
    Cobbles,
    Concrete,
    PackedSnow,
}
