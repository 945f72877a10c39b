using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// How a surface looks: a colour, an optional texture made in code with an offset and a scale
/// (scrolling textures write the offset every frame), and a look by name. Several renderers may
/// share one material; changing it changes all of them.
/// </summary>
public sealed class Material
{
    public Material(Color color, string look = MaterialLook.Standard, TextureImage? mainTexture = null)
    {
        Color = color;
        Look = look;
        MainTexture = mainTexture;
    }

    public Material() : this(Color.White)
    {
    }

    public string Name { get; set; } = "material";

    public Color Color { get; set; }

    /// <summary>One of <see cref="MaterialLook"/>'s names.</summary>
    public string Look { get; set; }

    public TextureImage? MainTexture { get; set; }

    /// <summary>Added to the texture coordinates after scaling, in whole textures.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>How many times the texture repeats across the mesh's 0..1 coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public bool IsTransparent => MaterialLook.IsTransparent(Look);

    /// <summary>A material of its own with the same look, for one renderer to change alone.</summary>
    public Material Copy() => new(Color, Look, MainTexture)
    {
        Name = Name,
        MainTextureOffset = MainTextureOffset,
        MainTextureScale = MainTextureScale,
    };
}
