using System.Numerics;
using Raylib_cs;
using TightSpot.Engine;
using EngineButton = TightSpot.Engine.GamepadButton;
using EngineAxis = TightSpot.Engine.GamepadAxis;

namespace TightSpot.Desktop;

/// <summary>
/// Copies the mouse, the keyboard and the first gamepad into the runtime's input each frame. The
/// mouse is the pointer (and the single touch, which the input state derives), in pixels with y
/// up. Losing the window's focus lets go of everything, so no key stays held behind the player's back.
/// </summary>
internal sealed class InputMapper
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

    private readonly WheelPinch _pinch = new();
    private bool _hadFocus = true;

    public void Read(InputState input, int windowHeight)
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            if (_hadFocus)
                input.ReleaseAll();
            _hadFocus = false;
            return;
        }
        _hadFocus = true;

        var mouse = Raylib.GetMousePosition();
        input.SetPointerPosition(new Vector2(mouse.X, windowHeight - mouse.Y));
        input.SetPointerButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
            _pinch.Wheel(input, new Vector2(mouse.X, windowHeight - mouse.Y), wheel);
        else
        {
            _pinch.Wheel(input, Vector2.Zero, 0f);
            if (wheel != 0f)
                input.AddScroll(wheel);
        }

        foreach (var key in Keys)
            input.SetKey(key, Raylib.IsKeyDown(KeyMap.ToRaylib(key)));

        bool pad = Raylib.IsGamepadAvailable(0);
        input.GamepadConnected = pad;
        if (!pad)
            return;
        // The stick's y grows downwards on the device; the game's grows upwards. Triggers rest at −1.
        input.SetGamepadAxis(EngineAxis.LeftX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX));
        input.SetGamepadAxis(EngineAxis.LeftY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
        input.SetGamepadAxis(EngineAxis.RightX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX));
        input.SetGamepadAxis(EngineAxis.RightY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY));
        input.SetGamepadAxis(EngineAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        input.SetGamepadAxis(EngineAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
        foreach (var (game, device) in PadButtons)
            input.SetGamepadButton(game, Raylib.IsGamepadButtonDown(0, device));
    }
}
