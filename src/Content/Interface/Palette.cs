using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>The interface's colours: dark glassy panels, white ink and a few signal colours.</summary>
internal static class Palette
{
    public static readonly Color Ink = new(1f, 1f, 1f);
    public static readonly Color SoftInk = new(0.82f, 0.86f, 0.92f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    public static readonly Color Go = new(0.2f, 0.72f, 0.32f);
    public static readonly Color Stop = new(0.86f, 0.2f, 0.18f);
    public static readonly Color Neutral = new(0.3f, 0.36f, 0.46f);
    public static readonly Color Gold = new(1f, 0.76f, 0.18f);
    public static readonly Color Reverse = new(0.95f, 0.62f, 0.12f);

    /// <summary>The dark rim of a label that lies on the 3D scene itself, so it reads on snow and asphalt alike.</summary>
    public static readonly Color Rim = new(0.03f, 0.04f, 0.06f, 0.9f);
}
