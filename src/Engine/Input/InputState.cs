using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// What the player is doing this frame. A host (the desktop, the script runner, a test) writes
/// the raw state at any time between frames; the frame turns it into edges (went down, went up),
/// movement, the touches (the pointer's first button stands for finger 0; a host with a touch
/// screen, or a script, puts down fingers 1 and up), and the smoothed keyboard axes.
/// Positions are screen pixels with y up.
/// </summary>
public sealed class InputState
{
    /// <summary>How fast the keyboard axes move toward their keys, in units per second.</summary>
    public const float AxisSensitivity = 3f;

    /// <summary>Stick deflection below this reads as 0.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Fingers a host can put down besides the pointer's touch, numbered 1 to this.</summary>
    public const int MaxFingers = 10;

    private const int PointerButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    // Raw state as the host wrote it, and this frame's snapshot with the one before it.
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysNow = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[PointerButtons];
    private readonly bool[] _buttonsNow = new bool[PointerButtons];
    private readonly bool[] _buttonsBefore = new bool[PointerButtons];
    private readonly bool[] _padButtons = new bool[GamepadButtonCount];
    private readonly bool[] _padButtonsNow = new bool[GamepadButtonCount];
    private readonly bool[] _padButtonsBefore = new bool[GamepadButtonCount];
    private readonly bool[] _keysTaken = new bool[KeyCount];
    private readonly bool[] _padButtonsTaken = new bool[GamepadButtonCount];
    private readonly float[] _padAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly bool[] _fingers = new bool[MaxFingers + 1];
    private readonly bool[] _fingersBefore = new bool[MaxFingers + 1];
    private readonly Vector2[] _fingerPositions = new Vector2[MaxFingers + 1];
    private readonly Vector2[] _fingerPositionsBefore = new Vector2[MaxFingers + 1];
    private readonly Touch[] _touches = new Touch[MaxFingers + 1];
    private Vector2 _pointer;
    private Vector2 _pointerBefore;
    private float _scrollPending;
    private int _touchCount;

    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;

    /// <summary>When true (the desktop), the pointer's first button doubles as a single touch.</summary>
    public bool PointerIsTouch { get; set; } = true;

    public bool GamepadConnected { get; set; }

    private float _horizontal;
    private float _vertical;
    private bool _holdRequested;
    private bool _held;

    /// <summary>
    /// While a full-screen overlay (an ad) is up, the game beneath reads no keys, gamepad buttons,
    /// sticks or touches; the overlay reads its keys through <see cref="OverlayKeyDown"/> and
    /// <see cref="OverlayButtonDown"/>. The interface's pointer dispatch is unaffected: the overlay
    /// covers the screen. Letting go takes effect at the next frame, so the key that closed the
    /// overlay does not also act on what lies beneath it.
    /// </summary>
    public bool HoldForOverlay
    {
        get => _holdRequested;
        set
        {
            _holdRequested = value;
            if (value)
                _held = true;
        }
    }

    public bool OverlayKeyDown(Key key) => _keysNow[(int)key] && !_keysBefore[(int)key];

    public bool OverlayButtonDown(GamepadButton button) => _padButtonsNow[(int)button] && !_padButtonsBefore[(int)button];

    // ----- written by the host -----

    public void SetPointerPosition(Vector2 screenPosition) => _pointer = screenPosition;

    public void SetPointerButton(int button, bool down)
    {
        if ((uint)button < PointerButtons)
            _buttons[button] = down;
    }

    public void AddScroll(float notches) => _scrollPending += notches;

    /// <summary>Puts finger <paramref name="fingerId"/> (1..<see cref="MaxFingers"/>) down, or moves it there.</summary>
    public void SetFinger(int fingerId, Vector2 screenPosition)
    {
        _fingers[FingerSlot(fingerId)] = true;
        _fingerPositions[fingerId] = screenPosition;
    }

    /// <summary>Lifts finger <paramref name="fingerId"/> where it last was; lifting a finger that is up does nothing.</summary>
    public void LiftFinger(int fingerId) => _fingers[FingerSlot(fingerId)] = false;

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    public void SetGamepadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetGamepadButton(GamepadButton button, bool down) => _padButtons[(int)button] = down;

