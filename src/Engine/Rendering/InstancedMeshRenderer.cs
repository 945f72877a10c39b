using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// One mesh drawn at many placements in a single draw: cones along a lane, a row of trees, kerb
/// stones. Placements are relative to the owner, so moving the owner moves them all.
/// </summary>
public sealed class InstancedMeshRenderer : Component
{
    private readonly List<Matrix4x4> _placements = new();

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    public bool Enabled { get; set; } = true;

    public bool CastsShadow { get; set; } = true;

    /// <summary>The placements, local to the owner (row vectors, as System.Numerics).</summary>
    public IReadOnlyList<Matrix4x4> Placements => _placements;

    /// <summary>Goes up whenever a placement is added or removed, so the host can refresh its copy.</summary>
    public int Version { get; private set; }

    public void Add(Matrix4x4 placement)
    {
        _placements.Add(placement);
        Version++;
    }

    public void Add(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public void Add(Vector3 position) => Add(Matrix4x4.CreateTranslation(position));

    public void Clear()
    {
        _placements.Clear();
        Version++;
    }

    protected internal override void OnActivated() => Runtime.RenderSettings.Add(this);

    protected internal override void OnDeactivated() => Runtime.RenderSettings.Remove(this);

    protected internal override void OnRemoved() => Runtime.RenderSettings.Remove(this);
}
