using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// Lets the player look round the vehicle on show: a drag that begins on the open floor (not on
/// a button or a panel) or a turn of the wheel hands the menu camera from its glide to the orbit
/// camera; the next move of the carousel hands it back, and the camera glides to the new station
/// from wherever the player left it.
/// </summary>
public class LookAroundSwitch : Behaviour
{
    private DriftCamera? _drift;
    private SmoothCameraOrbit? _orbit;
    private Transform? _station;
    private Transform? _camera;

    protected override void OnStart()
    {
        var camera = Runtime.Find(Roster.Objects.Camera)!;
        _drift = camera.GetComponent<DriftCamera>();
        _orbit = camera.GetComponent<SmoothCameraOrbit>();
        _station = _drift?.konumNesne;
        _camera = camera.Transform;
    }

    /// <summary>True while the player, not the carousel, moves the camera.</summary>
    public bool IsLookingAround => _orbit is { Enabled: true };

    protected override void OnFrame()
    {
        if (_drift is null || _orbit is null)
            return;
        if (_drift.konumNesne != _station)
        {
            _station = _drift.konumNesne;
            _orbit.Enabled = false;
            _drift.Enabled = true;
            return;
        }
        if (_orbit.Enabled)
            return;

        var input = Runtime.Input;
        bool wheel = input.ScrollDelta != 0f && !input.GetKey(Key.LeftControl) && !input.GetKey(Key.RightControl);
        bool dragOnFloor = input.GetPointerButtonDown(0) && Runtime.Interface.HitTest(input.PointerPosition) is null;
        if (!wheel && !dragOnFloor || _drift.lookAtTarget is not { } look)
            return;
        _orbit.target = look;
        _orbit.distance = System.Numerics.Vector3.Distance(_camera!.Position, look.Position);
        _drift.Enabled = false;
        _orbit.Enabled = true;
    }
}
