using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// One feeder's raw input: the window's devices, or a program that plays (a script, a test, the
/// autopilot). Each writes its own layer between frames and the frame joins the layers, so no
/// feeder overwrites another. A key or button that goes down counts for at least one frame even
/// when it is let go again before the frame: a quick tap is never lost, and a held one still holds.
/// </summary>
public sealed class InputLayer
{
    internal const int PointerButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keyTaps = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[PointerButtons];
    private readonly bool[] _buttonTaps = new bool[PointerButtons];
    private readonly bool[] _padButtons = new bool[PadButtonCount];
    private readonly bool[] _padTaps = new bool[PadButtonCount];
    private readonly float[] _padAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private Vector2 _pointer;
    private bool _pointerMoved;
    private float _scroll;

    public void SetKey(Key key, bool down)
    {
        _keys[(int)key] = down;
        _keyTaps[(int)key] |= down;
    }

    public void SetPointerPosition(Vector2 screenPosition)
    {
        if (screenPosition == _pointer)
            return;
        _pointer = screenPosition;
        _pointerMoved = true;
    }

    public void SetPointerButton(int button, bool down)
    {
        if ((uint)button >= PointerButtons)
            return;
        _buttons[button] = down;
        _buttonTaps[button] |= down;
    }

    public void AddScroll(float notches) => _scroll += notches;

    public void SetGamepadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetGamepadButton(GamepadButton button, bool down)
    {
        _padButtons[(int)button] = down;
        _padTaps[(int)button] |= down;
    }

    /// <summary>Lets go of every key and button and centres the sticks, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_keyTaps);
        Array.Clear(_buttons);
        Array.Clear(_buttonTaps);
        Array.Clear(_padButtons);
        Array.Clear(_padTaps);
        Array.Clear(_padAxes);
    }

    internal Vector2 Pointer => _pointer;

    internal float PadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>This frame's keys: held now, or tapped since the last frame; the taps are then spent.</summary>
    internal void TakeKeys(bool[] into) => Take(_keys, _keyTaps, into);

    internal void TakeButtons(bool[] into) => Take(_buttons, _buttonTaps, into);

    internal void TakePadButtons(bool[] into) => Take(_padButtons, _padTaps, into);

    /// <summary>True once if the pointer moved since the last call.</summary>
    internal bool TakePointerMoved()
    {
        bool moved = _pointerMoved;
        _pointerMoved = false;
        return moved;
    }

    internal float TakeScroll()
    {
        float scroll = _scroll;
        _scroll = 0f;
        return scroll;
    }

    private static void Take(bool[] held, bool[] taps, bool[] into)
    {
        for (int i = 0; i < held.Length; i++)
            into[i] = held[i] || taps[i];
        Array.Clear(taps);
    }
}
