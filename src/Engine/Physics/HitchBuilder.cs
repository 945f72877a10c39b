using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace TightSpot.Engine;

/// <summary>Makes and removes the Jitter constraints of a hitch.</summary>
internal static class HitchBuilder
{
    /// <summary>(Re)builds the hitch when its bodies or settings changed; removes it when it lost a body.</summary>
    public static void Update(HitchJoint hitch, RigidBody? trailer, RigidBody? tractor, World world, float softness)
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
        JVector trailerForward = trailerTransform.Forward;
        JVector tractorUp = tractor!.Transform.Up;
        JVector tractorForward = tractor.Transform.Forward;

        var socket = world.CreateConstraint<BallSocket>(trailerNative!, tractorNative!);
        socket.Initialize(kingpin);
        socket.Softness = softness;

        var swing = world.CreateConstraint<EllipticalConeLimit>(trailerNative!, tractorNative!);
        swing.Initialize(trailerUp, tractorUp, trailerForward,
            AngularLimit.FromDegree(-hitch.PitchLimit, hitch.PitchLimit),
            AngularLimit.FromDegree(-hitch.RollLimit, hitch.RollLimit));

        var yaw = world.CreateConstraint<ConeLimit>(trailerNative!, tractorNative!);
        yaw.Initialize(trailerForward, tractorForward, AngularLimit.FromDegree(0f, hitch.YawLimit));

        hitch.Socket = socket;
        hitch.Swing = swing;
        hitch.Yaw = yaw;
        hitch.BuiltTrailer = trailerNative;
        hitch.BuiltTractor = tractorNative;
        hitch.Trailer = trailer;
        hitch.SettingsChanged = false;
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
        hitch.Swing = null;
        hitch.Yaw = null;
        hitch.BuiltTrailer = null;
        hitch.BuiltTractor = null;
        hitch.Trailer = null;
    }
}
