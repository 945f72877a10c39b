/*
 * Supplies one sphere shape, with the object's scale folded into its radius.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TightSpot.Engine;

/// <summary>A sphere; under a non-uniform scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, value);
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        // Abs keeps a mirrored axis from shrinking the result: scale (-2, 1, 1) with radius 0.5
        // gives 1.
        var s = Vector3.Abs(placement.Scale);
        into.Add(Place(new SphereShape(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))), placement, Quaternion.Identity));
    }
}
