using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>Writes one case of a drive controller's constants to a group of wheels.</summary>
internal static class WheelTorques
{
    public static void Drive(WheelCollider?[] wheels, float motorTorque, float brakeTorque)
    {
        foreach (var wheel in wheels)
        {
            wheel!.motorTorque = motorTorque;
            wheel.brakeTorque = brakeTorque;
        }
    }

    /// <summary>Brakes only: the wheels keep whatever motor torque they had.</summary>
    public static void Brake(WheelCollider?[] wheels, float brakeTorque)
    {
        foreach (var wheel in wheels)
            wheel!.brakeTorque = brakeTorque;
    }

    public static void Steer(WheelCollider? left, WheelCollider? right, float steerAngle)
    {
        left!.steerAngle = steerAngle;
        right!.steerAngle = steerAngle;
    }
}
