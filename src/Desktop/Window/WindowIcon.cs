using Raylib_cs;

namespace TightSpot.Desktop;

/// <summary>The window's icon, drawn here: a blue parking sign with a white P.</summary>
internal static class WindowIcon
{
    public static void Apply()
    {
        var icon = Raylib.GenImageColor(64, 64, Raylib_cs.Color.Blank);
        var blue = new Raylib_cs.Color(30, 90, 200, 255);
        Raylib.ImageDrawRectangle(ref icon, 8, 4, 48, 56, blue);
        Raylib.ImageDrawRectangle(ref icon, 4, 8, 56, 48, blue);
        Raylib.ImageDrawCircle(ref icon, 8, 8, 4, blue);
        Raylib.ImageDrawCircle(ref icon, 55, 8, 4, blue);
        Raylib.ImageDrawCircle(ref icon, 8, 55, 4, blue);
        Raylib.ImageDrawCircle(ref icon, 55, 55, 4, blue);
        var white = Raylib_cs.Color.White;
        Raylib.ImageDrawRectangle(ref icon, 20, 14, 8, 38, white);
        Raylib.ImageDrawRectangle(ref icon, 20, 14, 20, 7, white);
        Raylib.ImageDrawRectangle(ref icon, 20, 31, 20, 7, white);
        Raylib.ImageDrawRectangle(ref icon, 38, 17, 7, 18, white);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
