using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Writes the system's language to the developer log when its scene starts.</summary>
public class testdil : Behaviour
{
    protected override void OnStart() => Runtime.Log.Write(Runtime.Language.Name);
}
