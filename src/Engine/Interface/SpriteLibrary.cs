namespace TightSpot.Engine;

/// <summary>
/// The pictures interface images show, by sprite name. Content paints them in code and registers
/// them; the host draws an image with the picture of its sprite name, stretched over the element
/// and tinted by its colour. An image whose name has no picture is drawn as a plain panel.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, TextureImage> _pictures = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _pictures.Keys;

    /// <summary>Registers (or replaces) the picture of a sprite name.</summary>
    public void Register(string name, TextureImage picture) => _pictures[name] = picture;

    public bool Contains(string name) => _pictures.ContainsKey(name);

    /// <summary>The picture of a sprite name, or null when none is registered.</summary>
    public TextureImage? Find(string? name) => name is not null && _pictures.TryGetValue(name, out var picture) ? picture : null;
}
