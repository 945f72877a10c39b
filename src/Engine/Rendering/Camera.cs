using System.Numerics;

namespace TightSpot.Engine;

/// <summary>
/// Where the scene is seen from: the object's pose, a vertical field of view and clip planes. The
/// enabled camera on an active object with the highest <see cref="Depth"/> (the first created among
/// equals) is the one drawn. Its matrices are
/// in the game's own axes (x right, y up, z forward), so a point to the right of the view lands on
/// the right of the screen without any mirroring by the caller.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>What the picture shows where nothing is drawn (the sky).</summary>
    public Color ClearColor { get; set; } = new(0.55f, 0.72f, 0.9f);

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Which enabled camera wins: the highest depth is drawn. A view laid over the scene's own
    /// camera takes the picture without switching that camera off.
    /// </summary>
    public int Depth { get; set; }

    internal long Order => CreationIndex;

    /// <summary>
    /// A shake laid over the pose, in world metres: it moves the picture and not the camera's
    /// object, so no camera law that glides the object ever builds on it.
    /// </summary>
    public Vector3 ShakeOffset { get; set; }

    /// <summary>World to camera space: the camera at the origin looking along +z, y up.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position + ShakeOffset;
            var rotation = Transform.Rotation;
            return Matrix4x4.CreateLookAtLeftHanded(position, position + Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Rotations.DegreesToRadians, aspect, NearClip, FarClip);

    /// <summary>What the camera sees at this width-to-height ratio, for skipping what it cannot.</summary>
    public ViewFrustum Frustum(float aspect) => new(ViewMatrix * ProjectionMatrix(aspect));

    /// <summary>
    /// A world point on the screen: x and y in pixels from the bottom-left corner (y up), z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = Runtime.Screen;
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(screen.Width / (float)Math.Max(1, screen.Height)));
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * screen.Width, (clip.Y / w * 0.5f + 0.5f) * screen.Height, view.Z);
    }

    protected internal override void OnActivated() => Runtime.RenderSettings.Add(this);

    protected internal override void OnDeactivated() => Runtime.RenderSettings.Remove(this);

    protected internal override void OnRemoved() => Runtime.RenderSettings.Remove(this);
}
