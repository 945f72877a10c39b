using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game;

/// <summary>
/// What setting a stage up means, for the level controller and the articulated-truck one alike:
/// which barriers stand, which earlier success trigger goes, and where the vehicle and its
/// trailer start. Both controllers run it from their own fields, so they agree whichever runs first.
/// </summary>
internal static class StageSetUp
{
    /// <summary>Copies a vehicle's (or trailer's) three start poses from the table into a controller's fields; none for no rows.</summary>
    public static void Fill(IReadOnlyList<StageTable.Pose>? poses, ref Vector3 position1, ref Vector3 angles1,
        ref Vector3 position2, ref Vector3 angles2, ref Vector3 position3, ref Vector3 angles3)
    {
        if (poses is null)
            return;
        (position1, angles1) = (poses[0].Position, poses[0].EulerAngles);
        (position2, angles2) = (poses[1].Position, poses[1].EulerAngles);
        (position3, angles3) = (poses[2].Position, poses[2].EulerAngles);
    }

    /// <summary>
    /// Stage 1 keeps the first barrier pair's second half up; stage 2 swaps the pair, raises the
    /// second pair's second half and takes stage 1's success trigger away; stage 3 swaps the second
    /// pair and takes stage 2's trigger away. Any other stage changes nothing.
    /// </summary>
    public static void Barriers(Runtime runtime, int stage, SceneObject? engel1a, SceneObject? engel1b, SceneObject? engel2a, SceneObject? engel2b)
    {
        switch (stage)
        {
            case 1:
                engel1b!.SetActive(true);
                engel1a!.SetActive(false);
                break;
            case 2:
                engel1b!.SetActive(false);
                engel1a!.SetActive(true);
                engel2b!.SetActive(true);
                engel2a!.SetActive(false);
                runtime.Find(Roster.Objects.SuccessTrigger1)?.SetActive(false);
                break;
            case 3:
                engel2b!.SetActive(false);
                engel2a!.SetActive(true);
                runtime.Find(Roster.Objects.SuccessTrigger2)?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Puts "ARAC", then the trailer (when the level has one), at the stage's start pose: position
    /// first, then rotation. Each pose is the vehicle's position and angles, then the trailer's.
    /// </summary>
    public static void Place(Runtime runtime, string? trailerName, int stage,
        (Vector3, Vector3, Vector3, Vector3) first, (Vector3, Vector3, Vector3, Vector3) second, (Vector3, Vector3, Vector3, Vector3) third)
    {
        var (vehiclePosition, vehicleAngles, trailerPosition, trailerAngles) = stage switch { 1 => first, 2 => second, _ => third };
        var vehicle = runtime.Find(Roster.Objects.Vehicle)!.Transform;
        vehicle.LocalPosition = vehiclePosition;
        vehicle.LocalEulerAngles = vehicleAngles;
        if (trailerName is not null && runtime.Find(trailerName) is { } trailer)
        {
            trailer.Transform.LocalPosition = trailerPosition;
            trailer.Transform.LocalEulerAngles = trailerAngles;
        }
    }
}
