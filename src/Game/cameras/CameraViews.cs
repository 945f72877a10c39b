using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The player's choice of view, laid over the level camera: a camera of its own, drawn instead of
/// the level camera while a view other than the follow camera shows. The level camera keeps
/// running underneath untouched, so switching back is instant and no game value depends on the
/// view. The camera view key (C unless the player chose another; the gamepad's north button) cycles the driving views and the choice is stored; in
/// a paused level the same key frees an orbit round the vehicle, forgotten when play resumes.
/// </summary>
public class CameraViews : Behaviour
{
    /// <summary>How high above its target the top-down view hangs at the least, in metres.</summary>
    public const float TopDownMinimumHeight = 16f;

    /// <summary>How far from the vehicle towards its bay the top-down view centres at the most, in metres.</summary>
    public const float TopDownFurthestPull = 10f;

    /// <summary>How far the reversing view rides above the vehicle's back and how far back it looks.</summary>
    public const float ReversingHeight = 2.4f;
    public const float ReversingLookBack = 5f;

    private const float Glide = 6f;

    /// <summary>How much higher than its aim the paused orbit rides, per metre of distance.</summary>
    public const float OrbitRise = 0.4f;

    /// <summary>The vehicle, the level camera with its side view, the level controller and the keyboard gear.</summary>
    public Transform? vehicle;
    public DriftCamera_normal? levelCamera;
    public mainKontrol3? level;
    public KeyboardDriving? keyboard;
    public DriveController? drive;

    /// <summary>The body whose back the reversing view watches (the trailer of a rig), and that back in its frame.</summary>
    public Transform? rearBody;
    public Vector3 rearPoint;

    private Camera? _camera;
    private SmoothCameraOrbit? _orbit;
    private Transform? _bay;
    private float _topDownYaw;
    private CameraView _shown = CameraView.Follow;
    private bool _orbitWanted;

    /// <summary>The driving view the player chose (stored).</summary>
    public CameraView Chosen { get; private set; }

    /// <summary>What is on screen now: the chosen view, the orbit while paused, or the follow camera where a view has nothing to show.</summary>
    public CameraView Showing => _shown;

    protected override void OnStart()
    {
        _camera = Owner.GetComponent<Camera>();
        _orbit = Owner.GetComponent<SmoothCameraOrbit>();
        Chosen = DrivingAids.View(Runtime.Preferences);
        int stage = Runtime.Preferences.GetInt(Roster.Keys.StageNumber);
        _bay = Runtime.Find(stage switch { 2 => Roster.Objects.StageMarker2, 3 => Roster.Objects.StageMarker3, _ => Roster.Objects.StageMarker1 })?.Transform;
        Show(Wanted(), snap: true);
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (ControlBindings.Pressed(input, ControlAction.CameraView) || input.GetGamepadButtonDown(GamepadButton.North))
        {
            if (Paused)
                _orbitWanted = !_orbitWanted;
            else
            {
                Chosen = (CameraView)(((int)Chosen + 1) % (int)CameraView.Orbit);
                DrivingAids.SetView(Runtime.Preferences, Chosen);
            }
        }
        if (!Paused)
            _orbitWanted = false;
    }

    private bool Paused => level is { menuaktifmi: true };

    private bool Reversing => KeyboardDriving.Backing(keyboard, drive);

    private CameraView Wanted()
    {
        if (_orbitWanted)
            return CameraView.Orbit;
        return Chosen switch
        {
            CameraView.Reversing when !Reversing => CameraView.Follow,
            CameraView.Side when levelCamera?.sideView is null => CameraView.Follow,
            _ => Chosen,
        };
    }

    // After the level camera has moved for this frame, so the view is the last word on the picture.
    protected override void OnAfterFrame()
    {
        var wanted = Wanted();
        Show(wanted, snap: wanted != _shown);
    }

    private void Show(CameraView view, bool snap)
    {
        if (view != _shown && view == CameraView.Orbit && _orbit is not null)
        {
            // The orbit takes up from wherever the picture is.
            var from = Runtime.RenderSettings.DrawingCamera?.Transform ?? Transform;
            Transform.SetPositionAndRotation(from.Position, from.Rotation);
            _orbit.distance = Vector3.Distance(from.Position, vehicle?.Position ?? from.Position);
        }
        if (_orbit is not null)
            _orbit.Enabled = view == CameraView.Orbit;
        if (view == CameraView.TopDown && (snap || _shown != CameraView.TopDown) && vehicle is not null)
            _topDownYaw = MathF.Atan2(vehicle.Forward.X, vehicle.Forward.Z) * Rotations.RadiansToDegrees;
        _shown = view;
        if (_camera is not null)
            _camera.Enabled = view != CameraView.Follow;
        if (vehicle is null)
            return;
        float t = snap ? 1f : Math.Clamp(Runtime.Time.UnscaledDeltaTime * Glide, 0f, 1f);
        switch (view)
        {
            case CameraView.TopDown:
                var (position, rotation) = TopDownPose(vehicle.Position, _bay?.Position ?? vehicle.Position, _topDownYaw, _camera?.FieldOfView ?? 55f);
                Transform.SetPositionAndRotation(Vector3.Lerp(Transform.Position, position, t), rotation);
                break;
            case CameraView.Reversing:
                var body = rearBody ?? vehicle;
                var back = body.TransformPoint(rearPoint);
                var away = back - vehicle.Position;
                away.Y = 0f;
                away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -vehicle.Forward;
                var eye = back + Vector3.UnitY * ReversingHeight - away * 0.8f;
                Transform.Position = Vector3.Lerp(Transform.Position, eye, t);
                Transform.LookAt(new Vector3(back.X, vehicle.Position.Y - 0.5f, back.Z) + away * ReversingLookBack);
                break;
            case CameraView.Side:
                var side = levelCamera!.sideView!;
                Transform.SetPositionAndRotation(side.Position, side.Rotation);
                break;
            case CameraView.Orbit when _orbit is not null:
                // The panel fills the middle of the screen: the orbit rides higher than its aim,
                // so the vehicle shows in the open band below the panel while it turns round it.
                _orbit.targetOffset = new Vector3(0f, -OrbitRise * Vector3.Distance(Transform.Position, vehicle.Position), 0f);
                break;
        }
    }

    /// <summary>
    /// Straight down over the middle of the vehicle and its bay, high enough that both fit the
    /// picture with room round them; a bay far off only pulls the view part of the way, so the
    /// vehicle never shrinks to a dot. The top of the picture faces <paramref name="yaw"/>.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) TopDownPose(Vector3 vehicle, Vector3 bay, float yaw, float fieldOfView)
    {
        var towardBay = (bay - vehicle) / 2f;
        towardBay.Y = 0f;
        if (towardBay.Length() > TopDownFurthestPull)
            towardBay = Vector3.Normalize(towardBay) * TopDownFurthestPull;
        float halfSpan = towardBay.Length() + 6f;
        float height = MathF.Max(TopDownMinimumHeight, halfSpan / MathF.Tan(fieldOfView * 0.5f * Rotations.DegreesToRadians));
        return (vehicle + towardBay + Vector3.UnitY * height, Rotations.Euler(90f, yaw, 0f));
    }
}
