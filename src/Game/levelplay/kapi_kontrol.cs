using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A barrier gate's trigger: while the vehicle stands in it, the arm lifts about its own x axis at
/// 50° a second until its angle wraps past 0. It never comes back down. A vehicle in its grace
/// period after a hit carries no parking tag, so the gate does not see it come or go.
/// </summary>
public class kapi_kontrol : Behaviour
{
    /// <summary>Degrees a second the arm turns.</summary>
    public const float LiftSpeed = 50f;

    /// <summary>The arm moves only while its local x angle (0..360) is at most this.</summary>
    public const float StopAngle = 355f;

    public SceneObject? kapinesne;
    public int kontrol;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Roster.Tags.ParkingVehicle))
            kontrol = 1;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag(Roster.Tags.ParkingVehicle))
            kontrol = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (kontrol != 1)
            return;
        var arm = kapinesne!.Transform;
        if (Rotations.ToEuler(arm.LocalRotation).X <= StopAngle)
            arm.Rotate(new Vector3(-LiftSpeed * Runtime.Time.FixedDeltaTime, 0f, 0f));
    }
}
