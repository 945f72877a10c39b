using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>Where an interface element is on the screen, for tap, press, release and drag.</summary>
internal static class InterfaceElements
{
    public static Vector2 ScreenCentre(SceneObject element) =>
        element.GetComponent<UiRect>()?.ScreenCenter
            ?? throw new ScriptError($"\"{element.Name}\" is not an interface element (it has no UiRect)");
}
