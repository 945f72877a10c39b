namespace TightSpot.Engine;

/// <summary>Draws a mesh with a material at its object's pose, while enabled and the object is active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    public bool Enabled { get; set; } = true;

    /// <summary>Whether it darkens what lies behind it from the sun when real shadows are on.</summary>
    public bool CastsShadow { get; set; } = true;

    protected internal override void OnActivated() => Runtime.RenderSettings.Add(this);

    protected internal override void OnDeactivated() => Runtime.RenderSettings.Remove(this);

    protected internal override void OnRemoved() => Runtime.RenderSettings.Remove(this);
}
