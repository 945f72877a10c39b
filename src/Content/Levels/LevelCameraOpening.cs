using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Puts the level camera high above and behind the vehicle's start, looking at it, once the
/// level controller has placed the vehicle: from there the camera glides in behind the car while
/// the countdown runs.
/// </summary>
internal sealed class LevelCameraOpening : Behaviour
{
    /// <summary>The opening viewpoint in the vehicle's frame: behind, to the right and well up.</summary>
    public static readonly Vector3 Viewpoint = new(7f, 15f, -17f);

    protected override void OnStart()
    {
        var vehicle = Runtime.Find(Roster.Objects.Vehicle)!.Transform;
        Transform.Position = vehicle.TransformPoint(Viewpoint);
        Transform.LookAt(vehicle.Position);
    }
}
