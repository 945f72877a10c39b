using System.Runtime.InteropServices;

namespace TightSpot.Desktop;

/// <summary>
/// Sees mouse clicks too quick for the window library: it keeps only whether a button is down
/// when the frame polls, so a press and release that arrive together (a touchpad tap, a fast
/// finger) leave no trace there. A second connection to the X server listens for the server's
/// raw button events, which every client may watch, and reports which buttons went down and
/// which came up since the last frame. Where there is no X server or no XInput 2, it sees nothing
/// and the game plays on with the window library's clicks alone.
/// </summary>
internal sealed unsafe class QuickClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;
    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    /// <summary>X buttons 1, 2 and 3 are the left, middle and right buttons; 4 and up are the wheel.</summary>
    private const int Buttons = 3;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly bool[] _pressed = new bool[Buttons];
    private readonly bool[] _released = new bool[Buttons];

    private QuickClicks(nint display, int opcode) => (_display, _opcode) = (display, opcode);

    /// <summary>A listener on the X server the game's window is on, or null where there is none to listen to.</summary>
    public static QuickClicks? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
                return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[4];
            new Span<byte>(mask, 4).Clear();
            mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            // Xlib reports a failed request through its error handler, not through these results.
            _ = XISelectEvents(display, XDefaultRootWindow(display), &selection, 1);
            _ = XFlush(display);
            return new QuickClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads what the server sent since the last call: per button (0 left, 1 right, 2 middle, as
    /// the game numbers them), whether it went down and whether it came up meanwhile. The answers
    /// stay valid until the next call.
    /// </summary>
    public (ReadOnlyMemory<bool> Pressed, ReadOnlyMemory<bool> Released) TakeEvents()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        byte* xevent = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, xevent);
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + CookieExtension) != _opcode || XGetEventData(_display, xevent) == 0)
                continue;
            int type = *(int*)(xevent + CookieEventType);
            byte* raw = *(byte**)(xevent + CookieData);
            int button = GameButton(*(int*)(raw + RawDetail));
            if (button >= 0 && type == RawButtonPress)
                _pressed[button] = true;
            else if (button >= 0 && type == RawButtonRelease)
                _released[button] = true;
            XFreeEventData(_display, xevent);
        }
        return (_pressed, _released);
    }

    private static int GameButton(int xButton) => xButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => -1,
    };

    public void Dispose() => _ = XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, byte* xevent);
    [DllImport(X11)] private static extern int XGetEventData(nint display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(XInput)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(XInput)] private static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
