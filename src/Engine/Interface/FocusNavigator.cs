using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The keyboard's and the pad's way through a screen's buttons. The buttons it can stop on are
/// the ones a pointer could press right now: shown, interactable, focusable, and the top-most
/// element at their centre, so a panel over a screen keeps the focus to itself. Tab and the
/// right shoulder go to the next in reading order, Shift+Tab and the left shoulder back (both
/// wrap); the arrows and the d-pad go to the nearest button that way; Left and Right on a button
/// that steps go to it instead; Enter, Space and the south button press the focused button.
/// Keys it acts on are taken from the frame, so the screen's own key handlers do not act on them
/// again; back (Escape, east) is the screen's own.
/// </summary>
/// <remarks>
/// The ring shows from the first key or pad press and hides at a pointer press: a mouse player
/// sees no ring, a keyboard player always sees where Enter goes. On a screen without a focus yet,
/// it starts on the button of the highest <see cref="UiButton.FocusRank"/>: a first arrow or Tab
/// only lands there, while Enter presses it at once, so the screens' Enter keeps its meaning.
/// A panel that opens over the focused button (SETTINGS, HOW TO PLAY, the stage list) takes the
/// focus; when it closes, the keys' focus goes back to the button it covered, a few panels deep.
/// </remarks>

internal sealed class FocusNavigator
{
    private readonly InterfaceSystem _interface;
    private readonly InputState _input;
    private readonly DeveloperLog _log;
    private readonly List<UiButton> _buttons = new();
    private readonly List<Vector2> _centres = new();
    private UiButton? _focused;
    private bool _ringShown;
    private bool _byKeys;

    /// <summary>Buttons covered by a panel while they had the keys' focus, the latest last.</summary>
    private readonly List<UiButton> _covered = new();

    private const int CoveredKept = 8;

    public FocusNavigator(InterfaceSystem owner, InputState input, DeveloperLog log)
    {
        _interface = owner;
        _input = input;
        _log = log;
    }

    public UiButton? Focused => _focused;

    public bool RingShown => _ringShown && _focused is not null;

    public void MoveTo(UiButton? button)
    {
        if (_focused is not null && button != _focused)
            Leave(_focused);
        _focused = button;
    }

    /// <summary>Keeps <paramref name="button"/> to come back to if a panel is what took the keys' focus off it: it is still there, under something.</summary>
    private void Leave(UiButton button)
    {
        if (!_byKeys || !_interface.IsCovered(button))
            return;
        _covered.Remove(button);
        if (_covered.Count == CoveredKept)
            _covered.RemoveAt(0);
        _covered.Add(button);
    }

    /// <summary>
    /// The latest covered button, once it can take the focus again; null while it is still under
    /// its panel. Buttons gone from the screen meanwhile are let go.
    /// </summary>
    private UiButton? Uncovered()
    {
        while (_covered.Count > 0)
        {
            var button = _covered[^1];
            if (_interface.CanTakeFocus(button))
            {
                _covered.RemoveAt(_covered.Count - 1);
                return button;
            }
            if (_interface.IsCovered(button))
                return null;
            _covered.RemoveAt(_covered.Count - 1);
        }
        return null;
    }

    public void Navigate()
    {
        var input = _input;
        if (input.GetPointerButtonDown(0) || input.GetPointerButtonDown(1))
        {
            _ringShown = _byKeys = false;
            _covered.Clear();
        }
        var command = ReadCommand();
        if (command != Command.None)
            _byKeys = true;

        if (command == Command.None && !_ringShown && _covered.Count == 0)
            return;
        if (_focused is not null && !_interface.CanTakeFocus(_focused))
        {
            Leave(_focused);
            _focused = null;
        }
        bool hadFocus = _focused is not null;
        if (_focused is null)
        {
            _interface.CollectFocusable(_buttons, _centres);
            _focused = Uncovered() ?? Starting();
            if (_focused is not null && command == Command.None)
                _ringShown = true;
            if (_focused is null)
            {
                _ringShown = false;
                return;
            }
        }
        if (command == Command.None)
            return;

        var focused = _focused;
        _ringShown = true;
        switch (command)
        {
            case Command.Press:
                if (input.GetKeyDown(Key.Space) && !input.GetKeyDown(Key.Enter) && !input.GetGamepadButtonDown(GamepadButton.South)
                    && focused.Owner.GetComponent<UiRect>()?.Canvas is { SpaceIsOwnKey: true })
                    return;
                TakePress();
                Press(focused);
                break;
            case Command.Left or Command.Right when focused.Steps:
                TakeArrows();
                Step(focused, command == Command.Left ? -1 : 1);
                break;
            default:
                TakeArrows();
                if (!hadFocus)
                    break;
                _interface.CollectFocusable(_buttons, _centres);
                _focused = command switch
                {
                    Command.Next => Cycle(focused, 1),
                    Command.Previous => Cycle(focused, -1),
                    _ => Nearest(focused, Direction(command)),
                } ?? focused;
                break;
        }
    }

