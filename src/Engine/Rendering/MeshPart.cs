using System.Numerics;

namespace TightSpot.Engine;

/// <summary>One mesh placed in a merged mesh: where it goes (row vectors, as System.Numerics) and its tint.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color? Tint = null)
{
    public MeshPart(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color? tint = null)
        : this(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint)
    {
    }
}
