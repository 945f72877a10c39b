using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>A decoration behaviour that does nothing, at start or after: a scene set-up may place it, and nothing depends on it.</summary>
public class menu_basardi : Behaviour
{
}
