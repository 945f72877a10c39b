using System.Runtime.InteropServices;

namespace TightSpot.Desktop;

/// <summary>
/// Whether a window can open at all. On Linux and the BSDs the window library needs an X display
/// (Wayland sessions provide one through XWayland); without one, or when its server turns the
/// game away (no authorisation for it), the library takes the process down with no word of why,
/// so the launcher asks first.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can open; otherwise why not, in a few words.</summary>
    /// <param name="serverAccepts">Whether the display's server takes a connection from this process.</param>
    public static string? WhyNoDisplay(Func<string, string?> environment, Func<string, bool> fileExists, Func<bool> serverAccepts)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return "DISPLAY is not set";
        // A local display (":0", "unix:0", ":1.0") listens on a socket of that number; a remote
        // one (ssh forwarding, "host:10") has no socket here to look for.
        string local = display.StartsWith("unix:", StringComparison.Ordinal) ? display[4..] : display;
        if (local.StartsWith(':'))
        {
            string number = local[1..].Split('.')[0];
            if (number.Length == 0 || !number.All(char.IsAsciiDigit))
                return $"DISPLAY \"{display}\" is not a display name";
            if (!fileExists($"/tmp/.X11-unix/X{number}"))
                return $"no X server is running on display {display}";
        }
        return serverAccepts() ? null : $"the X server on display {display} refused the connection: check XAUTHORITY";
    }

    /// <summary>
    /// Opens and closes a connection to the server DISPLAY names. Where the X library itself is
    /// missing this cannot tell, and the window library is left to try.
    /// </summary>
    public static bool ServerAccepts()
    {
        try
        {
            nint connection = XOpenDisplay(0);
            if (connection == 0)
                return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>The line a player reads when the window cannot open, with the two ways to run anyway.</summary>
    public static string Message(string why) =>
        $"error: no display to open the game's window on ({why}); run with --headless, or under a virtual display: xvfb-run -a <this command>";

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
