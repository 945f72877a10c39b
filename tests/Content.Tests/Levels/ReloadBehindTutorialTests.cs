using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class ReloadBehindTutorialTests
{
    [Fact]
    public void After_a_retry_the_tutorial_stays_away_and_the_clock_starts_again_from_the_full_time()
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

        // The card opens once per run of the game, not on every retry.
        Assert.True(run.Runtime.Find("tutorial") is null);
        Assert.Equal(1f, run.Runtime.Time.Scale);
        // Half a second of play since the reload, counted from the stage's full 180 seconds.
        Assert.InRange(run.Behaviour<zaman>(Roster.Objects.LevelTimerCanvas).totalTime, 179.4f, 179.6f);
    }
}
