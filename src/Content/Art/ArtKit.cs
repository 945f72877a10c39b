using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// The unit solids every model made in code is cut from, made once per scene build, and the
/// placing of a <see cref="ModelPart"/> in a frame. Parts become tinted mesh parts, so whole
/// models and whole rows of props merge into one mesh and one draw.
/// </summary>
internal sealed class ArtKit
{
    public Mesh UnitBox { get; } = MeshBuilder.Box(1f, 1f, 1f);

    public Mesh UnitCylinder { get; } = MeshBuilder.Cylinder(0.5f, 1f, 18);

    public Mesh UnitCone { get; } = MeshBuilder.Cone(0.5f, 1f, 18);

    public Mesh Solid(ModelShape shape) => shape switch
    {
        ModelShape.Cylinder => UnitCylinder,
        ModelShape.Cone => UnitCone,
        _ => UnitBox,
    };

    /// <summary>The part placed in a frame given by <paramref name="frame"/> (row vectors).</summary>
    public MeshPart Place(ModelPart part, Matrix4x4 frame) =>
        new(Solid(part.Shape),
            Matrix4x4.CreateScale(part.Size) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(part.Euler))
            * Matrix4x4.CreateTranslation(part.Position) * frame,
            part.Colour);

    /// <summary>A model's parts merged into one mesh in its own frame.</summary>
    public Mesh Model(IReadOnlyList<ModelPart> parts, string name, Matrix4x4? frame = null)
    {
        var placed = new List<MeshPart>(parts.Count);
        foreach (var part in parts)
            placed.Add(Place(part, frame ?? Matrix4x4.Identity));
        return MeshBuilder.Merge(placed, name);
    }

    /// <summary>A renderer drawing <paramref name="mesh"/> in its vertex colours.</summary>
    public static MeshRenderer Draw(SceneObject owner, Mesh mesh, Material? material = null)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? new Material(Color.White);
        return renderer;
    }

    /// <summary>The frame of something standing on the ground at a point, turned by a yaw in degrees.</summary>
    public static Matrix4x4 Standing(Vector3 position, float yaw) =>
        Matrix4x4.CreateFromQuaternion(Rotations.Euler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(position);
}
