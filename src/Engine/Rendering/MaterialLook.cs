namespace TightSpot.Engine;

/// <summary>The looks a material can have; anything else draws as <see cref="Standard"/>.</summary>
public static class MaterialLook
{
    /// <summary>Lit by the sun and the ambient light, opaque, fogged.</summary>
    public const string Standard = "Standard";

    /// <summary>Full brightness whatever the light, with the colour's and texture's alpha.</summary>
    public const string UnlitTransparent = "Unlit/Transparent";

    /// <summary>Lit like <see cref="Standard"/>, with the colour's and texture's alpha.</summary>
    public const string TransparentDiffuse = "Transparent/Diffuse";

    /// <summary>
    /// Lines painted on flat ground, drawn from a mesh of <see cref="MeshBuilder.Strokes"/>: lit
    /// like <see cref="Standard"/> and opaque where a line is wide on the screen; far away, where a
    /// line would be thinner than a pixel and break into dashes, the host may draw it wider with
    /// its alpha cut to the share of the pixels it truly covers.
    /// </summary>
    public const string Paint = "Paint";

    public static bool IsTransparent(string look) => look is UnlitTransparent or TransparentDiffuse;

    public static bool IsLit(string look) => look is not UnlitTransparent;
}
