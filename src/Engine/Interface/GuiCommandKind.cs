/*
 * Tells the host how to read a recorded command's Value.
 */
namespace TightSpot.Engine;

public enum GuiCommandKind
{
    Button,
    /// <summary>
    /// Recorded without claiming a control number, so never pressed.
    /// </summary>
    Label,
    VerticalSlider,
    Toggle,
}
