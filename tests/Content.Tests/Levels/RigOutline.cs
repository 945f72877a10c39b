using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Content.Tests;

/// <summary>A vehicle's solid boxes (and its trailer's) as they stand now, as outlines on the ground.</summary>
internal static class RigOutline
{
    public static IEnumerable<Footprint> Of(Runtime runtime, VehicleSetup setup)
    {
        var vehicle = runtime.Find("ARAC")!;
        foreach (var outline in Boxes(vehicle, setup.BodyBoxes))
            yield return outline;
        if (setup.Trailer is { } trailer && runtime.Find(Game.Roster.ById(setup.Id)!.Trailer!) is { } trailerObject)
            foreach (var outline in Boxes(trailerObject, trailer.BodyBoxes))
                yield return outline;
    }

    /// <summary>The yaw of an object's forward axis, degrees, positive to the right.</summary>
    public static float Yaw(SceneObject thing) => MathF.Atan2(thing.Transform.Forward.X, thing.Transform.Forward.Z) * Rotations.RadiansToDegrees;

    /// <summary>Tractor heading minus trailer heading along the rig, degrees in −180 … 180; the trailer's own +z points back.</summary>
    public static float Articulation(SceneObject tractor, SceneObject trailer)
    {
        float angle = Yaw(tractor) - (Yaw(trailer) + 180f);
        return angle - 360f * MathF.Round(angle / 360f);
    }

    private static IEnumerable<Footprint> Boxes(SceneObject owner, IReadOnlyList<(Vector3 Centre, Vector3 Size)> boxes)
    {
        float yaw = Yaw(owner);
        foreach (var (centre, size) in boxes)
        {
            var world = owner.Transform.TransformPoint(centre);
            yield return new Footprint(new Vector2(world.X, world.Z), yaw, new Vector2(size.X, size.Z) / 2f);
        }
    }
}
