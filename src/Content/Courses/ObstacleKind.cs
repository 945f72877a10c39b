namespace TightSpot.Content;

/// <summary>What an obstacle looks like and how it is shaped for physics; all of them cost time when touched.</summary>
public enum ObstacleKind
{
    Cone,
    Barrier,
    ParkedCar,
    Wall,
    Kerb,
}
