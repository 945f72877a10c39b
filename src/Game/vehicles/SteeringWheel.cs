using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The on-screen steering wheel on "direksiyonKontrol". A finger (or the mouse) winds it round its
/// centre up to ±<see cref="maxAngle"/>; keys and a gamepad turn it through <see cref="TurnToward"/>.
/// Let go, it springs back at a fixed rate of real time, so it feels the same at any frame rate.
/// Every frame it also moves the camera anchor to the vehicle's straight, far-left or far-right
/// position, forward or reversing.
/// </summary>
public class SteeringWheel : Behaviour
{
    /// <summary>From this wheel angle on (either way) the camera swings to that side.</summary>
    public const float SideBand = 180f;

    /// <summary>
    /// <see cref="wheelFreeSpeed"/> is the spring-back of one sixtieth of a second: the wheel was
    /// tuned as a step per frame at 60 frames a second, and now returns at that same rate whatever
    /// the frame rate.
    /// </summary>
    public const float SpringBackFramesPerSecond = 60f;

    /// <summary>The wheel's lock either way at creation, in degrees.</summary>
    public const float FullLock = 500f;

    public UiImage? steeringWheel;
    public float maxAngle = FullLock;
    public float wheelFreeSpeed;
    /// <summary>
    /// How quickly this vehicle's wheel turns under the keys and springs back, against a car's: a
    /// bus or a truck steers heavier, so its wheel winds and returns more slowly. From the scene set-up.
    /// </summary>
    public float rateScale = 1f;
    public float centerDeadZoneRadius = 5f;
    public bool Interactable = true;
    private UiRect? wheelRect;
    private UiGroup? canvasGroup;
    private float wheelAngle;
    private float wheelTempAngle;
    private float wheelNewAngle;
    private bool isHold;
    private Vector2 wheelCenter;
    private Vector2 touchPos;
    private PointerEvents? eventTrigger;
    public SceneObject? konumnesnesi;
    public SceneObject? arac;
    public Vector3 tir_normal, tir_normal_geri, tir_sol, tir_sol_geri, tir_sag, tir_sag_geri;
    public Vector3 kamyon18konum_normal, kamyon18konum_normal_geri, kamyon18konum_sol, kamyon18konum_sol_geri, kamyon18konum_sag, kamyon18konum_sag_geri;
    public Vector3 hback_normal, hback_normal_geri, hback_sol, hback_sol_geri, hback_sag, hback_sag_geri;
    public int tekerSayisi;
    public string aracne = "";
    private Vector3 minibus_normal, minibus_normal_geri, minibus_sol, minibus_sol_geri, minibus_sag, minibus_sag_geri;
    private Vector3 minikamyon_normal, minikamyon_normal_geri, minikamyon_sol, minikamyon_sol_geri, minikamyon_sag, minikamyon_sag_geri;
    private Vector3 pickup_normal, pickup_normal_geri, pickup_sol, pickup_sol_geri, pickup_sag, pickup_sag_geri;
    private Vector3 sedan_normal, sedan_normal_geri, sedan_sol, sedan_sol_geri, sedan_sag, sedan_sag_geri;
    private Vector3 klasik_normal, klasik_normal_geri, klasik_sol, klasik_sol_geri, klasik_sag, klasik_sag_geri;
    private Vector3 midibus_normal, midibus_normal_geri, midibus_sol, midibus_sol_geri, midibus_sag, midibus_sag_geri;
    private Vector3 kamyon_normal, kamyon_normal_geri, kamyon_sol, kamyon_sol_geri, kamyon_sag, kamyon_sag_geri;
    public Vector3 kasalitir_normal, kasalitir_normal_geri, kasalitir_sol, kasalitir_sol_geri, kasalitir_sag, kasalitir_sag_geri;

    // Keys and the gamepad hold the wheel for a frame by turning it; see TurnToward.
    private bool _turnedByKeys;

    // Which pointer holds the wheel (the mouse has two), and which side of the centre the finger
    // was on at the last update: a finger exactly above or below the centre keeps that side.
    private int _holdingPointer;
    private bool _fingerOnRight;

    protected override void OnStart()
    {
        wheelFreeSpeed = 19f;
        WriteAnchorTable();
        wheelRect = steeringWheel!.Owner.GetComponent<UiRect>();
        canvasGroup = steeringWheel.Owner.GetComponent<UiGroup>();
        wheelCenter = wheelRect!.ScreenPosition;
        SetupListeners();
    }

    public void SetupListeners()
    {
        eventTrigger = steeringWheel!.Owner.GetComponent<PointerEvents>();
        eventTrigger!.Pressed += OnPressed;
        eventTrigger.Dragged += OnDragged;
        eventTrigger.DragEnded += OnDragEnded;
        // A press that ends without a drag must let go of the wheel too, or a click would leave
        // it held where it stood, deaf to the keys.
        eventTrigger.Released += OnDragEnded;
    }

