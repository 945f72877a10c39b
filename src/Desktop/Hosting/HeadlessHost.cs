using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>The game without a window, a GPU or a sound device: fixed-length frames, as fast as the machine goes.</summary>
internal sealed class HeadlessHost(Runtime runtime, float frameSeconds) : GameHost(runtime)
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public override bool HasWindow => false;

    protected override float BeginFrame() => frameSeconds;
}
