using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// A simpler four-wheel drive through the front wheels only, not tied to the pedal relay: it
/// steers from the on-screen wheel whether or not it is the vehicle the pedals drive.
/// </summary>
public class VarkControl : DriveController
{
    public const float SteerFactor = 14f * 3f;

    public WheelCollider? wcOnSol, wcOnSag, wcArkaSol, wcArkaSag;

    private WheelCollider?[] _front = [];
    private WheelCollider?[] _all = [];

    protected override void OnStart()
    {
        direksiyon = Runtime.Find(Roster.Objects.SteeringObject);
        _front = [wcOnSol, wcOnSag];
        _all = [wcOnSol, wcOnSag, wcArkaSol, wcArkaSag];
    }

    protected override void OnFrame()
    {
        if (gazdurum)
        {
            WheelTorques.Drive(_front, 180f, 0f);
            WheelTorques.Brake(_all, 0f);
        }
        if (geridurum)
        {
            WheelTorques.Drive(_front, -140f, 0f);
            WheelTorques.Brake(_all, 0f);
        }
        else if (frendurum)
        {
            WheelTorques.Drive(_front, 0f, 300f);
            WheelTorques.Brake(_all, 300f);
        }
        if (Idle)
        {
            WheelTorques.Drive(_front, 0f, 2f);
            WheelTorques.Brake(_all, 2f);
        }
        WheelTorques.Steer(wcOnSol, wcOnSag, steeringWheelController!.GetInput() * SteerFactor);
    }
}
