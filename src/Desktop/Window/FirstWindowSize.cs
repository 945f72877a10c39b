namespace TightSpot.Desktop;

/// <summary>
/// The size of the window when the command line gives none: 1280×720, or on a monitor too small
/// for that the largest 16:9 window within 90% of it, so the window and its title bar fit with
/// room left for the desktop's panels (raylib reports the monitor, not its work area).
/// </summary>
internal static class FirstWindowSize
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>What is left of the monitor round the window.</summary>
    public const float MonitorShare = 0.9f;

    public static (int Width, int Height) For(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (DefaultWidth, DefaultHeight);
        float room = MathF.Min(monitorWidth * MonitorShare / DefaultWidth, monitorHeight * MonitorShare / DefaultHeight);
        float scale = MathF.Min(1f, room);
        return ((int)MathF.Floor(DefaultWidth * scale), (int)MathF.Floor(DefaultHeight * scale));
    }
}
