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

    /// <summary>How high the top-down view climbs at the most to take in the vehicle and its bay, in metres.</summary>
    public const float TopDownMaximumHeight = 140f;

    /// <summary>How far the reversing view rides above the back of the body it watches, how far ahead of it, and how far back it looks.</summary>
    public const float ReversingHeight = 2.4f;
    public const float ReversingAhead = 1.2f;
    public const float ReversingLookBack = 6f;

    /// <summary>
    /// Where the reversing view keeps the top of the back, as a share of the picture's height from
    /// its bottom (the player judges the room left behind against it), and how far under the
    /// picture's top at the least it keeps what it aims at (the bay), clear of the clock.
    /// </summary>
    public const float ReversingBackInPicture = 0.15f;
    public const float ReversingAimUnderTop = 0.25f;

    /// <summary>How far off the reversing view turns to keep a bay that lies behind in the picture, in metres.</summary>
    public const float ReversingBayReach = 45f;

    private const float Glide = 6f;

    /// <summary>How fast the picture beside an open panel swings round the vehicle, degrees a second of real time.</summary>
    public const float FinishTurn = 9f;

    /// <summary>Where the vehicle sits in the picture beside an open panel, as a share of the screen's width from the left: clear of the panel.</summary>
    public const float FinishScreenX = 0.3f;

    /// <summary>How opaque the pause panel is while the player looks round the vehicle: enough to find its buttons.</summary>
    public const float PanelWhileLooking = 0.22f;

    /// <summary>The vehicle, the level camera with its side view, the level controller and the keyboard gear.</summary>
    public Transform? vehicle;
    public DriftCamera_normal? levelCamera;
    public mainKontrol3? level;
    public KeyboardDriving? keyboard;
    public DriveController? drive;

    /// <summary>The body whose back the reversing view watches (the trailer of a rig), that back in its frame, and how far the back's top edge stands over it.</summary>
    public Transform? rearBody;
    public Vector3 rearPoint;
    public float rearTop;

    /// <summary>Each stage's bay: its middle on the ground turned to its heading (z toward its back), and its width and length.</summary>
    public Transform?[] bayFrames = new Transform?[3];
    public Vector2[] baySizes = new Vector2[3];

    /// <summary>How far the vehicle (and its trailer) reaches from its middle, for framing it from above.</summary>
    public float vehicleReach = 3f;

    /// <summary>
    /// The part of the picture the interface leaves clear, as fractions of the screen from its
    /// bottom-left corner: between the wheel and the pedals, under the clock. The top-down view
    /// frames the vehicle and its bay inside it.
    /// </summary>
    public Vector2 clearMin = new(0.22f, 0.06f);
    public Vector2 clearMax = new(0.78f, 0.86f);

    /// <summary>The pause panel, which turns see-through while the player looks round the vehicle.</summary>
    public UiGroup? panel;

    /// <summary>The start countdown's disc: while it shows, the top-down view keeps the vehicle and its bay below it.</summary>
    public UiRect? countdown;

    /// <summary>How far under the countdown's disc the clear part ends, as a fraction of the screen's height.</summary>
    public const float UnderCountdown = 0.03f;

    private Camera? _camera;
    private SmoothCameraOrbit? _orbit;
    private ReplayPlayer? _replay;
    private Transform? _bay;
    private Vector2 _baySize;
    private readonly Vector3[] _framed = new Vector3[8];
    private CameraView _shown = CameraView.Follow;
    private bool _orbitWanted;
    private float _finishAngle;

    /// <summary>The driving view the player chose (stored).</summary>
    public CameraView Chosen { get; private set; }

    /// <summary>What is on screen now: the chosen view, the orbit while paused, or the follow camera where a view has nothing to show.</summary>
    public CameraView Showing => _shown;

    /// <summary>The stored stage's bay (its middle on the ground), once started; null where the level has none.</summary>
    public Transform? StageBay => _bay;

    protected override void OnStart()
    {
        _camera = Owner.GetComponent<Camera>();
        _orbit = Owner.GetComponent<SmoothCameraOrbit>();
        _replay = level?.Owner.GetComponent<ReplayPlayer>();
        Chosen = DrivingAids.View(Runtime.Preferences);
        int stage = Math.Clamp(Runtime.Preferences.GetInt(Roster.Keys.StageNumber), 1, 3);
        _bay = bayFrames[stage - 1];
        _baySize = baySizes[stage - 1];
        Show(Wanted(), snap: true);
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        // Behind a panel that freezes play (the tutorial, a replay with a view key of its own) the
        // level's views stay as they are; the paused level's panel has the look round instead.
        bool replaying = _replay is { IsShowing: true };
        bool keyActs = Paused ? !replaying : !mainKontrol3.PlayFrozen(Runtime);
        if (keyActs && (ControlBindings.Pressed(input, ControlAction.CameraView) || input.GetGamepadButtonDown(GamepadButton.North)))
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
        // A panel open over the level (pause, success or failure) stands right of the middle: the vehicle shows beside it.
        if (Paused)
            return CameraView.Finish;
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
        if (panel is not null)
            panel.Alpha = view == CameraView.Orbit ? PanelWhileLooking : 1f;
        if (view == CameraView.Finish && _shown != CameraView.Finish && vehicle is not null)
        {
            // The swing starts from behind the vehicle's shoulder, where the picture was.
            var from = Runtime.RenderSettings.DrawingCamera?.Transform ?? Transform;
            Transform.SetPositionAndRotation(from.Position, from.Rotation);
            var away = from.Position - vehicle.Position;
            _finishAngle = MathF.Atan2(away.X, away.Z) * Rotations.RadiansToDegrees;
            snap = false;
        }
        _shown = view;
        if (_camera is not null)
            _camera.Enabled = view != CameraView.Follow;
        if (vehicle is null)
            return;
        float t = snap ? 1f : Math.Clamp(Runtime.Time.UnscaledDeltaTime * Glide, 0f, 1f);
        switch (view)
        {
            case CameraView.TopDown:
                var (position, rotation) = TopDownPose(Framed(), BayYaw(), _camera?.FieldOfView ?? 55f, Aspect, clearMin, ClearMax());
                Transform.SetPositionAndRotation(Vector3.Lerp(Transform.Position, position, t), rotation);
                break;
            case CameraView.Reversing:
                var (eye, aim) = ReversingPose(rearBody ?? vehicle, rearPoint, rearTop, _bay?.Position, _camera?.FieldOfView ?? 55f);
                Transform.Position = Vector3.Lerp(Transform.Position, eye, t);
                Transform.LookAt(aim);
                break;
            case CameraView.Side:
                var side = levelCamera!.sideView!;
                Transform.SetPositionAndRotation(side.Position, side.Rotation);
                break;
            case CameraView.Finish:
                _finishAngle += FinishTurn * Runtime.Time.UnscaledDeltaTime;
                var (finishEye, finishAim) = FinishPose(vehicle.Position, vehicleReach, _finishAngle, _camera?.FieldOfView ?? 55f, Aspect);
                Transform.Position = Vector3.Lerp(Transform.Position, finishEye, Math.Clamp(Runtime.Time.UnscaledDeltaTime * 1.5f, 0f, 1f));
                Transform.LookAt(finishAim);
                break;
            case CameraView.Orbit when _orbit is not null:
                // The panel has turned see-through: the orbit keeps the vehicle in the middle.
                _orbit.targetOffset = Vector3.Zero;
                break;
        }
    }

    /// <summary>The top of the clear part: under the clock, and under the countdown's disc while it shows.</summary>
    private Vector2 ClearMax()
    {
        if (countdown is null || !countdown.Owner.ActiveInHierarchy || Runtime.Screen.Height <= 0)
            return clearMax;
        Span<Vector2> corners = stackalloc Vector2[4];
        countdown.GetScreenCorners(corners);
        float bottom = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y)) / Runtime.Screen.Height;
        return clearMax with { Y = Math.Clamp(bottom - UnderCountdown, clearMin.Y + 0.1f, clearMax.Y) };
    }

    private float Aspect => Runtime.Screen.Height > 0 ? Runtime.Screen.Width / (float)Runtime.Screen.Height : 16f / 9f;

    /// <summary>The heading of the stage's bay, degrees; the vehicle's own while there is no bay.</summary>
    private float BayYaw()
    {
        var forward = _bay?.Forward ?? vehicle!.Forward;
        return MathF.Atan2(forward.X, forward.Z) * Rotations.RadiansToDegrees;
    }

    /// <summary>The ground points the top-down view keeps in the picture: round the vehicle (and the back of its trailer), and the bay's corners.</summary>
    private Vector3[] Framed()
    {
        var middle = vehicle!.Position;
        var back = (rearBody ?? vehicle).TransformPoint(rearPoint);
        float reach = vehicleReach;
        _framed[0] = middle + new Vector3(reach, 0f, reach);
        _framed[1] = middle - new Vector3(reach, 0f, reach);
        _framed[2] = back + new Vector3(1.5f, 0f, 1.5f);
        _framed[3] = back - new Vector3(1.5f, 0f, 1.5f);
        if (_bay is null)
        {
            for (int i = 4; i < _framed.Length; i++)
                _framed[i] = middle;
            return _framed;
        }
        var half = _baySize / 2f;
        _framed[4] = _bay.TransformPoint(new Vector3(-half.X, 0f, -half.Y));
        _framed[5] = _bay.TransformPoint(new Vector3(half.X, 0f, -half.Y));
        _framed[6] = _bay.TransformPoint(new Vector3(-half.X, 0f, half.Y));
        _framed[7] = _bay.TransformPoint(new Vector3(half.X, 0f, half.Y));
        return _framed;
    }

    /// <summary>
    /// The picture beside an open panel: round the vehicle at <paramref name="angle"/> degrees (0 looking
    /// from its +z side), far enough off to see all of it and a little of the bay, and aimed to the
    /// vehicle's right so that it stands at <see cref="FinishScreenX"/> of the screen, left of the
    /// panel.
    /// </summary>
    public static (Vector3 Eye, Vector3 Aim) FinishPose(Vector3 vehicle, float reach, float angle, float fieldOfView, float aspect)
    {
        float distance = 2.4f * reach + 5f;
        float radians = angle * Rotations.DegreesToRadians;
        var away = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var eye = vehicle + away * distance + Vector3.UnitY * (0.45f * distance);
        var right = Vector3.Cross(Vector3.UnitY, -away);
        float halfWidth = MathF.Tan(fieldOfView * 0.5f * Rotations.DegreesToRadians) * aspect;
        return (eye, vehicle + right * (distance * (0.5f - FinishScreenX) * 2f * halfWidth));
    }

    /// <summary>
    /// Straight down, the top of the picture toward <paramref name="yaw"/> (the bay's back, so the
    /// picture never turns with the vehicle), high enough and shifted so that every one of
    /// <paramref name="points"/> lies inside the clear part of the screen between
    /// <paramref name="clearMin"/> and <paramref name="clearMax"/>; never lower than
    /// <see cref="TopDownMinimumHeight"/> over them, nor higher than <see cref="TopDownMaximumHeight"/>.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) TopDownPose(ReadOnlySpan<Vector3> points, float yaw, float fieldOfView, float aspect,
        Vector2 clearMin, Vector2 clearMax)
    {
        var rotation = Rotations.Euler(90f, yaw, 0f);
        // Screen right and screen up of a camera looking straight down, on the ground.
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float minU = float.MaxValue, maxU = float.MinValue, minV = float.MaxValue, maxV = float.MinValue, ground = float.MinValue;
        foreach (var point in points)
        {
            float u = Vector3.Dot(point, right), v = Vector3.Dot(point, up);
            (minU, maxU, minV, maxV) = (MathF.Min(minU, u), MathF.Max(maxU, u), MathF.Min(minV, v), MathF.Max(maxV, v));
            ground = MathF.Max(ground, point.Y);
        }
        float tan = MathF.Tan(fieldOfView * 0.5f * Rotations.DegreesToRadians);
        // Half the picture's height on the ground must make the clear part as big as the points' spread.
        float halfHeight = MathF.Max((maxV - minV) / (2f * (clearMax.Y - clearMin.Y)), (maxU - minU) / (2f * (clearMax.X - clearMin.X)) / aspect);
        float height = Math.Clamp(halfHeight / tan, TopDownMinimumHeight, TopDownMaximumHeight);
        halfHeight = height * tan;
        float halfWidth = halfHeight * aspect;
        // The points' middle goes to the clear part's middle.
        float u0 = (minU + maxU) / 2f - ((clearMin.X + clearMax.X) / 2f - 0.5f) * 2f * halfWidth;
        float v0 = (minV + maxV) / 2f - ((clearMin.Y + clearMax.Y) / 2f - 0.5f) * 2f * halfHeight;
        var centre = right * u0 + up * v0;
        return (new Vector3(centre.X, ground + height, centre.Z), rotation);
    }

    /// <summary>
    /// Where the reversing view rides and what it aims at: high over the back of
    /// <paramref name="body"/> (the trailer of a rig), along the body's own axis, so it looks down
    /// past the back and not at the side; aimed at the ground behind, or at the bay while that lies
    /// behind the eye within reach, so the bay the player backs into stays in the middle of the
    /// picture until the vehicle stands in it. The view tips down as far as that allows to keep the
    /// top of the back low in the picture.
    /// </summary>
    /// <param name="rearTop">How far the top edge of the back stands over <paramref name="rearPoint"/>.</param>
    /// <param name="fieldOfView">The camera's vertical field of view, in degrees.</param>
    public static (Vector3 Eye, Vector3 Aim) ReversingPose(Transform body, Vector3 rearPoint, float rearTop, Vector3? bay, float fieldOfView)
    {
        var back = body.TransformPoint(rearPoint);
        var middle = body.TransformPoint(rearPoint with { Z = 0f });
        var behind = back - middle;
        behind.Y = 0f;
        behind = behind.LengthSquared() > 1e-6f ? Vector3.Normalize(behind) : -body.Forward;
        // The longer the body, the further ahead of its back and the higher the eye: over a trailer it sees the whole dock.
        float reach = MathF.Abs(rearPoint.Z);
        float ahead = ReversingAhead + 0.25f * reach;
        // Once the bay's middle passes under the back, the eye moves up the body ahead of it, so it never looks away.
        if (bay is { } under)
        {
            var offset = under - back;
            offset.Y = 0f;
            float along = -Vector3.Dot(offset, behind);
            float aside = (offset + along * behind).Length();
            if (along < reach + 1f && aside < 4f)
                ahead = Math.Clamp(along + 1.5f, ahead, reach + 1f);
        }
        var eye = back + Vector3.UnitY * (ReversingHeight + 0.4f * reach) - behind * ahead;
        var ground = new Vector3(back.X, middle.Y - rearPoint.Y, back.Z);
        var aim = ground + behind * ReversingLookBack;
        if (bay is { } goal)
        {
            var toBay = goal - eye;
            toBay.Y = 0f;
            float distance = toBay.Length();
            if (distance > 0.3f && distance < ReversingBayReach)
            {
                // Fully on the bay while it lies within 60° of straight behind the eye, not at all from 90°.
                float facing = Vector3.Dot(toBay / distance, behind);
                aim = Vector3.Lerp(aim, goal, Math.Clamp(facing / 0.5f, 0f, 1f));
            }
        }
        return (eye, TippedToShowBack(eye, aim, back + Vector3.UnitY * rearTop, fieldOfView));
    }

    /// <summary>
    /// The aim turned down in its own vertical plane until <paramref name="topOfBack"/> stands at
    /// <see cref="ReversingBackInPicture"/> of the picture, but no further than keeps the aim
    /// <see cref="ReversingAimUnderTop"/> under the picture's top; never turned up.
    /// </summary>
    private static Vector3 TippedToShowBack(Vector3 eye, Vector3 aim, Vector3 topOfBack, float fieldOfView)
    {
        var look = aim - eye;
        var flat = new Vector3(look.X, 0f, look.Z);
        float across = flat.Length();
        if (across < 1e-3f)
            return aim;
        float halfTan = MathF.Tan(fieldOfView * Rotations.DegreesToRadians / 2f);
        float aimDown = MathF.Atan2(-look.Y, across);
        var toBack = topOfBack - eye;
        float backAlong = Vector3.Dot(new Vector3(toBack.X, 0f, toBack.Z), flat / across);
        // A back the eye has passed or looks away from is not brought into the picture.
        if (backAlong < 0.3f)
            return aim;
        float backDown = MathF.Atan2(-toBack.Y, backAlong);
        // A point θ under the middle of the picture stands at ½ − ½·tan θ / tan(half the field) of its height.
        float wanted = backDown - MathF.Atan((1f - 2f * ReversingBackInPicture) * halfTan);
        float furthest = aimDown + MathF.Atan((1f - 2f * ReversingAimUnderTop) * halfTan);
        float down = MathF.Min(wanted, furthest);
        if (down <= aimDown)
            return aim;
        var turned = flat / across * MathF.Cos(down) - Vector3.UnitY * MathF.Sin(down);
        return eye + turned * look.Length();
    }
}
