namespace TightSpot.Content;

/// <summary>Decoration around the course; nothing here collides.</summary>
public enum SceneryKind
{
    Tree,
    Building,
    Lamp,
    Hedge,
}
