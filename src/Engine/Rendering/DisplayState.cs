namespace TightSpot.Engine;

/// <summary>
/// How the player wants the game shown: what the game's settings ask of the window, and the one
/// change the window makes by itself (a fullscreen key), for the game to keep. The host reads it
/// each frame and applies what changed.
/// </summary>
public sealed class DisplayState
{
    /// <summary>Fullscreen (true) or windowed.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>The share of the window's size the 3D scene draws at, or null to let the frame rate choose.</summary>
    public float? RenderScale { get; set; }

    /// <summary>The graphics preset: shadows, anti-aliasing and the scale, or automatic to let the renderer choose.</summary>
    public GraphicsQuality Graphics { get; set; }
}
