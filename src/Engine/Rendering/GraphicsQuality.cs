namespace TightSpot.Engine;

/// <summary>
/// How much the host spends on the picture. Low is the software renderer's: blob shadows, no
/// anti-aliasing, the 3D scale lowered while the frame rate is short. High is a graphics card's:
/// real shadows, 4× anti-aliasing, the scene at full size. Automatic picks one from the renderer.
/// The numbers are what the preference store keeps.
/// </summary>
public enum GraphicsQuality
{
    Automatic = 0,
    Low = 1,
    High = 2,
}
