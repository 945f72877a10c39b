using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// The trailer steer assist of a rig with a trailer: while the rig backs with the assist on, the
/// wheel says where the trailer goes instead of the tractor (centred, straight back; turned left,
/// the trailer's rear swings left, bending more the further the wheel turns) and the tractor is
/// steered to get it there, never past an articulation the rig cannot come back from. Forward,
/// and with the assist off, the wheel steers the tractor as always. Its key (T) switches it in a level.
/// It also watches the articulation for the gauge, the warning tone and the hint.
/// </summary>
public class TrailerSteerAssist : Behaviour
{
    /// <summary>The articulation a wheel at full lock asks for: well inside the stop, so the rig always recovers.</summary>
    public const float LargestArticulation = 45f;

    /// <summary>How near the stop (degrees) counts as having reached it.</summary>
    public const float StopMargin = 3f;

    /// <summary>
    /// Rolling forward faster than this (m/s) the wheel steers the tractor even in R: backing
    /// steering on a rig still running forward would fold it the other way.
    /// </summary>
    public const float StillRollingForward = 0.3f;

    /// <summary>The trailer, whose own +z runs back from the kingpin.</summary>
    public Transform? trailer;

    /// <summary>The rig's wheelbases and where its hitch sits, as its set-up has them.</summary>
    public RigShape shape;

    /// <summary>The hitch's jack-knife stop either way, in degrees.</summary>
    public float stopAngle = 85f;

    /// <summary>The front wheels' lock either way, in degrees: the eighteen-wheel controller's.</summary>
    public float steerLimit = aracKontrol_18teker.SteerFactor;

    public KeyboardDriving? keyboard;
    public DriveController? drive;
    public SceneObject? pedalPanel;

    /// <summary>Set by a driver other than the player (the autopilot): the assist is on or off whatever the setting says; null follows it.</summary>
    public bool? onOverride;

    private RigidBody? _body;

    /// <summary>Whether the assist is switched on, by the setting or the override.</summary>
    public bool On => onOverride ?? DrivingAids.TrailerSteerOn(Runtime.Preferences);

    /// <summary>True while the wheel steers the trailer: the assist on, the rig set to back and not still running forward.</summary>
    public bool Assisting => On && trailer is not null && KeyboardDriving.Backing(keyboard, drive) && BackingSpeed > -StillRollingForward;

    /// <summary>The tractor's speed backwards along its heading (m/s); negative while it runs forward.</summary>
    public float BackingSpeed
    {
        get
        {
            if (_body is null)
                return 0f;
            var forward = Owner.Transform.Forward;
            var ground = new Vector2(forward.X, forward.Z);
            return ground.LengthSquared() > 0f ? -Vector2.Dot(new Vector2(_body.velocity.X, _body.velocity.Z), Vector2.Normalize(ground)) : 0f;
        }
    }

    /// <summary>Tractor heading minus trailer heading, degrees, positive when the tractor has turned right of its trailer.</summary>
    public float Articulation => trailer is null ? 0f : ArticulationRadians() * Rotations.RadiansToDegrees;

    /// <summary>True once the articulation has reached the stop since the stage began.</summary>
    public bool StopReached { get; private set; }

    protected override void OnStart() => _body = Owner.GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        if (trailer is null)
            return;
        if (MathF.Abs(Articulation) >= stopAngle - StopMargin)
            StopReached = true;
        // Behind a panel the keys belong to it; the autopilot's own choice is not the player's to switch.
        bool live = pedalPanel is null || pedalPanel.ActiveInHierarchy;
        if (live && onOverride is null && ControlBindings.Pressed(Runtime.Input, ControlAction.TrailerAssist))
            DrivingAids.SetTrailerSteerOn(Runtime.Preferences, !DrivingAids.TrailerSteerOn(Runtime.Preferences));
    }

    /// <summary>
    /// What the wheel's <paramref name="input"/> (−1 … 1) asks of the rig while assisting: the
    /// articulation that bends the trailer's path as the wheel says, held at the rig's present
    /// backing speed with the front wheels within their lock.
    /// </summary>
    public ArticulationHold Hold(float input)
    {
        float largest = LargestArticulation * Rotations.DegreesToRadians;
        // Turning left asks the trailer's rear to swing to the driver's left: to the right of its
        // backward way, which is a bend of the positive sign.
        float bend = -Math.Clamp(input, -1f, 1f) * MathF.Sin(largest) / shape.TrailerLength;
        return new ArticulationHold(HitchSteering.ArticulationFor(bend, shape.TrailerLength, largest), BackingSpeed, steerLimit * Rotations.DegreesToRadians);
    }

    /// <summary>The front wheels' angle (degrees, right positive) for the wheel's <paramref name="input"/> while assisting.</summary>
    public float Steer(float input)
    {
        var hold = Hold(input);
        return HitchSteering.Steer(ArticulationRadians(), hold.Wanted, hold.BackingSpeed, shape.Wheelbase, shape.HitchBehindAxle, shape.TrailerLength,
            hold.SteerLimit) * Rotations.RadiansToDegrees;
    }

    private float ArticulationRadians()
    {
        var tractor = Owner.Transform.Forward;
        // The trailer's own +z points back along the rig.
        var towed = -trailer!.Forward;
        return HitchSteering.Articulation(PathPrediction.HeadingOf(new Vector2(tractor.X, tractor.Z)), PathPrediction.HeadingOf(new Vector2(towed.X, towed.Z)));
    }
}
