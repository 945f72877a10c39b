using Raylib_cs;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>Which raylib key is which of the game's keys (both by physical position).</summary>
internal static class KeyMap
{
    private static readonly Key[] FromCode;

    // Built before the first use of any member (the first frame reads every key through
    // ToRaylib), not at the first key press, where it would allocate in the middle of play.
    static KeyMap() => FromCode = BuildFromCode();

    /// <summary>The game's key for a raylib key code; <see cref="Key.None"/> for a key the game does not know.</summary>
    public static Key FromRaylib(KeyboardKey code) => (uint)code < (uint)FromCode.Length ? FromCode[(int)code] : Key.None;

    private static Key[] BuildFromCode()
    {
        var keys = Enum.GetValues<Key>();
        var table = new Key[keys.Max(k => (int)ToRaylib(k)) + 1];
        foreach (var key in keys)
            if (ToRaylib(key) is var code && code != KeyboardKey.Null)
                table[(int)code] = key;
        return table;
    }

    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };
}
