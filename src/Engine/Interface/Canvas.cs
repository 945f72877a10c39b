using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The root of a screen overlay: its elements are the objects below it that carry a
/// <see cref="UiRect"/>. Canvas units have their origin at the bottom-left of the window and y
/// up; the whole window is the canvas. The layout is written for <see cref="ReferenceResolution"/>
/// and scaled to the window the host reports.
/// </summary>
/// <remarks>
/// The scale follows the window's height by default (<see cref="MatchHeight"/> = 1): the game is
/// laid out for a landscape window, and matching the height keeps the wheel, pedals and panels
/// the same share of the screen's height at any aspect ratio, while elements anchored to the
/// sides follow the sides. 0 matches the width instead; values between blend the two on a
/// logarithmic scale, so that doubling either side weighs the same.
/// </remarks>
public sealed class Canvas : Component
{
    private float _matchHeight = 1f;

    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>Canvases with a higher order draw over lower ones and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>0 scales with the window's width, 1 with its height.</summary>
    public float MatchHeight
    {
        get => _matchHeight;
        set => _matchHeight = Math.Clamp(value, 0f, 1f);
    }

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
            float byWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
            float byHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * _matchHeight);
        }
    }

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>True when the canvas and its object are on: only then is anything of it drawn or hit.</summary>
    public bool IsShown => Enabled && Owner.ActiveInHierarchy && !Owner.IsRemoved;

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
