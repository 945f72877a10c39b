/*
 * Turns a box size into one Jitter shape; a changed size marks a registered collider dirty through
 * Set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TightSpot.Engine;

/// <summary>A box of the given full size, centred on <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>
    /// The absolute scale keeps a mirrored object's extents from turning negative: size 2 at scale
    /// -3 gives 6. Place still applies the signed scale to the centre.
    /// </summary>
    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into) =>
        into.Add(Place(new BoxShape(_size.X * MathF.Abs(placement.Scale.X), _size.Y * MathF.Abs(placement.Scale.Y), _size.Z * MathF.Abs(placement.Scale.Z)), placement, Quaternion.Identity));
}
