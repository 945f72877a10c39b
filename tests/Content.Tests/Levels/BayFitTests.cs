using System.Numerics;
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

/// <summary>
/// Every stage's bay counts a vehicle that stands wholly inside its lines and no vehicle that
/// sticks half a metre out of the open end or over a side line, and its lines turn full green
/// exactly then: the real level, the real trigger, the vehicle (and its trailer) set down at rest.
/// </summary>
public class BayFitTests
{
    public static TheoryData<string, int> EveryStage => CourseStages.AllStages();

    private const float Out = 0.5f, In = 0.05f;

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void A_vehicle_wholly_inside_the_lines_finishes_and_one_half_a_metre_out_does_not(string vehicle, int stage)
    {
        var bay = CourseStages.Of(vehicle).Bay(stage);
        var setup = VehicleSetups.ById(vehicle)!;
        var (fit, reversed) = WhatMustFit(bay, setup);
        float spare = (bay.Size.Y - fit.Length) / 2f;
        float sideways = (bay.Size.X - fit.Width) / 2f + Out;
        var cases = new (string Where, float Along, float Across, bool Finishes)[]
        {
            ("at the open end", -spare + BayTrigger.PastTheLine + In, 0f, true),
            ("at the back", spare - In, 0f, true),
            ("out of the open end", -spare - Out, 0f, false),
            ("over the back line", spare + Out, 0f, false),
            ("over the left line", 0f, -sideways, false),
            ("over the right line", 0f, sideways, false),
        };
        foreach (var (where, along, across, finishes) in cases)
        {
            using var run = new LevelRun(stage, scene: vehicle, autopilot: false);
            run.StartPlaying();
            ClearObstacles(run.Runtime);
            SetDown(run.Runtime, setup, bay, fit, reversed, along, across);
            run.Seconds(0.5f);
            AssertFinished(run, vehicle, stage, where, finishes);
        }

        // Over the back line, the trigger waits while the vehicle touches it, and counts it once it has come in.
        using var comingIn = new LevelRun(stage, scene: vehicle, autopilot: false);
        comingIn.StartPlaying();
        ClearObstacles(comingIn.Runtime);
        SetDown(comingIn.Runtime, setup, bay, fit, reversed, spare + BayBackLine.Tolerance + In, 0f);
        comingIn.Seconds(0.5f);
        AssertFinished(comingIn, vehicle, stage, "just over the back line", false);
        SetDown(comingIn.Runtime, setup, bay, fit, reversed, spare - In, 0f);
        comingIn.Seconds(0.5f);
        AssertFinished(comingIn, vehicle, stage, "over the back line, then in at the back", true);
    }

    private static void AssertFinished(LevelRun run, string vehicle, int stage, string where, bool finishes)
    {
        bool finished = run.Behaviour<mainKontrol3>(Roster.Objects.LevelControl).basardino == stage;
        Assert.True(finished == finishes, $"{vehicle} stage {stage}, {where}: {(finished ? "finished" : "did not finish")}");
        // The lines say the same: full green exactly when the vehicle counts.
        var lines = run.Behaviour<MeshRenderer>("park_cizgileri_" + stage).Material.Color;
        Assert.True((lines == BayLights.Inside) == finishes, $"{vehicle} stage {stage}, {where}: the lines show {lines}");
    }

    /// <summary>The outline that must stand in the bay, in the vehicle's frame, and whether it goes in back first (a trailer into a dock).</summary>
    private static (BodyOutline Fit, bool Reversed) WhatMustFit(CourseBay bay, VehicleSetup setup)
    {
        return BayTrigger.HoldsWholeRig(bay, setup) ? (BodyOutline.OfRig(setup), false) : (BodyOutline.OfTrailerBehind(setup)!.Value, true);
    }

    /// <summary>
    /// Stands the vehicle straight in the bay's axis, its fitting outline's middle <paramref name="along"/>
    /// metres toward the back from the bay's middle and <paramref name="across"/> to the right, at rest.
    /// </summary>
    private static void SetDown(Runtime runtime, VehicleSetup setup, CourseBay bay, BodyOutline fit, bool reversed, float along, float across)
    {
        float sign = reversed ? -1f : 1f;
        var middle = new Vector3((fit.Left + fit.Right) / 2f, 0f, (fit.Back + fit.Front) / 2f);
        var local = new Vector3(across, setup.GroundClearance + 0.02f, along) - sign * middle;
        var vehicle = runtime.Find(Roster.Objects.Vehicle)!;
        var yaw = bay.Yaw + (reversed ? 180f : 0f);
        vehicle.Transform.SetPositionAndRotation(bay.ToWorld(local), Rotations.Euler(0f, yaw, 0f));
        Still(vehicle);
        if (setup.Trailer is { } trailer)
        {
            var trailerObject = runtime.Find(Roster.ById(setup.Id)!.Trailer!)!;
            var hitch = vehicle.Transform.TransformPoint(trailer.Coupling) - new Vector3(0f, trailer.Kingpin.Y, 0f);
            trailerObject.Transform.SetPositionAndRotation(hitch, Rotations.Euler(0f, yaw + 180f, 0f));
            Still(trailerObject);
        }
    }

    private static void Still(SceneObject thing)
    {
        var body = thing.GetComponent<RigidBody>()!;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    /// <summary>Takes away what costs time, so a neighbour in the next bay neither pushes the vehicle nor untags it.</summary>
    private static void ClearObstacles(Runtime runtime)
    {
        var obstacles = new List<carpismalar>();
        runtime.FindComponents(obstacles);
        foreach (var obstacle in obstacles)
            if (obstacle.Owner.Name is not (Roster.Objects.Vehicle or Roster.Objects.LevelControl) && obstacle.Owner.GetComponent<RigidBody>() is null)
                obstacle.Owner.SetActive(false);
    }
}
