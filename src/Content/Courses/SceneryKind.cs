namespace TightSpot.Content;

/// <summary>Decoration around the course; nothing here collides.</summary>
public enum SceneryKind
{
    Tree,
    Building,
    Lamp,
    Hedge,
    /// <summary>A market stall: a counter of goods under a striped awning.</summary>
    Stall,
    Palm,
    /// <summary>A bus shelter: a roof on posts over a bench, glazed at the back.</summary>
    Shelter,
    /// <summary>A fir with snow on its boughs.</summary>
    Pine,
    /// <summary>A beach parasol on its pole.</summary>
    Parasol,
    /// <summary>A ribbed shipping container.</summary>
    Container,
}
