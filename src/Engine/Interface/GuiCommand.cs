namespace TightSpot.Engine;

/// <summary>
/// One control the immediate-mode pass asked for, for the host to draw after the frame. The
/// rectangle is in pixels from the top-left with y down. <see cref="Value"/> is what the drawing
/// needs: for a button 1 while it is held down, for a toggle 1 when on, for a slider where its
/// thumb sits from the top (0) to the bottom (1); 0 for a label.
/// </summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, string Text, float Value, Color Color, int FontSize);
