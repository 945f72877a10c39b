using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>Turns a showroom turntable slowly round, so the vehicle on it shows every side.</summary>
internal sealed class Turntable : Behaviour
{
    /// <summary>Degrees a second: a full turn in half a minute.</summary>
    public float Rate { get; set; } = 12f;

    private float _yaw;

    protected override void OnStart() => _yaw = Transform.LocalEulerAngles.Y;

    protected override void OnFrame()
    {
        _yaw = Rotations.Wrap360(_yaw + Rate * Runtime.Time.DeltaTime);
        Transform.LocalRotation = Rotations.Euler(0f, _yaw, 0f);
    }
}
