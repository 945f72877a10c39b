using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>A box that drives forward and turns at a set rate: what the screenshot test watches turn.</summary>
public sealed class TestCar : Behaviour
{
    /// <summary>Metres a second along the car's forward.</summary>
    public float Speed { get; set; } = 4f;

    /// <summary>Degrees a second of yaw; positive turns right, as the steering wheel does.</summary>
    public float TurnRate { get; set; }

    protected override void OnFrame()
    {
        float dt = Runtime.Time.DeltaTime;
        Transform.Rotate(new System.Numerics.Vector3(0f, TurnRate * dt, 0f));
        Transform.Translate(System.Numerics.Vector3.UnitZ * (Speed * dt));
    }
}
