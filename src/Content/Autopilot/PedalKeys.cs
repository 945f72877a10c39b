using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The autopilot's feet on the keyboard: the gas and brake keys held or not, and taps of the
/// reverse key, which switches between the forward and the reverse gear. A tap is a key down for one frame and up the
/// next; taps keep a few frames apart so that the game sees each one.
/// </summary>
internal sealed class PedalKeys(InputState input)
{
    private const int FramesBetweenTaps = 4;
    private int _tapAge = FramesBetweenTaps;

    public void Hold(bool throttle, bool brake)
    {
        input.SetKey(Key.Up, throttle);
        input.SetKey(Key.Down, brake);
    }

    /// <summary>Call once a frame, before any <see cref="TapReverse"/> of the frame.</summary>
    public void Update()
    {
        if (_tapAge == 0)
            input.SetKey(Key.R, false);
        _tapAge++;
    }

    /// <summary>Taps the reverse key unless a tap went out just now; true when it did tap.</summary>
    public bool TapReverse()
    {
        if (_tapAge < FramesBetweenTaps)
            return false;
        input.SetKey(Key.R, true);
        _tapAge = 0;
        return true;
    }

    public void LetGo()
    {
        input.SetKey(Key.Up, false);
        input.SetKey(Key.Down, false);
        input.SetKey(Key.R, false);
        _tapAge = FramesBetweenTaps;
    }
}
