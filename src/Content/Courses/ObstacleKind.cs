namespace TightSpot.Content;

/// <summary>What an obstacle looks like and how it is shaped for physics; all of them cost time when touched.</summary>
public enum ObstacleKind
{
    Cone,
    Barrier,
    ParkedCar,
    Wall,
    Kerb,

    /// <summary>A box trailer left standing on its legs, its length along z, its tail toward −z.</summary>
    ParkedTrailer,
}
