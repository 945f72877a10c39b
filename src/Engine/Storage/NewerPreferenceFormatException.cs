namespace TightSpot.Engine;

/// <summary>
/// The preference file is of a format later than this build reads: written by a newer version of
/// the game. It is whole, and its progress is the player's: it is neither damage nor to be replaced.
/// </summary>
internal sealed class NewerPreferenceFormatException(double format)
    : Exception($"format {format.ToString(System.Globalization.CultureInfo.InvariantCulture)}; this build reads format {PreferenceJson.Format}");