    private void OnPressed(PointerEventData data)
    {
        data.Use();
        if (isHold)
            return;
        // The wheel may have moved since the level started (a resized or fullscreen window
        // rescales the interface): its centre is read afresh for every press.
        wheelCenter = wheelRect!.ScreenPosition;
        isHold = true;
        _holdingPointer = data.PointerId;
        touchPos = data.Position;
        wheelTempAngle = AngleFromUp(touchPos - wheelCenter);
        _fingerOnRight = touchPos.X >= wheelCenter.X;
    }

    private void OnDragged(PointerEventData data)
    {
        data.Use();
        if (data.PointerId == _holdingPointer)
            touchPos = data.Position;
    }

    private void OnDragEnded(PointerEventData data)
    {
        if (data.PointerId == _holdingPointer)
            isHold = false;
    }

    /// <summary>
    /// Turns the wheel toward <paramref name="angle"/> by at most <paramref name="maxStep"/>
    /// degrees, within the same limit, as keys and a gamepad do. The wheel counts as held for the
    /// frame, so it springs back only once the turning stops; a finger on it takes precedence.
    /// </summary>
    public void TurnToward(float angle, float maxStep)
    {
        _turnedByKeys = true;
        if (isHold || !Interactable)
            return;
        float goal = Math.Clamp(angle, -maxAngle, maxAngle);
        wheelAngle += Math.Clamp(goal - wheelAngle, -maxStep, maxStep);
    }

    protected override void OnFrame()
    {
        MoveCameraAnchor();
        // Turned by keys since the last step: held, whichever of the two ran first this frame.
        bool turnedByKeys = _turnedByKeys;
        _turnedByKeys = false;

        if (isHold)
        {
            if (Interactable)
                FollowFinger();
        }
        else if (!turnedByKeys && wheelAngle != 0f)
        {
            float step = SpringBackStep(Runtime.Time.UnscaledDeltaTime);
            if (MathF.Abs(step) > MathF.Abs(wheelAngle))
            {
                // Back at the centre; the picture catches up next frame.
                wheelAngle = 0f;
                return;
            }
            wheelAngle += wheelAngle > 0f ? -step : step;
        }
        wheelRect!.Transform.LocalRotation = Rotations.Euler(0f, 0f, -wheelAngle);
    }

    // Only the change of the finger's angle counts, signed by the side of the centre it is on,
    // so a clockwise circle always adds and the wheel winds through several turns.
    private void FollowFinger()
    {
        wheelNewAngle = AngleFromUp(touchPos - wheelCenter);
        // Exactly above or below the centre the finger is on neither side: it stays on the one it
        // came from, so landing there counts forwards like any other point.
        bool onRight = touchPos.X > wheelCenter.X || (touchPos.X == wheelCenter.X && _fingerOnRight);
        if (Vector2.Distance(touchPos, wheelCenter) > centerDeadZoneRadius)
            wheelAngle += TurnBetween(wheelTempAngle, _fingerOnRight, wheelNewAngle, onRight);
        _fingerOnRight = onRight;
        if (wheelAngle > maxAngle)
            wheelAngle = maxAngle;
        else if (wheelAngle < -maxAngle)
            wheelAngle = -maxAngle;
        wheelTempAngle = wheelNewAngle;
    }

    /// <summary>How far, in degrees, the wheel springs back toward the centre in <paramref name="seconds"/> of real time.</summary>
    public float SpringBackStep(float seconds) => wheelFreeSpeed * rateScale * SpringBackFramesPerSecond * seconds;

    /// <summary>The steering input in −1..1, in hundredths.</summary>
    public float GetInput() => (float)(Math.Round(wheelAngle * 100.0 / maxAngle, MidpointRounding.ToEven) / 100.0);

    public int GetAngle() => (int)MathF.Floor(wheelAngle);

    public bool isPressed() => isHold;

    private void MoveCameraAnchor()
    {
        if (AnchorSet() is not { } set)
            return;
        DriveController controller = tekerSayisi switch
        {
            4 => arac!.GetComponent<aracKontrol_4teker>()!,
            10 => arac!.GetComponent<aracKontrol_10teker>()!,
            _ => arac!.GetComponent<aracKontrol_18teker>()!,
        };
        bool reversing = controller.geridurum;
        var position = wheelAngle >= SideBand ? (reversing ? set.sag_geri : set.sag)
            : wheelAngle <= -SideBand ? (reversing ? set.sol_geri : set.sol)
            : reversing ? set.normal_geri : set.normal;
        konumnesnesi!.Transform.LocalPosition = position;
    }

