using System.Globalization;
using System.Numerics;

namespace TightSpot.Game;

/// <summary>How a vector reads in the developer log, whatever the player's locale: "(x, y, z)".</summary>
internal static class VectorText
{
    public static string Of(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y}, {v.Z})");
}
