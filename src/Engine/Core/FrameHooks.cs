namespace TightSpot.Engine;

/// <summary>The hooks of the runtime's passes over every behaviour, in each frame or physics step.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    AfterFrame = 4,
    InterfacePass = 8,
}
