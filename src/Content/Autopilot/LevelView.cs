using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>What the autopilot sees of a level: the car, the wheel, the panels and the countdown.</summary>
internal sealed class LevelView
{
    private readonly mainKontrol3 _level;
    private readonly aracKontrol_4teker _drive;
    private readonly RigidBody _body;
    private readonly UiRect _wheelPicture;
    private readonly UiText? _countdown;
    private readonly KeyboardDriving _keys;

    private LevelView(SceneObject vehicle, mainKontrol3 level, aracKontrol_4teker drive, RigidBody body, SteeringWheel wheel, UiText? countdown,
        KeyboardDriving keys)
    {
        _keys = keys;
        Vehicle = vehicle;
        _level = level;
        _drive = drive;
        _body = body;
        Wheel = wheel;
        _wheelPicture = wheel.steeringWheel!.Owner.GetComponent<UiRect>()!;
        _countdown = countdown;
    }

    /// <summary>The level's parts, or null when the loaded scene is not a level the autopilot can drive.</summary>
    public static LevelView? Find(Runtime runtime)
    {
        var vehicle = runtime.Find(Roster.Objects.Vehicle);
        var level = runtime.Find(Roster.Objects.LevelControl)?.GetComponent<mainKontrol3>();
        var drive = vehicle?.GetComponent<aracKontrol_4teker>();
        var body = vehicle?.GetComponent<RigidBody>();
        var wheel = runtime.Find(Roster.Objects.SteeringWheel)?.GetComponent<SteeringWheel>();
        var keys = level?.Owner.GetComponent<KeyboardDriving>();
        if (vehicle is null || level is null || drive is null || body is null || wheel?.steeringWheel is null || keys is null)
            return null;
        var countdowns = new List<gerisayim>();
        runtime.FindComponents(countdowns);
        return new LevelView(vehicle, level, drive, body, wheel, countdowns.Count > 0 ? countdowns[0].zaman_text : null, keys);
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

    /// <summary>The middle of the rear axle on the ground plane (x, z).</summary>
    public Vector2 RearAxle => Flat((_drive.wcArka1!.Transform.Position + _drive.wcArka2!.Transform.Position) / 2f);

    public float Wheelbase => Vector2.Distance(RearAxle, Flat((_drive.wcOnSol!.Transform.Position + _drive.wcOnSag!.Transform.Position) / 2f));

    /// <summary>The car's forward direction on the ground plane.</summary>
    public Vector2 Heading => Vector2.Normalize(Flat(Vehicle.Transform.Forward));

    public float ForwardSpeed => Vector3.Dot(_body.velocity, Vehicle.Transform.Forward);

    public Vector2 WheelCentre => _wheelPicture.ScreenPosition;

    /// <summary>Half the wheel picture's width on the screen, in pixels.</summary>
    public float WheelRadius => _wheelPicture.LaidOutSize.X * (_wheelPicture.Canvas?.ScaleFactor ?? 1f) / 2f;

    /// <summary>Whether a result panel is up, and which.</summary>
    public bool PanelShown(out bool success, out bool failure)
    {
        bool shown = _level.cnv_menu is { ActiveInHierarchy: true };
        success = shown && _level.btn_sonraki is { ActiveSelf: true };
        failure = shown && _level.btn_reklamizle is { ActiveSelf: true };
        return shown;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