    /// <summary>The anchor set of the wired vehicle among those of its wheel count, or null.</summary>
    private CameraAnchorTable.Set? AnchorSet() => (tekerSayisi, aracne) switch
    {
        (4, "hback") => new(hback_normal, hback_normal_geri, hback_sol, hback_sol_geri, hback_sag, hback_sag_geri),
        (4, "minibus") => new(minibus_normal, minibus_normal_geri, minibus_sol, minibus_sol_geri, minibus_sag, minibus_sag_geri),
        (4, "minikamyon") => new(minikamyon_normal, minikamyon_normal_geri, minikamyon_sol, minikamyon_sol_geri, minikamyon_sag, minikamyon_sag_geri),
        (4, "pickup") => new(pickup_normal, pickup_normal_geri, pickup_sol, pickup_sol_geri, pickup_sag, pickup_sag_geri),
        (4, "sedan") => new(sedan_normal, sedan_normal_geri, sedan_sol, sedan_sol_geri, sedan_sag, sedan_sag_geri),
        (4, "klasik") => new(klasik_normal, klasik_normal_geri, klasik_sol, klasik_sol_geri, klasik_sag, klasik_sag_geri),
        (4, "midibus") => new(midibus_normal, midibus_normal_geri, midibus_sol, midibus_sol_geri, midibus_sag, midibus_sag_geri),
        (10, "kamyon") => new(kamyon_normal, kamyon_normal_geri, kamyon_sol, kamyon_sol_geri, kamyon_sag, kamyon_sag_geri),
        (10, "tir") => new(tir_normal, tir_normal_geri, tir_sol, tir_sol_geri, tir_sag, tir_sag_geri),
        (18, "kasali_kamyon") => new(kamyon18konum_normal, kamyon18konum_normal_geri, kamyon18konum_sol, kamyon18konum_sol_geri, kamyon18konum_sag, kamyon18konum_sag_geri),
        (18, "kasali_tir") => new(kasalitir_normal, kasalitir_normal_geri, kasalitir_sol, kasalitir_sol_geri, kasalitir_sag, kasalitir_sag_geri),
        _ => null,
    };

    // Written over whatever the scene set-up gave.
    private void WriteAnchorTable()
    {
        (hback_normal, hback_normal_geri, hback_sol, hback_sol_geri, hback_sag, hback_sag_geri) = CameraAnchorTable.Hback;
        (minibus_normal, minibus_normal_geri, minibus_sol, minibus_sol_geri, minibus_sag, minibus_sag_geri) = CameraAnchorTable.Minibus;
        (minikamyon_normal, minikamyon_normal_geri, minikamyon_sol, minikamyon_sol_geri, minikamyon_sag, minikamyon_sag_geri) = CameraAnchorTable.Minikamyon;
        (pickup_normal, pickup_normal_geri, pickup_sol, pickup_sol_geri, pickup_sag, pickup_sag_geri) = CameraAnchorTable.Pickup;
        (sedan_normal, sedan_normal_geri, sedan_sol, sedan_sol_geri, sedan_sag, sedan_sag_geri) = CameraAnchorTable.Sedan;
        (klasik_normal, klasik_normal_geri, klasik_sol, klasik_sol_geri, klasik_sag, klasik_sag_geri) = CameraAnchorTable.Klasik;
        (midibus_normal, midibus_normal_geri, midibus_sol, midibus_sol_geri, midibus_sag, midibus_sag_geri) = CameraAnchorTable.Midibus;
        (kamyon_normal, kamyon_normal_geri, kamyon_sol, kamyon_sol_geri, kamyon_sag, kamyon_sag_geri) = CameraAnchorTable.Kamyon;
        (tir_normal, tir_normal_geri, tir_sol, tir_sol_geri, tir_sag, tir_sag_geri) = CameraAnchorTable.Tir;
        (kamyon18konum_normal, kamyon18konum_normal_geri, kamyon18konum_sol, kamyon18konum_sol_geri, kamyon18konum_sag, kamyon18konum_sag_geri) = CameraAnchorTable.KasaliKamyon;
        (kasalitir_normal, kasalitir_normal_geri, kasalitir_sol, kasalitir_sol_geri, kasalitir_sag, kasalitir_sag_geri) = CameraAnchorTable.KasaliTir;
    }

    /// <summary>
    /// The clockwise turn of a finger that went from <paramref name="from"/> to <paramref name="to"/>
    /// degrees from straight up. On the right half the angle from up grows clockwise, on the left
    /// half it shrinks; a move that crosses from one half to the other is split where it crosses,
    /// at the top (0°) or the bottom (180°), so the halves meet without a jump or a lost step.
    /// </summary>
    private static float TurnBetween(float from, bool fromRight, float to, bool toRight)
    {
        if (fromRight == toRight)
            return fromRight ? to - from : from - to;
        float crossing = from + to > 180f ? 180f : 0f;
        float first = fromRight ? crossing - from : from - crossing;
        float second = toRight ? to - crossing : crossing - to;
        return first + second;
    }

    private static float AngleFromUp(Vector2 direction)
    {
        float length = direction.Length();
        if (length < 1e-5f)
            return 0f;
        return MathF.Acos(Math.Clamp(direction.Y / length, -1f, 1f)) * Rotations.RadiansToDegrees;
    }
}
