using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Finds this frame's blob shadows: one under every body that rolls on wheel colliders (cars,
/// trucks, trailers; a pushed crate has none), as wide and long as the body's renderers, laid on
/// the ground its wheels touch and fading as wheels leave it. A body's footprint is measured once
/// a scene load, in the body's own space, so a frame only moves four corners.
/// </summary>
public sealed class BlobShadowList
{
    /// <summary>How dark the patch is at its centre with every wheel down.</summary>
    public const float FullOpacity = 0.6f;

    /// <summary>The patch reaches past the body: its dark core lies under the body, its soft rim shows around it.</summary>
    private const float Spread = 1.35f;

    /// <summary>Raised off the ground so it never fights the road for the same depth.</summary>
    private const float Lift = 0.02f;

    private readonly List<BlobShadow> _shadows = new();
    private readonly Dictionary<RigidBody, (Vector2 Min, Vector2 Max)> _footprints = new();
    private readonly List<MeshRenderer> _renderers = new();
    private int _loadCount = -1;

    public IReadOnlyList<BlobShadow> Shadows => _shadows;

    public void Update(Runtime runtime)
    {
        _shadows.Clear();
        if (runtime.Scenes.LoadCount != _loadCount)
        {
            _loadCount = runtime.Scenes.LoadCount;
            _footprints.Clear();
        }
        var bodies = runtime.Physics.Structure.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Wheels.Count > 0 && !body.isKinematic && Place(body, out var shadow))
                _shadows.Add(shadow);
        }
    }

    private bool Place(RigidBody body, out BlobShadow shadow)
    {
        shadow = default;
        Vector3 ground = Vector3.Zero, normal = Vector3.Zero;
        int grounded = 0;
        foreach (var wheel in body.Wheels)
            if (wheel.GetGroundHit(out var hit))
            {
                ground += hit.point;
                normal += hit.normal;
                grounded++;
            }
        if (grounded == 0)
            return false;
        ground /= grounded;
        normal = Vector3.Normalize(normal);

        var (min, max) = Footprint(body);
        var transform = body.Transform;
        var world = transform.LocalToWorld;
        var centre = Vector3.Transform(new Vector3((min.X + max.X) * 0.5f, 0f, (min.Y + max.Y) * 0.5f), world);
        // The body's axes flattened onto the ground, so a car on a slope or a roll keeps its patch flat.
        var right = Flatten(transform.Right, normal);
        var forward = Flatten(transform.Forward, normal);
        centre -= normal * Vector3.Dot(centre - ground, normal);
        var scale = transform.LossyScale;
        shadow = new BlobShadow(
            centre + normal * Lift,
            right * ((max.X - min.X) * 0.5f * scale.X * Spread),
            forward * ((max.Y - min.Y) * 0.5f * scale.Z * Spread),
            FullOpacity * grounded / body.Wheels.Count);
        return true;
    }

    private static Vector3 Flatten(Vector3 axis, Vector3 normal)
    {
        var flat = axis - normal * Vector3.Dot(axis, normal);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.Cross(normal, Vector3.UnitX);
    }

    /// <summary>The x and z extent of everything the body's object and its children draw, in the body's space.</summary>
    private (Vector2 Min, Vector2 Max) Footprint(RigidBody body)
    {
        if (_footprints.TryGetValue(body, out var known))
            return known;
        _renderers.Clear();
        body.Owner.GetComponentsInChildren(_renderers);
        Matrix4x4.Invert(body.Transform.LocalToWorld, out var toBody);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in _renderers)
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var bounds = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld * toBody);
            min = Vector2.Min(min, new Vector2(bounds.Min.X, bounds.Min.Z));
            max = Vector2.Max(max, new Vector2(bounds.Max.X, bounds.Max.Z));
        }
        if (min.X > max.X)
            min = max = Vector2.Zero;
        // In the body's own units: Place applies the body's scale of the moment.
        _footprints[body] = (min, max);
        return (min, max);
    }
}
