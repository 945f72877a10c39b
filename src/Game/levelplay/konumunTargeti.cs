using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A marker the scene set-up leaves on an object to say which object it aims at; nothing reads it
/// while the game runs, so it has no hooks.
/// </summary>
public class konumunTargeti : Behaviour
{
    public SceneObject? target;
}
