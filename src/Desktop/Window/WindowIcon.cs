using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>
/// The game's icon, drawn here at any size: a blue parking sign with a white P. The window takes
/// it at 64 pixels; the release packages take it as image files (<see cref="IconFiles"/>).
/// </summary>
internal static class WindowIcon
{
    /// <summary>The size the shapes are laid out for; other sizes scale them.</summary>
    private const int DesignSize = 64;

    public static void Apply()
    {
        var icon = Draw(DesignSize);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The icon, <paramref name="size"/> pixels square; the caller unloads it.</summary>
    public static Image Draw(int size)
    {
        float k = size / (float)DesignSize;
        int S(float v) => (int)MathF.Round(v * k);
        var icon = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        var blue = new Raylib_cs.Color(30, 90, 200, 255);
        Raylib.ImageDrawRectangle(ref icon, S(8), S(4), S(48), S(56), blue);
        Raylib.ImageDrawRectangle(ref icon, S(4), S(8), S(56), S(48), blue);
        // Rounded corners: each circle's edge meets the sides of the two rectangles.
        int near = S(8), far = S(60) - 1 - S(4);
        foreach (var (x, y) in new[] { (near, near), (far, near), (near, far), (far, far) })
            Raylib.ImageDrawCircle(ref icon, x, y, S(4), blue);
        var white = Raylib_cs.Color.White;
        Raylib.ImageDrawRectangle(ref icon, S(20), S(14), S(8), S(38), white);
        Raylib.ImageDrawRectangle(ref icon, S(20), S(14), S(20), S(7), white);
        Raylib.ImageDrawRectangle(ref icon, S(20), S(31), S(20), S(7), white);
        Raylib.ImageDrawRectangle(ref icon, S(38), S(17), S(7), S(18), white);
        return icon;
    }
}
