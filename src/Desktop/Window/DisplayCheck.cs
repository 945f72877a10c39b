namespace TightSpot.Desktop;

/// <summary>
/// Whether a window can open at all. On Linux and the BSDs the window library needs an X display
/// (Wayland sessions provide one through XWayland); without one it takes the process down with
/// no word of why, so the launcher asks first.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise why not, in a few words.</summary>
    public static string? WhyNoDisplay(Func<string, string?> environment, Func<string, bool> fileExists)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return "DISPLAY is not set";
        // A local display (":0", "unix:0", ":1.0") listens on a socket of that number; a remote
        // one (ssh forwarding, "host:10") cannot be checked from here and is trusted.
        string local = display.StartsWith("unix:", StringComparison.Ordinal) ? display[4..] : display;
        if (!local.StartsWith(':'))
            return null;
        string number = local[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit))
            return $"DISPLAY \"{display}\" is not a display name";
        return fileExists($"/tmp/.X11-unix/X{number}") ? null : $"no X server is running on display {display}";
    }

    /// <summary>The line a player reads when the window cannot open, with the two ways to run anyway.</summary>
    public static string Message(string why) =>
        $"error: no display to open the game's window on ({why}); run with --headless, or under a virtual display: xvfb-run -a <this command>";
}
