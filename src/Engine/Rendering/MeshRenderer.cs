namespace TightSpot.Engine;

/// <summary>Draws a mesh with a material at its object's pose, while enabled and the object is active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A coarser cut of the same shape (round parts with fewer sides), drawn instead of
    /// <see cref="Mesh"/> from <see cref="FarFrom"/> metres away, where the two differ by less
    /// than a pixel: fewer triangles for the renderer to set up and fill.
    /// </summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>From how far away (m, eye to the middle of the mesh) <see cref="FarMesh"/> is drawn.</summary>
    public float FarFrom { get; set; } = float.PositiveInfinity;

    public Material Material { get; set; } = new();

    public bool Enabled { get; set; } = true;

    /// <summary>Whether it darkens what lies behind it from the sun when real shadows are on.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The mesh to draw seen from <paramref name="distance"/> metres away.</summary>
    public Mesh? MeshSeenFrom(float distance) => FarMesh is not null && distance >= FarFrom ? FarMesh : Mesh;

    protected internal override void OnActivated() => Runtime.RenderSettings.Add(this);

    protected internal override void OnDeactivated() => Runtime.RenderSettings.Remove(this);

    protected internal override void OnRemoved() => Runtime.RenderSettings.Remove(this);
}
