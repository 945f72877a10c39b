namespace TightSpot.Game;

/// <summary>
/// How a stage icon looks from its vehicle's stored progress: the one rule the carousel and the
/// level selection both paint by.
/// </summary>
public static class StageIcons
{
    /// <summary>
    /// The picture of icon <paramref name="stage"/> (1..3), or null to leave it as it is: a vehicle
    /// with no stage finished paints only once it is open, and a value outside 0..3 paints nothing.
    /// </summary>
    public static string? Picture(int stage, int progress, bool vehicleOpen, string open, string locked, string finished) => progress switch
    {
        0 when !vehicleOpen => null,
        >= 0 and <= 3 => stage <= progress ? finished : stage == progress + 1 ? open : locked,
        _ => null,
    };

    /// <summary>True when the vehicle at carousel position <paramref name="index"/> (1..11) may be played: the first always, any other once the one before it is finished.</summary>
    public static bool IsOpen(Engine.PreferenceStore preferences, int index) =>
        index == 1 || (index >= 2 && index <= Roster.Vehicles.Count && Roster.Vehicles[index - 2].Progress(preferences) == 3);
}
