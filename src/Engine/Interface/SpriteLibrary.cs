namespace TightSpot.Engine;

/// <summary>
/// The pictures interface images show, by sprite name. Content registers how to paint them; a
/// picture is painted the first time it is looked up, so a run that draws nothing paints none. The
/// host draws an image with the picture of its sprite name, stretched over the element and tinted
/// by its colour. An image whose name has no picture is drawn as a plain panel.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Lazy<TextureImage>> _pictures = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _pictures.Keys;

    /// <summary>
    /// Registers (or replaces) the picture of a sprite name, painted on its first lookup. Content
    /// shares one <see cref="Lazy{T}"/> between every runtime, so a picture is painted once a process.
    /// </summary>
    public void Register(string name, Lazy<TextureImage> picture) => _pictures[name] = picture;

    public bool Contains(string name) => _pictures.ContainsKey(name);

    /// <summary>The picture of a sprite name, painted now if this is its first lookup, or null when none is registered.</summary>
    public TextureImage? Find(string? name) => name is not null && _pictures.TryGetValue(name, out var picture) ? picture.Value : null;
}
