using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class PenaltyFlashTests
{
    [Fact]
    public void A_penalty_flashes_the_clock_red_and_shows_the_seconds_lost_beside_it_for_a_moment()
    {
        using var run = new LevelRun(stage: 1, autopilot: false);
        run.StartPlaying();
        var face = run.Behaviour<UiImage>("saat_zemini");
        var figure = run.Runtime.FindIncludingInactive("ceza_yazisi")!.GetComponent<UiText>()!;
        var digits = run.Behaviour<UiText>("saat_yazisi");
        var ink = digits.Color;
        run.Seconds(0.5f);
        Assert.False(figure.Enabled); // the clock running down is no penalty
        Assert.Equal(Color.White, face.Color);

        run.Behaviour<zaman>(Roster.Objects.LevelTimerCanvas).zamanCeza(15f);
        run.Seconds(0.1f);
        Assert.True(figure.Enabled);
        Assert.Equal("–15", figure.Text);
        Assert.NotEqual(Color.White, face.Color);
        Assert.True(face.Color.R > face.Color.G);
        Assert.True(digits.Color.G < ink.G);

        run.Seconds(PenaltyFlash.FlashSeconds);
        Assert.False(figure.Enabled);
        Assert.Equal(Color.White, face.Color);
        Assert.Equal(ink, digits.Color);
    }
}
