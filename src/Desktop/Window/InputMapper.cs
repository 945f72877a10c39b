using System.Numerics;
using Raylib_cs;
using TightSpot.Engine;
using EngineButton = TightSpot.Engine.GamepadButton;
using EngineAxis = TightSpot.Engine.GamepadAxis;

namespace TightSpot.Desktop;

/// <summary>
/// Feeds the mouse, the keyboard and the first gamepad into the runtime's device layer each frame.
/// The mouse is the pointer (and the single touch, which the input state derives), in pixels with y
/// up. Every key press the window library queued counts, and so does a click too quick for it
/// (<see cref="QuickClicks"/>): a press and release within one frame is one tap. F11 and
/// Alt+Enter switch fullscreen and reach nothing else. Losing the window's focus lets go of
/// everything, so no key stays held behind the player's back.
/// </summary>
internal sealed class InputMapper : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private static readonly (EngineButton Game, Raylib_cs.GamepadButton Device)[] PadButtons =
    [
        (EngineButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (EngineButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (EngineButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (EngineButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (EngineButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (EngineButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (EngineButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EngineButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (EngineButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (EngineButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EngineButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (EngineButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly WheelPinch _pinch = new();
    private readonly QuickClicks? _quickClicks = QuickClicks.Open();
    private readonly MissedClicks _missedClicks = new(3);
    private bool _hadFocus = true;
    // Enter went down as part of Alt+Enter: the game does not see it until it is let go.
    private bool _enterForFullscreen;
    private bool _altWasDown;

    /// <summary>
    /// Reads this frame's devices. With <paramref name="feedGame"/> false (a script drives the
    /// game) only the fullscreen keys are looked at.
    /// </summary>
    /// <returns>True when F11 or Alt+Enter asked to switch fullscreen.</returns>
    public bool Read(InputState input, int windowHeight, bool feedGame)
    {
        var devices = input.Devices;
        bool focused = Raylib.IsWindowFocused();
        var (rawPresses, rawReleases) = _quickClicks is { } listener ? listener.TakeEvents() : default;
        if (!focused && _hadFocus && feedGame)
            devices.ReleaseAll();
        // A queued press came to this window, so it had the focus then, even when a switch to or
        // from fullscreen takes the focus away for a frame or two.
        bool fullscreen = TakeKeyPresses(devices, feed: feedGame);
        _hadFocus = focused;
        if (!feedGame || !focused)
            return fullscreen;

        foreach (var key in Keys)
            devices.SetKey(key, Raylib.IsKeyDown(KeyMap.ToRaylib(key)) && !Swallowed(key));

        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, windowHeight - mouse.Y);
        devices.SetPointerPosition(pointer);
        bool inWindow = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < Raylib.GetScreenWidth() && mouse.Y < windowHeight;
        for (int button = 0; button < MouseButtons.Length; button++)
        {
            bool down = Raylib.IsMouseButtonDown(MouseButtons[button]);
            bool rawPress = button < rawPresses.Length && rawPresses.Span[button];
            bool rawRelease = button < rawReleases.Length && rawReleases.Span[button];
            if (_missedClicks.Missed(button, down, rawPress, rawRelease) && inWindow)
                devices.SetPointerButton(button, true);
            devices.SetPointerButton(button, down);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if ((Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) && !input.DevicesLocked)
            _pinch.Wheel(input, pointer, wheel);
        else
        {
            _pinch.Wheel(input, Vector2.Zero, 0f);
            if (wheel != 0f)
                devices.AddScroll(wheel);
        }

        bool pad = Raylib.IsGamepadAvailable(0);
        input.GamepadConnected = pad;
        if (!pad)
            return fullscreen;
        // The stick's y grows downwards on the device; the game's grows upwards. Triggers rest at −1.
        devices.SetGamepadAxis(EngineAxis.LeftX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX));
        devices.SetGamepadAxis(EngineAxis.LeftY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
        devices.SetGamepadAxis(EngineAxis.RightX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX));
        devices.SetGamepadAxis(EngineAxis.RightY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY));
        devices.SetGamepadAxis(EngineAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        devices.SetGamepadAxis(EngineAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
        foreach (var (game, device) in PadButtons)
            devices.SetGamepadButton(game, Raylib.IsGamepadButtonDown(0, device));
        return fullscreen;
    }

    /// <summary>
    /// Empties the window library's queue of key presses, which keeps every press even when its
    /// release came in the same frame, and latches each into the device layer.
    /// </summary>
    /// <returns>True when the queue held F11, or Enter with Alt down.</returns>
    private bool TakeKeyPresses(InputLayer devices, bool feed)
    {
        bool fullscreen = false;
        bool altNow = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // Alt let go in the same frame as Enter went down still makes Alt+Enter.
        bool alt = altNow || _altWasDown;
        _altWasDown = altNow;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.FromRaylib((KeyboardKey)code);
            alt |= key is Key.LeftAlt or Key.RightAlt;
            if (key == Key.F11 || (key == Key.Enter && alt))
            {
                fullscreen = true;
                _enterForFullscreen |= key == Key.Enter;
                continue;
            }
            if (feed && key != Key.None && !Swallowed(key))
                devices.SetKey(key, true);
        }
        if (_enterForFullscreen && !Raylib.IsKeyDown(KeyboardKey.Enter) && !fullscreen)
            _enterForFullscreen = false;
        return fullscreen;
    }

    private bool Swallowed(Key key) => key == Key.F11 || (key == Key.Enter && _enterForFullscreen);

    public void Dispose() => _quickClicks?.Dispose();
}
