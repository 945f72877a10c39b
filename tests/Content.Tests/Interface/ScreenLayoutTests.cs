/*
 * Opens each screen at each window size, takes its draw list and gathers the faults of the
 * controls in it, so that one failure reports them all. Only a control that Reachable finds on top
 * at its own centre is judged. Its box is held against the window and then against the items later
 * in the list, which are taken as drawn over it. IsWithin, Bounds and Overlap settle which of
 * those items count.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content.Tests;

/// <summary>
/// Every screen at 16:9, 4:3 (two sizes) and 5:4: each button, wheel and pedal a pointer can
/// reach lies inside the window, and nothing of another canvas is drawn over any part of it.
/// </summary>
public class ScreenLayoutTests
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (800, 600), (1280, 1024)];

    public static IEnumerable<object[]> ScreensAndSizes() =>
        GameScreens.Names.SelectMany(screen => Sizes.Select(size => new object[] { screen, size.Width, size.Height }));

    [Theory]
    [MemberData(nameof(ScreensAndSizes))]
    public void Every_control_is_inside_the_window_and_under_nothing_of_another_canvas(string screen, int width, int height)
    {
        using var r = GameScreens.Open(screen, width, height);
        var items = r.Interface.BuildDrawList().ToArray();
        var faults = new List<string>();
        var seen = new HashSet<UiRect>();
        for (int i = 0; i < items.Length; i++)
        {
            var control = items[i].Element;
            // Add returns false for an element met before, so a control with several draw items is
            // judged once, by the box of its first.
            if (!seen.Add(control) || !IsControl(control.Owner) || !Reachable(r, control))
                continue;
            var box = Bounds(items[i]);
            // Half a pixel over is allowed: at 1280 wide a right edge at 1280.4 passes and one at
            // 1280.6 fails.
            if (box.Min.X < -0.5f || box.Min.Y < -0.5f || box.Max.X > width + 0.5f || box.Max.Y > height + 0.5f)
                faults.Add($"{control.Owner.Name} reaches outside the window: {box.Min} to {box.Max}");
            for (int j = i + 1; j < items.Length; j++)
            {
                var over = items[j];
                // What hangs under the control, such as its label, may cover it, and so may nearly
                // transparent items and blank text. The choice goes by ancestry, not by canvas, so
                // a later item of the control's own canvas counts as well.
                if (IsWithin(over.Element.Owner, control.Owner) || over.Color.A < 0.05f || (over.Kind == UiDrawKind.Text && over.Text.Trim().Length == 0))
                    continue;
                if (Overlap(box, Bounds(over)))
                    faults.Add($"{control.Owner.Name} lies under {over.Element.Owner.Name} of {over.Canvas.Owner.Name}");
            }
        }
        Assert.True(faults.Count == 0, $"{screen} at {width}×{height}:\n" + string.Join("\n", faults.Distinct()));
    }

    private static bool IsWithin(SceneObject element, SceneObject control)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.Owner == control)
                return true;
        return false;
    }

    private static bool IsControl(
SceneObject owner) => owner.GetComponent<UiButton>() is not null || owner.GetComponent<PointerEvents>() is not null;

    /// <summary>A pointer at its centre would press it: it is on top there.</summary>
    private static bool Reachable(Runtime r, UiRect control)
    {
        // Climbs from whatever is hit to the nearest control, so a hit on a button's label counts
        // for the button. No hit at all gives false.
        for (var t = r.Interface.HitTest(control.ScreenCenter)?.Transform; t is not null; t = t.Parent)
            if (IsControl(t.Owner))
                return t.Owner == control.Owner;
        return false;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(in UiDrawItem item)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        item.GetScreenCorners(corners);
        // The smallest upright box round the four corners, so a turned item is measured by a box
        // larger than itself.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }

    /// <summary>They share more than a pixel's sliver both ways.</summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > 1f && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > 1f;
}
