using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>Where an interface element is on the screen, for tap, press, release and drag.</summary>
internal static class InterfaceElements
{
    public static Vector2 ScreenCentre(SceneObject element) =>
        throw new ScriptError($"\"{element.Name}\" cannot be pointed at before the interface model lands");
}
