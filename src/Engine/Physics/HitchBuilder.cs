using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>Makes and removes the Jitter constraints of a hitch.</summary>
internal static class HitchBuilder
{
    /// <summary>(Re)builds the hitch when its bodies or settings changed; removes it when it lost a body.</summary>
    public static void Update(HitchJoint hitch, RigidBody? trailer, RigidBody? tractor, World world, PhysicsSettings settings)
    {
        var trailerNative = trailer?.Native;
        var tractorNative = tractor?.Native;
        bool usable = trailerNative is not null && tractorNative is not null && trailerNative != tractorNative;
        bool current = hitch.Socket is { IsValid: true } && hitch.BuiltTrailer == trailerNative && hitch.BuiltTractor == tractorNative && !hitch.SettingsChanged;
        if (usable && current)
            return;
        Destroy(hitch, world);
        if (!usable)
            return;

        var trailerTransform = trailer!.Transform;
        JVector kingpin = hitch.Transform.TransformPoint(hitch.Kingpin);
        JVector trailerUp = trailerTransform.Up;
        JVector tractorUp = tractor!.Transform.Up;
        JVector tractorForward = tractor.Transform.Forward;

        var socket = world.CreateConstraint<BallSocket>(trailerNative!, tractorNative!);
        socket.Initialize(kingpin);
        socket.Softness = settings.HitchSoftness;

        // A fifth wheel lets the trailer pitch about the tractor's cross axis and hardly roll about its length.
        var swing = world.CreateConstraint<EllipticalConeLimit>(tractorNative!, trailerNative!);
        swing.Initialize(tractorUp, trailerUp, tractorForward,
            AngularLimit.FromDegree(0f, hitch.PitchLimit),
            AngularLimit.FromDegree(0f, hitch.RollLimit));
        swing.Softness = settings.HitchLimitSoftness;

        // The turn is measured from the pose they were joined in, so a trailer whose own frame faces
        // back along the tractor (its body running along its +z) is straight when joined.
        var yaw = world.CreateConstraint<ConeLimit>(trailerNative!, tractorNative!);
        yaw.Initialize(tractorForward, AngularLimit.FromDegree(0f, hitch.YawLimit));
        yaw.Softness = settings.HitchLimitSoftness;

        hitch.Socket = socket;
        hitch.Swing = swing;
        hitch.Yaw = yaw;
        hitch.BuiltTrailer = trailerNative;
        hitch.BuiltTractor = tractorNative;
        hitch.Trailer = trailer;
        hitch.SettingsChanged = false;
    }

    /// <summary>
    /// Applies the force the kingpin carried in the last substep before the wheels are solved,
    /// instead of letting the joint add it afterwards: otherwise a tractor's brakes hold its
    /// wheels against a motion the trailer's weight then changes, and the braked pair creeps.
    /// </summary>
    public static void CarryLoad(HitchJoint hitch)
    {
        if (hitch.Socket is not { IsValid: true } socket)
            return;
        // The joint's own impulse is what it added on top of what was carried in before it.
        JVector impulse = (Vector3)socket.Impulse + hitch.CarriedImpulse;
        hitch.CarriedImpulse = impulse;
        JVector onTrailer = -impulse;
        JVector trailerAnchor = socket.Anchor1;
        JVector tractorAnchor = socket.Anchor2;
        socket.Body1.ApplyImpulse(onTrailer, trailerAnchor, true);
        socket.Body2.ApplyImpulse(impulse, tractorAnchor, true);
        socket.ResetWarmStart();
    }

    public static void Destroy(HitchJoint hitch, World world)
    {
        if (hitch.Socket is { IsValid: true } socket)
            world.Remove(socket);
        if (hitch.Swing is { IsValid: true } swing)
            world.Remove(swing);
        if (hitch.Yaw is { IsValid: true } yaw)
            world.Remove(yaw);
        hitch.Socket = null;
        hitch.CarriedImpulse = Vector3.Zero;
        hitch.Swing = null;
        hitch.Yaw = null;
        hitch.BuiltTrailer = null;
        hitch.BuiltTractor = null;
        hitch.Trailer = null;
    }
}
