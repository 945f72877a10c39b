using System.Numerics;
using System.Runtime.InteropServices;

namespace TightSpot.Engine;

/// <summary>
/// The immediate-mode interface, for the few screens that draw their controls every frame
/// (test and preview screens). Behaviours call it from their interface pass with rectangles in
/// pixels from the top-left, y down, as such screens are written; it reads the pointer's first
/// button and records what to draw. A control is known by its place in the pass (the n-th call
/// of the frame), so a screen must call its controls in the same order each frame.
/// </summary>
public sealed class ImmediateGui
{
    private const int NoControl = -1;

    private readonly InputState _input;
    private readonly ScreenInfo _screen;
    private readonly List<GuiCommand> _commands = new();
    private int _nextId;
    private int _activeId = NoControl;
    private Vector2 _pointer;
    private bool _down, _held, _up;

    internal ImmediateGui(InputState input, ScreenInfo screen)
    {
        _input = input;
        _screen = screen;
    }

    /// <summary>The colour of the controls drawn from now on in this pass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The text size in pixels of the controls drawn from now on in this pass.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>What the last pass drew, in call order; valid until the next pass begins.</summary>
    public ReadOnlySpan<GuiCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>True on the frame the button is clicked: pressed inside it and released inside it.</summary>
    public bool Button(Rect rect, string text)
    {
        int id = Claim(rect);
        bool clicked = _up && _activeId == id && rect.Contains(_pointer);
        Record(GuiCommandKind.Button, rect, text, _held && _activeId == id ? 1f : 0f);
        return clicked;
    }

    public void Label(Rect rect, string text) => Record(GuiCommandKind.Label, rect, text, 0f);

    /// <summary>
    /// A slider running from <paramref name="top"/> at the rectangle's top to
    /// <paramref name="bottom"/> at its bottom. While pressed it follows the pointer; it returns
    /// the value, kept between the two ends.
    /// </summary>
    public float VerticalSlider(Rect rect, float value, float top, float bottom)
    {
        int id = Claim(rect);
        if ((_down || _held) && _activeId == id && rect.Height != 0f)
            value = top + (bottom - top) * Math.Clamp((_pointer.Y - rect.Y) / rect.Height, 0f, 1f);
        value = Math.Clamp(value, MathF.Min(top, bottom), MathF.Max(top, bottom));
        float fromTop = top == bottom ? 0f : (value - top) / (bottom - top);
        Record(GuiCommandKind.VerticalSlider, rect, "", fromTop);
        return value;
    }

    /// <summary>A check box with a caption; a click turns it over. Returns its new state.</summary>
    public bool Toggle(Rect rect, bool value, string text)
    {
        int id = Claim(rect);
        if (_up && _activeId == id && rect.Contains(_pointer))
            value = !value;
        Record(GuiCommandKind.Toggle, rect, text, value ? 1f : 0f);
        return value;
    }

    internal void BeginPass()
    {
        _commands.Clear();
        _nextId = 0;
        var pointer = _input.PointerPosition;
        _pointer = new Vector2(pointer.X, _screen.Height - pointer.Y);
        _down = _input.GetPointerButtonDown(0);
        _held = _input.GetPointerButton(0);
        _up = _input.GetPointerButtonUp(0);
    }

    internal void EndPass()
    {
        if (!_held)
            _activeId = NoControl;
    }

    /// <summary>Numbers the control and, when a press lands on it first this pass, makes it the pressed one.</summary>
    private int Claim(Rect rect)
    {
        int id = _nextId++;
        if (_down && _activeId == NoControl && rect.Contains(_pointer))
            _activeId = id;
        return id;
    }

    private void Record(GuiCommandKind kind, Rect rect, string text, float value) =>
        _commands.Add(new GuiCommand(kind, rect, text, value, Color, FontSize));
}
