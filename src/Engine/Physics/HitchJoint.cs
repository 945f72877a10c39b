using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TightSpot.Engine;

/// <summary>
/// A tractor-trailer hitch on the trailer (the rigid body above this object): a ball socket at
/// the kingpin, limits on how far the trailer may pitch and roll against the tractor, and a yaw
/// limit against jack-knifing. The limits are angles between the two bodies' own up and forward
/// axes, whatever pose they were joined in. The joined pair does not collide with itself and the
/// tractor's springs carry the kingpin load. The joint is built at the next physics step, and
/// again after either body was re-activated.
/// </summary>
public sealed class HitchJoint : Component
{
    private RigidBody? _tractor;
    private Vector3 _kingpin;
    private float _pitchLimit = 20f;
    private float _rollLimit = 8f;
    private float _yawLimit = 85f;

    /// <summary>The towing body.</summary>
    public RigidBody? Tractor
    {
        get => _tractor;
        set => Set(ref _tractor, value);
    }

    /// <summary>The kingpin in this object's own frame.</summary>
    public Vector3 Kingpin
    {
        get => _kingpin;
        set => Set(ref _kingpin, value);
    }

    /// <summary>How far (degrees, either way) the trailer may pitch against the tractor.</summary>
    public float PitchLimit
    {
        get => _pitchLimit;
        set => Set(ref _pitchLimit, ClampLimit(value));
    }

    /// <summary>How far (degrees, either way) the trailer may roll against the tractor.</summary>
    public float RollLimit
    {
        get => _rollLimit;
        set => Set(ref _rollLimit, ClampLimit(value));
    }

    /// <summary>How far (degrees, either way) the trailer may turn against the tractor.</summary>
    public float YawLimit
    {
        get => _yawLimit;
        set => Set(ref _yawLimit, ClampLimit(value));
    }

    /// <summary>The trailer: the rigid body on this object or above it, once the joint is built.</summary>
    public RigidBody? Trailer { get; internal set; }

    /// <summary>How far apart (m) the kingpin's two ends are now; 0 while the joint is not built.</summary>
    public float Gap => Socket is { IsValid: true } socket ? Vector3.Distance(socket.Anchor1, socket.Anchor2) : 0f;

    internal bool Registered { get; set; }
    internal bool SettingsChanged { get; set; }
    internal BallSocket? Socket { get; set; }
    internal EllipticalConeLimit? Swing { get; set; }
    internal ConeLimit? Yaw { get; set; }
    internal JBody? BuiltTrailer { get; set; }
    internal JBody? BuiltTractor { get; set; }

    /// <summary>The kingpin's impulse of the last substep, applied before the next one's wheels.</summary>
    internal Vector3 CarriedImpulse { get; set; }

    /// <summary>The trailer's weight on the kingpin (kg), from the last load sharing.</summary>
    internal float KingpinLoad { get; set; }

    protected internal override void OnActivated() => Runtime.Physics.Structure.AddHitch(this);

    protected internal override void OnDeactivated() => Runtime.Physics.Structure.RemoveHitch(this);

    protected internal override void OnRemoved() => Runtime.Physics.Structure.RemoveHitch(this);

    /// <summary>The limits must be open cones: between a tenth of a degree and just under a half turn.</summary>
    private static float ClampLimit(float degrees) => Math.Clamp(degrees, 0.1f, 179f);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SettingsChanged = true;
        if (Registered)
            Runtime.Physics.Structure.MarkHitchesDirty();
    }
}
