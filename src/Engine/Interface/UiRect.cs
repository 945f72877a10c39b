using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The rectangle of an interface element, laid out inside its parent element's rectangle (or
/// its canvas) in canvas units with y up. The anchors are fractions of the parent's rectangle;
/// where an axis's two anchors meet, <see cref="Size"/> is the element's size on that axis,
/// where they spread it is added to their span (negative to inset). <see cref="AnchoredPosition"/>
/// puts the <see cref="Pivot"/> relative to the anchors.
/// </summary>
/// <remarks>
/// An element's position lives here, not in its <see cref="Transform"/>: the transform's local
/// position is ignored, so that a change of window size cannot fight a stored position. The
/// transform's rotation about z (counter-clockwise for a positive angle) and its x and y scale
/// turn and scale the element about its pivot, children included, for drawing and hit testing.
/// </remarks>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle, in fractions of its size, that it is placed and turned by.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The canvas the element belongs to: the nearest one above it, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.Owner.GetComponent<Canvas>() is { } canvas)
                    return canvas;
            return null;
        }
    }

    /// <summary>The pivot relative to the parent's pivot, in the parent's (unturned) canvas units.</summary>
    public Vector2 LocalPosition
    {
        get => PivotInParent(LocateParent(out _));
        set => AnchoredPosition += value - PivotInParent(LocateParent(out _));
    }

    /// <summary>The laid-out width and height in canvas units, before any scale.</summary>
    public Vector2 LaidOutSize => Locate(out _).Size;

    /// <summary>The pivot's place on the screen in pixels (y up); setting it moves the element there.</summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Vector2.Zero, ToScreen(Locate(out var canvas), canvas));
        set
        {
            var parent = LocateParent(out var canvas);
            if (!Matrix3x2.Invert(ToScreen(parent, canvas), out var fromScreen))
                return;
            AnchoredPosition += Vector2.Transform(value, fromScreen) - PivotInParent(parent);
        }
    }

    /// <summary>The centre of the rectangle on the screen in pixels (y up), turns included.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var placement = Locate(out var canvas);
            return Vector2.Transform(placement.Center, ToScreen(placement, canvas));
        }
    }

    /// <summary>The corners on the screen in pixels: bottom-left, top-left, top-right, bottom-right of the unturned rectangle.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var placement = Locate(out var canvas);
        WriteCorners(placement.Min, placement.Size, ToScreen(placement, canvas), corners);
    }

    /// <summary>True when a screen point (pixels, y up) falls inside the turned and scaled rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var placement = Locate(out var canvas);
        return Matrix3x2.Invert(ToScreen(placement, canvas), out var fromScreen)
            && placement.ContainsLocal(Vector2.Transform(screenPoint, fromScreen));
    }

    /// <summary>This element's placement given its parent's.</summary>
    internal UiPlacement Place(in UiPlacement parent)
    {
        var (anchorLow, anchorHigh) = Anchors(parent);
        var size = anchorHigh - anchorLow + Size;
        var local = Matrix3x2.CreateScale(Transform.LocalScale.X, Transform.LocalScale.Y)
            * Matrix3x2.CreateRotation(TurnRadians(Transform.LocalRotation))
            * Matrix3x2.CreateTranslation(PivotInParent(parent));
        return new UiPlacement(local * parent.ToCanvas, -Pivot * size, size);
    }

    internal static void WriteCorners(Vector2 min, Vector2 size, in Matrix3x2 toScreen, Span<Vector2> corners)
    {
        var low = min;
        var high = min + size;
        corners[0] = Vector2.Transform(low, toScreen);
        corners[1] = Vector2.Transform(new Vector2(low.X, high.Y), toScreen);
        corners[2] = Vector2.Transform(high, toScreen);
        corners[3] = Vector2.Transform(new Vector2(high.X, low.Y), toScreen);
    }

    /// <summary>The turn about z of a rotation, in radians, read off where it takes the x axis.</summary>
    internal static float TurnRadians(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }

    private UiPlacement Locate(out Canvas? canvas)
    {
        if (Owner.GetComponent<Canvas>() is { } own)
        {
            canvas = own;
            return own.RootPlacement;
        }
        return Place(LocateParent(out canvas));
    }

    private UiPlacement LocateParent(out Canvas? canvas)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<Canvas>() is { } found)
            {
                canvas = found;
                return found.RootPlacement;
            }
            if (t.Owner.GetComponent<UiRect>() is { } parent)
                return parent.Locate(out canvas);
        }
        // Not on a canvas: lay it out over the bare window, one unit a pixel.
        canvas = null;
        var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        return new UiPlacement(Matrix3x2.CreateTranslation(screen * 0.5f), -screen * 0.5f, screen);
    }

    private static Matrix3x2 ToScreen(in UiPlacement placement, Canvas? canvas) =>
        placement.ToCanvas * Matrix3x2.CreateScale(canvas?.ScaleFactor ?? 1f);

    private (Vector2 Low, Vector2 High) Anchors(in UiPlacement parent) =>
        (parent.Min + AnchorMin * parent.Size, parent.Min + AnchorMax * parent.Size);

    private Vector2 PivotInParent(in UiPlacement parent)
    {
        var (anchorLow, anchorHigh) = Anchors(parent);
        return anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
    }
}
