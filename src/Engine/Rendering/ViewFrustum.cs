using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// The six planes of what a camera sees, so the renderer can skip what lies wholly outside. A box is
/// dropped only when it is entirely behind one plane: a box near a corner may still be kept though
/// unseen, which costs a draw but never a missing object.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>The planes of a world-to-clip matrix (row vectors, depth 0..1 as <see cref="Camera.ProjectionMatrix"/> makes).</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = w + x;
        _right = w - x;
        _bottom = w + y;
        _top = w - y;
        _near = z;
        _far = w - z;
    }

    /// <summary>False only when the world-space box lies wholly outside the view.</summary>
    public bool MayShow(MeshBounds box) =>
        InFront(_left, box) && InFront(_right, box) && InFront(_bottom, box) &&
        InFront(_top, box) && InFront(_near, box) && InFront(_far, box);

    /// <summary>Whether the box's corner furthest along the plane's normal is on its inner side.</summary>
    private static bool InFront(Vector4 plane, MeshBounds box)
    {
        var corner = new Vector3(
            plane.X >= 0f ? box.Max.X : box.Min.X,
            plane.Y >= 0f ? box.Max.Y : box.Min.Y,
            plane.Z >= 0f ? box.Max.Z : box.Min.Z);
        return plane.X * corner.X + plane.Y * corner.Y + plane.Z * corner.Z + plane.W >= 0f;
    }
}
