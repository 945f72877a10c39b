/*
 * Builds small interface scenes for tests and drives a pointer through them. Create makes the
 * runtime and its first canvas, to which AddImage adds elements. The pointer helpers write the
 * input state first and then run one frame, so that frame already sees the new state.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Engine.Tests;

/// <summary>Small interface scenes: a runtime with a canvas, elements at reference positions, and a pointer to drive.</summary>
internal static class UiScene
{
    public static (Runtime Runtime, Canvas Canvas) Create(int width = 1280, int height = 720)
    {
        var runtime = new Runtime();
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
        return (runtime, AddCanvas(runtime, "canvas"));
    }

    public static Canvas AddCanvas(Runtime runtime, string name, int sortOrder = 0)
    {
        var canvas = runtime.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A picture whose centre sits at a point of the 1280×720 reference layout (anchored to the centre).</summary>
    public static UiImage AddImage(SceneObject parent, string name, Vector2 referenceCentre, Vector2 size)
    {
        var image = parent.Runtime.CreateObject(name, parent).AddComponent<UiImage>();
        // The rect is not added here: it has to exist once the UiImage does, and the next lines
        // rely on that.
        var rect = image.Owner.GetComponent<UiRect>()!;
        rect.Size = size;
        // The offset counts from the layout's centre: (200, 200) becomes (-440, -160).
        rect.AnchoredPosition = referenceCentre - new Vector2(640, 360);
        return image;
    }

    /// <summary>
    /// Gives null when nothing is hit.
    /// </summary>
    public static string? NameAt(this Runtime runtime, float x, float y) => runtime.Interface.HitTest(new Vector2(x, y))?.Owner.Name;

    public static void PointerTo(this Runtime runtime, float x, float y)
    {
        runtime.Input.SetPointerPosition(new Vector2(x, y));
        runtime.Frame(1f / 60f);
    }

    public static void PointerDown(this Runtime runtime, float x, float y, int button = 0)
    {
        // Position and button change before the same frame, so the press lands at the new point.
        runtime.Input.SetPointerPosition(new Vector2(x, y));
        runtime.Input.SetPointerButton(button, true);
        runtime.Frame(1f / 60f);
    }

    public static void PointerUp(this Runtime runtime, float x, float y, int button = 0)
    {
        runtime.Input.SetPointerPosition(new Vector2(x, y));
        runtime.Input.SetPointerButton(button, false);
        runtime.Frame(1f / 60f);
    }
}
