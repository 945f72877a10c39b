using System.Numerics;

namespace TightSpot.Engine;

/// <summary>One shown element as the pointer sees it: where it is on the screen and whether it takes the pointer.</summary>
internal readonly record struct UiHitEntry(UiRect Rect, Canvas Canvas, Matrix3x2 ToScreen, Vector2 Min, Vector2 Size, bool TakesPointer)
{
    public Vector2 ScreenCentre => Vector2.Transform(Min + Size * 0.5f, ToScreen);

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var fromScreen)
        && new UiPlacement(ToScreen, Min, Size).ContainsLocal(Vector2.Transform(screenPoint, fromScreen));
}
