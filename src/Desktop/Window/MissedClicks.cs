namespace TightSpot.Desktop;

/// <summary>
/// Tells, frame by frame, which of the X server's raw clicks the window library missed: a button
/// the raw events saw go down and up again while the window library never showed it down. The
/// two see the same events at most a frame apart, so a press the window library shows in the
/// frame before the raw press, or in any frame up to the raw release, is one it saw itself.
/// </summary>
internal sealed class MissedClicks(int buttons)
{
    private readonly bool[] _wasDown = new bool[buttons];
    private readonly bool[] _rawHeld = new bool[buttons];
    private readonly bool[] _seenDown = new bool[buttons];

    /// <summary>One frame of one button: the window library's state, and whether a raw press and a raw release came since the last frame.</summary>
    /// <returns>True for a click to count as down for this frame and up the next.</returns>
    public bool Missed(int button, bool down, bool rawPress, bool rawRelease)
    {
        if (rawPress)
        {
            _rawHeld[button] = true;
            _seenDown[button] = _wasDown[button];
        }
        _seenDown[button] |= down;
        _wasDown[button] = down;
        if (!rawRelease || !_rawHeld[button])
            return false;
        _rawHeld[button] = false;
        return !_seenDown[button];
    }
}
