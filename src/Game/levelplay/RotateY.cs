using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Turns its object about the world's vertical axis at one degree a second of game time.</summary>
public class RotateY : Behaviour
{
    // Turning about the world's up first is the same as adding to the yaw with pitch and roll kept.
    protected override void OnFrame() => Transform.Rotation = Rotations.Euler(0f, Runtime.Time.ScaledFrameTime, 0f) * Transform.Rotation;
}
