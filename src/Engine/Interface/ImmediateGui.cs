namespace TightSpot.Engine;

/// <summary>The immediate-mode interface: screens that draw their buttons and labels every frame.</summary>
public sealed class ImmediateGui
{
    internal void BeginPass() { }

    internal void EndPass() { }
}
