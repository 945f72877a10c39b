using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>What the autopilot sees of a level: the car, the wheel, the panels and the countdown.</summary>
internal sealed class LevelView
{
    private readonly mainKontrol3 _level;
    private readonly DriveController _drive;
    private readonly RigidBody _body;
    private readonly WheelCollider[] _front;
    private readonly WheelCollider[] _rear;
    private readonly UiRect _wheelPicture;
    private readonly UiText? _countdown;
    private readonly List<kapi_kontrol> _gates = new();
    private readonly KeyboardDriving _keys;

    private LevelView(SceneObject vehicle, mainKontrol3 level, DriveController drive, RigidBody body, SteeringWheel wheel, UiText? countdown,
        KeyboardDriving keys)
    {
        _keys = keys;
        // The autopilot taps the reverse key to change gear, whichever scheme the player plays by.
        keys.schemeOverride = ControlScheme.GearLever;
        // It steers the tractor itself when it backs a trailer: the player's assist stays out of its way.
        if (vehicle.GetComponent<TrailerSteerAssist>() is { } assist)
            assist.onOverride = false;
        Vehicle = vehicle;
        _level = level;
        _drive = drive;
        _body = body;
        var wheels = new List<WheelCollider>();
        vehicle.GetComponentsInChildren(wheels);
        _front = [.. wheels.Where(w => w.Owner.Name is "wcOnSol" or "wcOnSag")];
        _rear = [.. wheels.Where(w => w.Owner.Name.StartsWith("wcArka", StringComparison.Ordinal))];
        if (Roster.ById(vehicle.Runtime.Scenes.ActiveName)?.Trailer is { } trailerName
            && vehicle.Runtime.Find(trailerName) is { } trailer && trailer.GetComponent<HitchJoint>() is { } hitch)
            Trailer = new TrailerView(this, trailer, hitch);
        Wheel = wheel;
        _wheelPicture = wheel.steeringWheel!.Owner.GetComponent<UiRect>()!;
        _countdown = countdown;
    }

    /// <summary>The level's parts, or null when the loaded scene is not a level the autopilot can drive.</summary>
    public static LevelView? Find(Runtime runtime)
    {
        var vehicle = runtime.Find(Roster.Objects.Vehicle);
        var level = runtime.Find(Roster.Objects.LevelControl)?.GetComponent<mainKontrol3>();
        var drive = vehicle?.GetComponent<DriveController>();
        var body = vehicle?.GetComponent<RigidBody>();
        var wheel = runtime.Find(Roster.Objects.SteeringWheel)?.GetComponent<SteeringWheel>();
        var keys = level?.Owner.GetComponent<KeyboardDriving>();
        if (vehicle is null || level is null || drive is null || body is null || wheel?.steeringWheel is null || keys is null)
            return null;
        var countdowns = new List<gerisayim>();
        runtime.FindComponents(countdowns);
        var view = new LevelView(vehicle, level, drive, body, wheel, countdowns.Count > 0 ? countdowns[0].zaman_text : null, keys);
        runtime.FindComponents(view._gates);
        return view;
    }

    public SceneObject Vehicle { get; }

    public SteeringWheel Wheel { get; }

    /// <summary>The tutorial's close button while the tutorial is up.</summary>
    public SceneObject? TutorialClose => _level.tutorial is { ActiveInHierarchy: true } tutorial
        ? tutorial.GetComponentInChildren<UiButton>()?.Owner
        : null;

    /// <summary>True once the countdown has said "GO!" (or there is none).</summary>
    public bool CountdownOver => _countdown is null || _countdown.Text == "GO!" || !_countdown.Enabled;

    public SceneObject NextButton => _level.btn_sonraki!;

    /// <summary>The keyboard is in reverse gear: the gas key backs the car.</summary>
    public bool InReverseGear => _keys.Gear == DrivingGear.Reverse;

    /// <summary>The middle of the rear axle (of a truck's rear axle group) on the ground plane (x, z).</summary>
    public Vector2 RearAxle => Middle(_rear);

    public float Wheelbase => Vector2.Distance(RearAxle, Middle(_front));

    /// <summary>The box trailer of an articulated truck, or null.</summary>
    public TrailerView? Trailer { get; }

    /// <summary>
    /// The front wheels' full lock at a full turn of the steering wheel, in degrees, as the
    /// vehicle's controller has it now: the ten-wheel trucks narrow theirs above walking pace.
    /// </summary>
    public float SteerLimit => _drive switch
    {
        aracKontrol_10teker => _body.velocity.LengthSquared() < aracKontrol_10teker.NarrowLockSquaredSpeed ? aracKontrol_10teker.WideLock : aracKontrol_10teker.NarrowLock,
        aracKontrol_18teker => aracKontrol_18teker.SteerFactor,
        _ => aracKontrol_4teker.SteerFactor,
    };

    /// <summary>The car's forward direction on the ground plane.</summary>
    public Vector2 Heading => Vector2.Normalize(Flat(Vehicle.Transform.Forward));

    public float ForwardSpeed => Vector3.Dot(_body.velocity, Vehicle.Transform.Forward);

    public Vector2 WheelCentre => _wheelPicture.ScreenPosition;

    /// <summary>Half the wheel picture's width on the screen, in pixels.</summary>
    public float WheelRadius => _wheelPicture.LaidOutSize.X * (_wheelPicture.Canvas?.ScaleFactor ?? 1f) / 2f;

    /// <summary>True while the vehicle waits at a barrier gate whose arm is still swinging up.</summary>
    public bool HeldAtGate
    {
        get
        {
            foreach (var gate in _gates)
                if (gate.kontrol == 1 && gate.kapinesne is { } arm
                    && Rotations.ToEuler(arm.Transform.LocalRotation).X is > 2f and <= kapi_kontrol.StopAngle)
                    return true;
            return false;
        }
    }

    /// <summary>Whether a result panel is up, and which.</summary>
    public bool PanelShown(out bool success, out bool failure)
    {
        bool shown = _level.cnv_menu is { ActiveInHierarchy: true };
        success = shown && _level.btn_sonraki is { ActiveSelf: true };
        failure = shown && _level.btn_reklamizle is { ActiveSelf: true };
        return shown;
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    internal static Vector2 Middle(WheelCollider[] wheels)
    {
        var sum = Vector3.Zero;
        foreach (var wheel in wheels)
            sum += wheel.Transform.Position;
        return Flat(sum / wheels.Length);
    }
}
