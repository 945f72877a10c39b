using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>
/// What the autopilot sees of a box trailer: where its axle group is, which way it points along
/// the rig, and the articulation. The trailer's own +z runs back from the kingpin, so the rig's
/// way for the trailer is its backward axis.
/// </summary>
internal sealed class TrailerView
{
    private readonly LevelView _rig;
    private readonly SceneObject _trailer;
    private readonly HitchJoint _hitch;
    private readonly WheelCollider[] _wheels;

    public TrailerView(LevelView rig, SceneObject trailer, HitchJoint hitch)
    {
        _rig = rig;
        _trailer = trailer;
        _hitch = hitch;
        var wheels = new List<WheelCollider>();
        trailer.GetComponentsInChildren(wheels);
        _wheels = [.. wheels];
    }

    /// <summary>The middle of the trailer's axle group on the ground plane.</summary>
    public Vector2 Axle => LevelView.Middle(_wheels);

    /// <summary>The kingpin on the ground plane.</summary>
    public Vector2 Kingpin => LevelView.Flat(_trailer.Transform.TransformPoint(_hitch.Kingpin));

    /// <summary>The trailer's heading in the rig's forward direction, on the ground plane.</summary>
    public Vector2 Heading => Vector2.Normalize(-LevelView.Flat(_trailer.Transform.Forward));

    /// <summary>Kingpin to the trailer's axle group (m): the trailer's wheelbase.</summary>
    public float Wheelbase => Vector2.Distance(Kingpin, Axle);

    /// <summary>How far the kingpin sits behind the tractor's rear axle group (m); negative when ahead of it.</summary>
    public float HitchOffset => Vector2.Dot(_rig.RearAxle - Kingpin, _rig.Heading);

    /// <summary>Tractor heading minus trailer heading in radians, positive when the tractor has turned right of the trailer.</summary>
    public float Articulation => SignedAngle(Heading, _rig.Heading);

    /// <summary>The rig as the reversing controller takes it.</summary>
    public TrailerRig Rig => new(Axle, Heading, Articulation, _rig.Wheelbase, Wheelbase, HitchOffset);

    /// <summary>The angle (radians) that turns <paramref name="from"/> onto <paramref name="to"/>, positive to the right.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float cross = from.Y * to.X - from.X * to.Y;
        return MathF.Atan2(cross, Vector2.Dot(from, to));
    }
}
