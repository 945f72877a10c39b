using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class ReloadBehindTutorialTests
{
    [Fact]
    public void After_a_retry_the_clock_stands_at_the_full_time_behind_the_tutorial()
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        run.Seconds(1f);
        var level = run.Behaviour<mainKontrol3>(Roster.Objects.LevelControl);
        level.durdur();
        level.yeniden();
        // Slow frames: each would hold more than one physics step.
        for (int i = 0; i < 10; i++)
            run.Runtime.Frame(0.05f);

        Assert.True(run.Runtime.Find("tutorial") is not null);
        Assert.Equal(180f, run.Behaviour<zaman>(Roster.Objects.LevelTimerCanvas).totalTime);
    }
}
