namespace TightSpot.Content.Tests;

/// <summary>A level in play allocates nothing frame after frame, whatever moves in it, so the collector never stalls a frame.</summary>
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
}
