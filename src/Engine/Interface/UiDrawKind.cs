namespace TightSpot.Engine;

public enum UiDrawKind
{
    Image,
    Text,
}
