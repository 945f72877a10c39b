using System.Numerics;

namespace TightSpot.Engine;

/// <summary>The sun: light from one direction, the object's forward, everywhere in the scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    public float Intensity { get; set; } = 1f;

    public bool Enabled { get; set; } = true;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnActivated() => Runtime.RenderSettings.Add(this);

    protected internal override void OnDeactivated() => Runtime.RenderSettings.Remove(this);

    protected internal override void OnRemoved() => Runtime.RenderSettings.Remove(this);
}
