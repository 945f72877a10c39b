using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The few shapes the game's screens are built from: canvases, coloured panels, labels and
/// buttons with a label, placed by an anchor in the parent and an offset in 1280×720 canvas units.
/// </summary>
internal static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static SceneObject Canvas(Runtime runtime, string name, int sortOrder)
    {
        var canvasObject = runtime.CreateObject(name);
        canvasObject.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvasObject;
    }

    /// <summary>An element without a picture: a frame to place and show or hide others with.</summary>
    public static SceneObject Frame(Runtime runtime, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = runtime.CreateObject(name, parent);
        Place(element.AddComponent<UiRect>(), anchor, position, size);
        return element;
    }

    public static UiImage Panel(Runtime runtime, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        string sprite = "")
    {
        var element = Frame(runtime, name, parent, anchor, position, size);
        var image = element.AddComponent<UiImage>();
        image.Color = colour;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A panel over the whole of its parent.</summary>
    public static UiImage Cover(Runtime runtime, string name, SceneObject parent, Color colour)
    {
        var image = Panel(runtime, name, parent, Centre, Vector2.Zero, Vector2.Zero, colour);
        var rect = image.Owner.GetComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        return image;
    }

    public static UiText Label(Runtime runtime, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize, Color colour, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var element = Frame(runtime, name, parent, anchor, position, size);
        var label = element.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A coloured button with a centred label; its pressed and greyed tints come with the button.</summary>
    public static UiButton Button(Runtime runtime, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color colour, string text, float fontSize)
    {
        var image = Panel(runtime, name, parent, anchor, position, size, colour, GameSprites.Button);
        var button = image.Owner.AddComponent<UiButton>();
        Label(runtime, name + "_yazi", image.Owner, Centre, Vector2.Zero, size, text, fontSize, Palette.Ink);
        return button;
    }

    private static void Place(UiRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = Centre;
        rect.AnchoredPosition = position;
        rect.Size = size;
    }
}
