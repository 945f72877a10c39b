using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// The start countdown loosens the camera by writing the smoothing of a <see cref="DriftCamera"/>
/// on "arabaKam", but a level is driven by its <see cref="DriftCamera_normal"/>. The level camera
/// object carries a switched-off <see cref="DriftCamera"/> for the countdown to write to, and this
/// passes each new value on to the camera that moves, so the camera creeps in behind the car
/// during the count and catches up at "GO!".
/// </summary>
internal sealed class CountdownSmoothing : Behaviour
{
    private DriftCamera? _written;
    private DriftCamera_normal? _driving;
    private float _seen;

    // Taken before anything starts, so the countdown's first value already counts as new.
    protected override void OnWake()
    {
        _written = Owner.GetComponent<DriftCamera>();
        _driving = Owner.GetComponent<DriftCamera_normal>();
        _seen = _written?.smoothing ?? 0f;
    }

    // Ahead of the camera's own step: this object's behaviours run in the order they were added.
    protected override void OnPhysicsStep() => PassOn();

    protected override void OnFrame() => PassOn();

    private void PassOn()
    {
        if (_written is null || _driving is null || _written.smoothing == _seen)
            return;
        _seen = _written.smoothing;
        _driving.smoothing = _seen;
    }
}
