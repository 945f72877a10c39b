namespace TightSpot.Desktop.Tests;

/// <summary>A table of cases that each open a window: skipped, with the reason shown, where no window can open.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!GameProcess.CanOpenWindow)
            Skip = "no display and no Xvfb: window tests need one of them";
    }
}
