using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>Puts a wheel's model where its wheel collider says the wheel is: sprung, steered and rolling.</summary>
internal sealed class WheelModel : Behaviour
{
    public WheelCollider? Wheel { get; set; }

    protected override void OnAfterFrame()
    {
        if (Wheel is null)
            return;
        Wheel.GetWorldPose(out var position, out var rotation);
        Transform.SetPositionAndRotation(position, rotation);
    }
}
