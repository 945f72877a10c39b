using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>A vehicle's solid boxes (and its trailer's) as outlines on the ground: as they stand now, or at a stage's start.</summary>
internal static class RigOutline
{
    public static IEnumerable<Footprint> Of(Runtime runtime, VehicleSetup setup)
    {
        var vehicle = runtime.Find(Roster.Objects.Vehicle)!;
        var outlines = Boxes(vehicle.Transform.Position, Yaw(vehicle), setup.BodyBoxes);
        if (setup.Trailer is { } trailer && runtime.Find(Roster.ById(setup.Id)!.Trailer!) is { } trailerObject)
            outlines = outlines.Concat(Boxes(trailerObject.Transform.Position, Yaw(trailerObject), trailer.BodyBoxes));
        return outlines;
    }

    /// <summary>The rig where stage <paramref name="stage"/> puts it.</summary>
    public static IEnumerable<Footprint> AtStart(string vehicleId, int stage)
    {
        var setup = VehicleSetups.ById(vehicleId)!;
        var pose = StageTable.VehiclePoses(vehicleId)![stage - 1];
        var outlines = Boxes(pose.Position, pose.Yaw, setup.BodyBoxes);
        if (setup.Trailer is { } trailer)
        {
            var trailerPose = StageTable.TrailerPoses(vehicleId)![stage - 1];
            outlines = outlines.Concat(Boxes(trailerPose.Position, trailerPose.Yaw, trailer.BodyBoxes));
        }
        return outlines;
    }

    /// <summary>The yaw of an object's forward axis, degrees, positive to the right.</summary>
    public static float Yaw(SceneObject thing) => MathF.Atan2(thing.Transform.Forward.X, thing.Transform.Forward.Z) * Rotations.RadiansToDegrees;

    /// <summary>Tractor heading minus trailer heading along the rig, degrees in −180 … 180; the trailer's own +z points back.</summary>
    public static float Articulation(SceneObject tractor, SceneObject trailer)
    {
        float angle = Yaw(tractor) - (Yaw(trailer) + 180f);
        return angle - 360f * MathF.Round(angle / 360f);
    }

    private static IEnumerable<Footprint> Boxes(Vector3 position, float yaw, IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * Rotations.DegreesToRadians, 0f, 0f);
        foreach (var (centre, size) in boxes)
        {
            var world = position + Vector3.Transform(centre, turn);
            yield return new Footprint(new Vector2(world.X, world.Z), yaw, new Vector2(size.X, size.Z) / 2f);
        }
    }
}
