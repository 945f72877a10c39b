using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Puts a visible wheel model where its wheel collider's wheel is: on the ground under the
/// suspension when it touches, hanging at full travel when it does not, steered and rolling.
/// </summary>
public class WheelAlignScript : Behaviour
{
    /// <summary>Degrees of roll a second per revolution a minute (360° ÷ 60 s).</summary>
    public const float DegreesPerSecondPerRpm = 6f;

    public WheelCollider? CorrespondingCollider;

    /// <summary>The rolling angle in degrees, kept in 0..360 so that hours of driving lose no precision.</summary>
    public float RotationValue;

    protected override void OnFrame()
    {
        var wheel = CorrespondingCollider!;
        // Where nothing draws the level (the headless game) the model need not follow: finding
        // the ground under it took a ray a wheel a frame, a fifth of a headless frame.
        if (Runtime.RenderSettings.Presented)
            Place(wheel);
        RotationValue = Rotations.Wrap360(RotationValue + wheel.rpm * DegreesPerSecondPerRpm * Runtime.Time.DeltaTime);
    }

    private void Place(WheelCollider wheel)
    {
        var mount = wheel.Transform;
        var centre = mount.TransformPoint(wheel.Center);
        var up = mount.Up;
        // The vehicle's own body (and a hitched trailer) is not ground.
        if (Runtime.Physics.RayCast(centre, -up, wheel.suspensionDistance + wheel.radius, out var hit, wheel.AttachedBody))
            Transform.Position = hit.Point + up * wheel.radius;
        else
            Transform.Position = centre - up * wheel.suspensionDistance;
        Transform.Rotation = mount.Rotation * Rotations.Euler(RotationValue, wheel.steerAngle, 0f);
    }
}
