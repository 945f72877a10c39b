namespace TightSpot.Desktop.Tests;

/// <summary>A test that sends real X input to a window of its own: skipped, with the reason shown, without Xvfb, xdotool or ImageMagick.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        if (!LiveGame.CanRun)
            Skip = "real input tests need Xvfb, xdotool and ImageMagick's import";
    }
}
