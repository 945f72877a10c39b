using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// What every drive controller shares: the pedal flags the pedal relay and the buttons set, their
/// six operations, and the steering objects. Each controller turns them into its own torques.
/// </summary>
public abstract class DriveController : Behaviour
{
    public bool gazdurum;
    public bool frendurum;
    public bool geridurum;
    public SceneObject? direksiyon;
    public SteeringWheel? steeringWheelController;

    public void gazaktif() => gazdurum = true;
    public void gazyok() => gazdurum = false;
    public void frenaktif() => frendurum = true;
    public void frenyok() => frendurum = false;
    public void geriaktif() => geridurum = true;
    public void geriyok() => geridurum = false;

    /// <summary>The on-screen wheel on "direksiyonKontrol", or null in a level without one.</summary>
    protected SteeringWheel? FindSteeringWheel() => Runtime.Find(Roster.Objects.SteeringWheel)?.GetComponent<SteeringWheel>();

    /// <summary>No pedal held: the controller's idle brakes apply.</summary>
    protected bool Idle => !gazdurum && !frendurum && !geridurum;
}
