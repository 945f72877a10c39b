using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The texture scroll that water, conveyors and boards share: a fixed step a frame along the
/// texture's v axis, on the object's own copy of its material so that nothing else that shares
/// the material moves with it.
/// </summary>
internal static class TextureScroll
{
    public const float Step = 0.007f;

    /// <summary>How far the texture moves per step of the counter, in whole textures.</summary>
    public const float Speed = 4f;

    /// <summary>The counter's wrap: a whole texture of scroll, where the picture looks as it did at 0.</summary>
    public const float Wrap = 1f / Speed;

    /// <summary>Gives the object's renderer a material of its own, once.</summary>
    public static void OwnMaterial(SceneObject owner)
    {
        if (owner.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material = renderer.Material.Copy();
    }

    /// <summary>
    /// Writes the offset (1, −4 × counter), then advances the counter. The counter wraps after a
    /// whole texture, so hours of scrolling keep the offset small and the picture sharp.
    /// </summary>
    public static void Advance(SceneObject owner, ref float counter)
    {
        owner.GetComponent<MeshRenderer>()!.Material.MainTextureOffset = new Vector2(1f, -Speed * counter);
        counter += Step;
        if (counter >= Wrap)
            counter -= Wrap;
    }
}
