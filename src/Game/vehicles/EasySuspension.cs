using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Sets up every wheel under its object from one natural frequency and damping ratio, so each
/// spring follows the weight its wheel carries: a heavy end gets a stiffer spring and the whole
/// vehicle rides at the same frequency. It also lifts each wheel's force point to near the centre
/// of mass's height (less body roll) and sizes the travel so the wheel rests at its target.
/// </summary>
public class EasySuspension : Behaviour
{
    public float naturalFrequency = 10f;
    public float dampingRatio = 0.8f;
    public float forceShift = 0.03f;
    public bool setSuspensionDistance = true;
    private RigidBody? m_Rigidbody;

    private readonly List<WheelCollider> _wheels = new();

    protected override void OnStart() => m_Rigidbody = Owner.GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        float gravity = Runtime.Physics.Settings.Gravity.Length();
        _wheels.Clear();
        Owner.GetComponentsInChildren(_wheels);
        foreach (var wheel in _wheels)
        {
            float m = wheel.sprungMass;
            var suspension = wheel.suspensionSpring;
            suspension.spring = naturalFrequency * (MathF.Sqrt(m) * (MathF.Sqrt(m) * naturalFrequency));
            suspension.damper = 2f * dampingRatio * MathF.Sqrt(suspension.spring * m);
            wheel.suspensionSpring = suspension;

            var p = Transform.InverseTransformPoint(wheel.Transform.Position);
            wheel.forceAppPointDistance = m_Rigidbody!.centerOfMass.Y - p.Y + wheel.radius - forceShift;

            // A wheel that carries nothing (or a frequency of 0) has no spring to size a travel by:
            // the division would put infinity or NaN into the physics, so its travel stays.
            if (suspension.targetPosition > 0f && setSuspensionDistance && suspension.spring > 0f)
                wheel.suspensionDistance = m * gravity / (suspension.targetPosition * suspension.spring);
        }
    }
}
