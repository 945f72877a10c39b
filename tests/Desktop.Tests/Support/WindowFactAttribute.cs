namespace TightSpot.Desktop.Tests;

/// <summary>A test that opens a window: skipped, with the reason shown, where no window can open.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.CanOpenWindow)
            Skip = "no display and no Xvfb: window tests need one of them";
    }
}
