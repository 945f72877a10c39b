namespace TightSpot.Engine;

/// <summary>
/// A line or block of text on an element, drawn inside its rectangle. Texts let the pointer
/// through by default: labels sit on buttons and notices float over play, and neither should
/// swallow a tap. Adding one gives its object a <see cref="UiRect"/> if it has none.
/// </summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>The height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>
    /// A rim drawn round every letter (alpha 0: none), for a label that lies straight on the 3D
    /// scene: white ink on white snow or a kerb reads by its dark rim.
    /// </summary>
    public Color Outline { get; set; } = Color.Clear;


    public bool Enabled { get; set; } = true;

    public bool RaycastTarget { get; set; }

    protected internal override void OnAttached() => UiElement.EnsureRect(Owner);
}
