using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// What the player is doing this frame. Two layers feed it at any time between frames: the
/// window's devices (<see cref="Devices"/>) and a program that plays (a script, a test, the
/// autopilot: the setters here); the frame joins them and turns them into edges (went down, went up),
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

    private const int PointerButtons = InputLayer.PointerButtons;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    // What a program writes (a script, a test, the autopilot) and what the window's devices
    // write; each frame joins them. The per-layer keys are kept for the actions, which read
    // the program's keys by their defaults and the devices' by the player's choice.
    private readonly InputLayer _program = new();
    private readonly bool[] _programKeysNow = new bool[KeyCount];
    private readonly bool[] _programKeysBefore = new bool[KeyCount];
    private readonly bool[] _deviceKeysNow = new bool[KeyCount];
    private readonly bool[] _deviceKeysBefore = new bool[KeyCount];
    private readonly bool[] _keysNow = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly bool[] _buttonsNow = new bool[PointerButtons];
    private readonly bool[] _buttonsBefore = new bool[PointerButtons];
    private readonly bool[] _deviceButtons = new bool[PointerButtons];
    private readonly bool[] _padButtonsNow = new bool[GamepadButtonCount];
    private readonly bool[] _padButtonsBefore = new bool[GamepadButtonCount];
    private readonly bool[] _devicePadButtons = new bool[GamepadButtonCount];
    private readonly bool[] _keysTaken = new bool[KeyCount];
    private readonly bool[] _padButtonsTaken = new bool[GamepadButtonCount];
    private readonly bool[] _fingers = new bool[MaxFingers + 1];
    private readonly bool[] _fingersBefore = new bool[MaxFingers + 1];
    private readonly Vector2[] _fingerPositions = new Vector2[MaxFingers + 1];
    private readonly Vector2[] _fingerPositionsBefore = new Vector2[MaxFingers + 1];
    private readonly Touch[] _touches = new Touch[MaxFingers + 1];
    private Vector2 _pointer;
    private Vector2 _pointerBefore;
    private int _touchCount;

    /// <summary>The window's mouse, keyboard and gamepad, written by the desktop host.</summary>
    public InputLayer Devices { get; } = new();

    /// <summary>The game's actions and the keys bound to them.</summary>
    public ActionBindings Actions { get; } = new();

    /// <summary>
    /// True while a driver other than the player (the autopilot) has the controls: the devices
    /// then reach the game only through Escape and the gamepad's east button, the ways out.
    /// </summary>
    public bool DevicesLocked { get; set; }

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

    // ----- written by a program that plays; the devices write Devices -----

    public void SetPointerPosition(Vector2 screenPosition) => _program.SetPointerPosition(screenPosition);

    public void SetPointerButton(int button, bool down) => _program.SetPointerButton(button, down);

    public void AddScroll(float notches) => _program.AddScroll(notches);

    /// <summary>Puts finger <paramref name="fingerId"/> (1..<see cref="MaxFingers"/>) down, or moves it there.</summary>
    public void SetFinger(int fingerId, Vector2 screenPosition)
    {
        _fingers[FingerSlot(fingerId)] = true;
        _fingerPositions[fingerId] = screenPosition;
    }

    /// <summary>Lifts finger <paramref name="fingerId"/> where it last was; lifting a finger that is up does nothing.</summary>
    public void LiftFinger(int fingerId) => _fingers[FingerSlot(fingerId)] = false;

    public void SetKey(Key key, bool down) => _program.SetKey(key, down);

    public void SetGamepadAxis(GamepadAxis axis, float value) => _program.SetGamepadAxis(axis, value);

    public void SetGamepadButton(GamepadButton button, bool down) => _program.SetGamepadButton(button, down);

    /// <summary>Lets go of every key, button and finger of every layer.</summary>
    public void ReleaseAll()
    {
        _program.ReleaseAll();
        Devices.ReleaseAll();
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
        float value = _program.PadAxis(axis);
        if (!DevicesLocked && MathF.Abs(Devices.PadAxis(axis)) > MathF.Abs(value))
            value = Devices.PadAxis(axis);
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

    /// <summary>True while a key of the action is down: one of its defaults pressed by a program, or one of the player's keys on the keyboard.</summary>
    public bool GetAction(int action) => !_held && ActionIn(action, _programKeysNow, _deviceKeysNow);

    /// <summary>True in the frame the action starts being held.</summary>
    public bool GetActionDown(int action) =>
        !_held && ActionIn(action, _programKeysNow, _deviceKeysNow) && !ActionIn(action, _programKeysBefore, _deviceKeysBefore)
        && !ActionIn(action, _keysTaken, _keysTaken);

    private bool ActionIn(int action, bool[] programKeys, bool[] deviceKeys) =>
        Actions.AnyDown(action, programKeys, defaults: true) || Actions.AnyDown(action, deviceKeys, defaults: false);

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
        bool locked = DevicesLocked;
        Array.Copy(_keysNow, _keysBefore, KeyCount);
        Array.Copy(_programKeysNow, _programKeysBefore, KeyCount);
        Array.Copy(_deviceKeysNow, _deviceKeysBefore, KeyCount);
        _program.TakeKeys(_programKeysNow);
        Devices.TakeKeys(_deviceKeysNow);
        if (locked)
        {
            bool escape = _deviceKeysNow[(int)Key.Escape];
            Array.Clear(_deviceKeysNow);
            _deviceKeysNow[(int)Key.Escape] = escape;
        }
        for (int i = 0; i < KeyCount; i++)
            _keysNow[i] = _programKeysNow[i] || _deviceKeysNow[i];

        Array.Copy(_buttonsNow, _buttonsBefore, PointerButtons);
        _program.TakeButtons(_buttonsNow);
        Devices.TakeButtons(_deviceButtons);
        for (int i = 0; i < PointerButtons; i++)
            _buttonsNow[i] |= _deviceButtons[i] && !locked;

        Array.Copy(_padButtonsNow, _padButtonsBefore, GamepadButtonCount);
        _program.TakePadButtons(_padButtonsNow);
        Devices.TakePadButtons(_devicePadButtons);
        for (int i = 0; i < GamepadButtonCount; i++)
            _padButtonsNow[i] |= _devicePadButtons[i] && (!locked || i == (int)GamepadButton.East);

        // The pointer is where the layer that moved it last put it; a locked mouse moves nothing.
        bool programMoved = _program.TakePointerMoved();
        if (Devices.TakePointerMoved() && !locked)
            _pointer = Devices.Pointer;
        else if (programMoved)
            _pointer = _program.Pointer;
        Array.Clear(_keysTaken);
        Array.Clear(_padButtonsTaken);
        PointerDelta = _pointer - _pointerBefore;
        _pointerBefore = _pointer;
        PointerPosition = _pointer;
        float deviceScroll = Devices.TakeScroll();
        ScrollDelta = _program.TakeScroll() + (locked ? 0f : deviceScroll);
        _held = _holdRequested;
        _horizontal = Smooth(_horizontal, KeyAxis(Key.Right, Key.D, Key.Left, Key.A), realSeconds);
        _vertical = Smooth(_vertical, KeyAxis(Key.Up, Key.W, Key.Down, Key.S), realSeconds);
        UpdateTouch();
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
