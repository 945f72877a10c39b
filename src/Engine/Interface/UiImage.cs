namespace TightSpot.Engine;

/// <summary>
/// A picture on an element: a sprite by name (the host draws a plain rectangle of the colour for
/// an empty name) tinted by a colour. Adding one gives its object a <see cref="UiRect"/> if it has none.
/// </summary>
public sealed class UiImage : Component
{
    public string Sprite { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>A disabled image is neither drawn nor hit; its object's children still are.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the image takes the pointer; a picture that is only decoration can let it through.</summary>
    public bool RaycastTarget { get; set; } = true;

    protected internal override void OnAttached() => UiElement.EnsureRect(Owner);
}
