using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The root of a screen overlay: its elements are the objects below it that carry a
/// <see cref="UiRect"/>. Canvas units have their origin at the bottom-left of the window and y
/// up; the whole window is the canvas. The layout is written for <see cref="ReferenceResolution"/>
/// and scaled to the window the host reports.
/// </summary>
/// <remarks>
/// The layout is scaled to fit the window whole: by its height on a window wider than 16:9, by
/// its width on a narrower one (4:3, 5:4). So every element of the reference layout stays on
/// screen and no two of them move into each other at any window shape; a wider or taller
/// window only leaves more room between the elements anchored to its sides.
/// </remarks>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>Canvases with a higher order draw over lower ones and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// The screen uses Space itself (the replay's play and pause): Space does not press the
    /// focused button of this canvas; Enter and the pad's south button still do.
    /// </summary>
    public bool SpaceIsOwnKey { get; set; }

    /// <summary>A disabled canvas draws nothing and takes no pointer; its elements keep their state.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Screen pixels per canvas unit at the window's current size.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            if (screen.Width <= 0 || screen.Height <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
                return 1f;
            return MathF.Min(screen.Width / ReferenceResolution.X, screen.Height / ReferenceResolution.Y);
        }
    }

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>
    /// True when the canvas, its object and every canvas above it are on: only then is anything
    /// of it drawn or hit. A canvas inside a switched-off one goes dark with it.
    /// </summary>
    public bool IsShown
    {
        get
        {
            if (Owner.IsRemoved || !Owner.ActiveInHierarchy)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.Owner.GetComponent<Canvas>() is { Enabled: false })
                    return false;
            return true;
        }
    }

    /// <summary>The canvas as the parent of its top elements: a rectangle over the window, pivot at its centre.</summary>
    internal UiPlacement RootPlacement
    {
        get
        {
            var size = Size;
            return new UiPlacement(Matrix3x2.CreateTranslation(size * 0.5f), -size * 0.5f, size);
        }
    }

    /// <summary>Canvases of equal order stack in the order they were made.</summary>
    internal long StackingIndex => CreationIndex;

    protected internal override void OnAttached() => Runtime.Interface.Register(this);

    protected internal override void OnRemoved() => Runtime.Interface.Unregister(this);
}
