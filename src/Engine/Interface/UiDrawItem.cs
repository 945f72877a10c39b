using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// One picture or text for the host to draw this frame, already placed and faded. The rectangle
/// is <see cref="LocalMin"/> and <see cref="Size"/> in the element's own frame (origin at its
/// pivot, y up); <see cref="ToScreen"/> takes that frame to screen pixels with y up.
/// <see cref="Color"/> carries the groups' opacity and the button tint; at alpha 0 there is
/// nothing to draw.
/// </summary>
public readonly record struct UiDrawItem(
    UiDrawKind Kind,
    Canvas Canvas,
    UiRect Element,
    Matrix3x2 ToScreen,
    Vector2 LocalMin,
    Vector2 Size,
    Color Color,
    string Content,
    float FontSizePixels,
    TextAlignment Alignment,
    Color Outline = default)
{

    /// <summary>The sprite name of an image (empty: a plain rectangle of the colour).</summary>
    public string Sprite => Kind == UiDrawKind.Image ? Content : "";

    public string Text => Kind == UiDrawKind.Text ? Content : "";

    /// <summary>The pivot on the screen in pixels.</summary>
    public Vector2 ScreenPivot => new(ToScreen.M31, ToScreen.M32);

    /// <summary>The turn of the whole chain of elements, counter-clockwise in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(ToScreen.M12, ToScreen.M11) * (180f / MathF.PI);

    /// <summary>Screen pixels per unit along the element's own x and y.</summary>
    public Vector2 ScreenScale => new(new Vector2(ToScreen.M11, ToScreen.M12).Length(), new Vector2(ToScreen.M21, ToScreen.M22).Length());

    /// <summary>Bottom-left, top-left, top-right and bottom-right corners on the screen in pixels.</summary>
    public void GetScreenCorners(Span<Vector2> corners) =>
        UiRect.WriteCorners(LocalMin, Size, ToScreen, corners);
}