    /// <summary>Lets go of every key and button, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        Array.Clear(_padButtons);
        Array.Clear(_padAxes);
        Array.Clear(_fingers);
    }

    // ----- read by the game -----

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public float ScrollDelta { get; private set; }

    public bool GetPointerButton(int button) => (uint)button < PointerButtons && _buttonsNow[button];

    public bool GetPointerButtonDown(int button) => (uint)button < PointerButtons && _buttonsNow[button] && !_buttonsBefore[button];

    public bool GetPointerButtonUp(int button) => (uint)button < PointerButtons && !_buttonsNow[button] && _buttonsBefore[button];

    public bool GetKey(Key key) => !_held && _keysNow[(int)key];

    public bool GetKeyDown(Key key) => !_held && _keysNow[(int)key] && !_keysBefore[(int)key] && !_keysTaken[(int)key];

    public bool GetKeyUp(Key key) => !_held && !_keysNow[(int)key] && _keysBefore[(int)key];

    public float GetGamepadAxis(GamepadAxis axis)
    {
        if (_held)
            return 0f;
        float value = _padAxes[(int)axis];
        return MathF.Abs(value) < StickDeadZone && axis is not (GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger) ? 0f : value;
    }

    public bool GetGamepadButton(GamepadButton button) => !_held && _padButtonsNow[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) =>
        !_held && _padButtonsNow[(int)button] && !_padButtonsBefore[(int)button] && !_padButtonsTaken[(int)button];

    /// <summary>
    /// Uses up this frame's press of <paramref name="key"/>: <see cref="GetKeyDown"/> reads false
    /// for it until the next frame, while <see cref="GetKey"/> still sees it held. The interface's
    /// focus takes the presses it acts on, so the screen's own key handlers do not act on them twice.
    /// </summary>
    public void TakeKeyDown(Key key) => _keysTaken[(int)key] = true;

    /// <summary>As <see cref="TakeKeyDown"/>, for a gamepad button.</summary>
    public void TakeGamepadButtonDown(GamepadButton button) => _padButtonsTaken[(int)button] = true;

    public int TouchCount => _held ? 0 : _touchCount;

    public Touch GetTouch(int index) =>
        (uint)index < (uint)_touchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The smoothed steering axis of the arrow keys and A/D, −1..1.</summary>
    public float Horizontal => _held ? 0f : _horizontal;

    /// <summary>The smoothed axis of the up/down arrows and W/S, −1..1.</summary>
    public float Vertical => _held ? 0f : _vertical;

    /// <summary>
    /// A named axis: "Horizontal" and "Vertical" (keyboard, smoothed; a stick overrides when
    /// deflected), "Mouse X" and "Mouse Y" (pointer movement this frame, a tenth of a pixel a unit)
    /// and "Mouse ScrollWheel" (a tenth a notch). Unknown names read 0.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => StickOr(Horizontal, GetGamepadAxis(GamepadAxis.LeftX)),
        "Vertical" => StickOr(Vertical, GetGamepadAxis(GamepadAxis.LeftY)),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta * 0.1f,
        _ => 0f,
    };

    internal void BeginFrame(float realSeconds)
    {
        Snapshot(_keys, _keysNow, _keysBefore);
        Snapshot(_buttons, _buttonsNow, _buttonsBefore);
        Snapshot(_padButtons, _padButtonsNow, _padButtonsBefore);
        Array.Clear(_keysTaken);
        Array.Clear(_padButtonsTaken);
        PointerDelta = _pointer - _pointerBefore;
        _pointerBefore = _pointer;
        PointerPosition = _pointer;
        ScrollDelta = _scrollPending;
        _scrollPending = 0f;
        _held = _holdRequested;
        _horizontal = Smooth(_horizontal, KeyAxis(Key.Right, Key.D, Key.Left, Key.A), realSeconds);
        _vertical = Smooth(_vertical, KeyAxis(Key.Up, Key.W, Key.Down, Key.S), realSeconds);
        UpdateTouch();
    }

    private static void Snapshot(bool[] raw, bool[] now, bool[] before)
    {
        Array.Copy(now, before, now.Length);
        Array.Copy(raw, now, raw.Length);
    }

    /// <summary>
    /// This frame's touches: the pointer's first, then the host's fingers by number. A finger is
    /// listed from the frame it goes down to the frame it comes up (phase Ended), so a game that
    /// counts touches sees a two-finger pinch as two.
    /// </summary>
    private void UpdateTouch()
    {
        _touchCount = 0;
        if (PointerIsTouch)
            AddTouch(0, _buttonsNow[0], _buttonsBefore[0], PointerPosition, PointerDelta);
        for (int finger = 1; finger <= MaxFingers; finger++)
        {
            bool down = _fingers[finger], wasDown = _fingersBefore[finger];
            var position = _fingerPositions[finger];
            AddTouch(finger, down, wasDown, position, position - _fingerPositionsBefore[finger]);
            _fingersBefore[finger] = down;
            _fingerPositionsBefore[finger] = position;
        }
    }

    private void AddTouch(int fingerId, bool down, bool wasDown, Vector2 position, Vector2 delta)
    {
        if (!down && !wasDown)
            return;
        var phase = down && !wasDown ? TouchPhase.Began
            : !down ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        _touches[_touchCount++] = new Touch(fingerId, position, phase == TouchPhase.Began ? Vector2.Zero : delta, phase);
    }

    private static int FingerSlot(int fingerId) =>
        fingerId is >= 1 and <= MaxFingers
            ? fingerId
            : throw new ArgumentOutOfRangeException(nameof(fingerId), fingerId, $"fingers are numbered 1 to {MaxFingers}; 0 is the pointer's touch");

    private float KeyAxis(Key positive, Key positiveAlt, Key negative, Key negativeAlt) =>
        (_keysNow[(int)positive] || _keysNow[(int)positiveAlt] ? 1f : 0f) - (_keysNow[(int)negative] || _keysNow[(int)negativeAlt] ? 1f : 0f);

    private static float Smooth(float current, float target, float seconds)
    {
        // Reversing direction starts from the centre at once, as players expect of a keyboard axis.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f)
            current = 0f;
        float step = AxisSensitivity * seconds;
        return current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);
    }

    private static float StickOr(float keys, float stick) => MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
}
