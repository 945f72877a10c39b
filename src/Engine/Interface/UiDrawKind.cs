namespace TightSpot.Engine;

public enum UiDrawKind
{
    Image,
    Text,

    /// <summary>The ring round the focused button: an outline just outside its rectangle.</summary>
    FocusRing,
}