    private Command ReadCommand()
    {
        var input = _input;
        if (input.GetKeyDown(Key.Tab))
            return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? Command.Previous : Command.Next;
        if (input.GetGamepadButtonDown(GamepadButton.RightShoulder))
            return Command.Next;
        if (input.GetGamepadButtonDown(GamepadButton.LeftShoulder))
            return Command.Previous;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(GamepadButton.South))
            return Command.Press;
        if (input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DpadUp))
            return Command.Up;
        if (input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DpadDown))
            return Command.Down;
        if (input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DpadLeft))
            return Command.Left;
        if (input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DpadRight))
            return Command.Right;
        return Command.None;
    }

    private void TakePress()
    {
        _input.TakeKeyDown(Key.Enter);
        _input.TakeKeyDown(Key.Space);
        _input.TakeGamepadButtonDown(GamepadButton.South);
    }

    private void TakeArrows()
    {
        _input.TakeKeyDown(Key.Tab);
        _input.TakeKeyDown(Key.Up);
        _input.TakeKeyDown(Key.Down);
        _input.TakeKeyDown(Key.Left);
        _input.TakeKeyDown(Key.Right);
        _input.TakeGamepadButtonDown(GamepadButton.LeftShoulder);
        _input.TakeGamepadButtonDown(GamepadButton.RightShoulder);
        _input.TakeGamepadButtonDown(GamepadButton.DpadUp);
        _input.TakeGamepadButtonDown(GamepadButton.DpadDown);
        _input.TakeGamepadButtonDown(GamepadButton.DpadLeft);
        _input.TakeGamepadButtonDown(GamepadButton.DpadRight);
    }

    /// <summary>The button of the highest rank; the first in reading order among equals.</summary>
    private UiButton? Starting()
    {
        UiButton? best = null;
        foreach (var button in _buttons)
            if (best is null || button.FocusRank > best.FocusRank)
                best = button;
        return best;
    }

    private UiButton? Cycle(UiButton from, int step)
    {
        int count = _buttons.Count;
        if (count == 0)
            return null;
        int at = _buttons.IndexOf(from);
        return _buttons[at < 0 ? 0 : ((at + step) % count + count) % count];
    }

    /// <summary>
    /// The closest button whose centre lies that way, a sideways offset counting twice its
    /// distance: Up from the middle of a row goes to the button above, not to one far along it.
    /// </summary>
    private UiButton? Nearest(UiButton from, Vector2 direction)
    {
        int at = _buttons.IndexOf(from);
        if (at < 0)
            return null;
        var origin = _centres[at];
        UiButton? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _buttons.Count; i++)
        {
            if (i == at)
                continue;
            var offset = _centres[i] - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f)
                continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * sideways;
            if (score < bestScore)
                (best, bestScore) = (_buttons[i], score);
        }
        return best;
    }

    /// <summary>Screen directions with y up.</summary>
    private static Vector2 Direction(Command command) => command switch
    {
        Command.Up => Vector2.UnitY,
        Command.Down => -Vector2.UnitY,
        Command.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    // A button handler that throws is logged; the keys go on working.
    private void Press(UiButton button)
    {
        try
        {
            button.PerformClick();
        }
        catch (Exception e)
        {
            _log.Error($"focus press on \"{button.Owner.Name}\": {e}");
        }
    }

    private void Step(UiButton button, int direction)
    {
        if (!button.IsInteractableNow)
            return;
        try
        {
            button.RaiseStepped(direction);
        }
        catch (Exception e)
        {
            _log.Error($"focus step on \"{button.Owner.Name}\": {e}");
        }
    }

    private enum Command
    {
        None,
        Next,
        Previous,
        Press,
        Up,
        Down,
        Left,
        Right,
    }
}
