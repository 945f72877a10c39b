using TightSpot.Engine;

namespace TightSpot.Content.Tests;

// Measured alone: beside other tests the collector runs often, and each collection can count the
// unused rest of this thread's allocation buffer as allocated at a random frame.
[CollectionDefinition(nameof(LevelSteadyState), DisableParallelization = true)]
public sealed class LevelSteadyState;

/// <summary>A level in play allocates nothing frame after frame, whatever moves in it, so the collector never stalls a frame.</summary>
[Collection(nameof(LevelSteadyState))]
public class LevelSteadyStateTests
{
    public static TheoryData<string> Levels => ["minibus", "minikamyon", "pickup", "sedan", "klasik", "midibus"];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_allocates_nothing_while_the_autopilot_drives_it_and_its_course_moves(string vehicle)
    {
        using var run = new LevelRun(stage: 1, scene: vehicle);
        // Past the countdown and the first metres, where buffers find their size.
        run.Seconds(9f);
        long fewest = AllocationMeter.FewestBytes(() =>
        {
            for (int i = 0; i < 600; i++)
                run.Runtime.Frame(LevelRun.FrameSeconds);
        });
        Assert.Equal(0, fewest);
    }

    public static TheoryData<string> EveryVehicle => [.. VehicleSetups.IdsInChainOrder()];

    /// <summary>
    /// What the window's figures see: stage 3 from its countdown to the drive, played as in the
    /// window. The first play in a game takes what a run does once (the physics world's props
    /// first falling asleep); every later load of a level must allocate nothing past its first
    /// frames, the trucks' smoke at the first press of the throttle, the parking beeps, the
    /// autopilot's legs and the ads' loads included.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryVehicle))]
    public void A_level_allocates_nothing_from_its_countdown_into_the_drive_each_time_it_is_played(string vehicle)
    {
        using var run = new LevelRun(stage: 3, scene: vehicle, asInWindow: true);
        long fewest = long.MaxValue;
        for (int round = 0; round < 3 && fewest > 0; round++)
        {
            // Loaded from the countdown, with no pedal held: a load in the drive would hand the
            // new vehicle the autopilot's throttle for its first frame.
            run.Seconds(3f);
            run.Runtime.Scenes.Load(vehicle);
            run.Seconds(0.1f); // the load, the starts, the physics world taking in the new bodies
            // The load leaves megabytes behind (the replay's buffer among them): collected now, not by a
            // background collection while the frames are counted, which can count this thread's buffer.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            fewest = Math.Min(fewest, AllocationMeter.FewestBytes(() => run.Seconds(12f), rounds: 1));
            run.Runtime.Scenes.Load(vehicle);
        }

        Assert.Equal(0, fewest);
        Assert.Equal(AutopilotState.Driving, run.Autopilot.State);
        Assert.True(run.Runtime.Ads.Display is not null);
    }
}
