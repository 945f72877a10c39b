/*
 * Checks that the gear letters and the pedal strips on the screen follow the keyboard, judging lit
 * or dim by the alpha of their colours. The steps share one run and build on each other: the gear
 * chosen and the keys held in one step are the starting point of the next.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class GearDisplayTests
{
    /// <summary>
    /// Sets the key and steps one frame so the game can react; the key stays down until a call with
    /// false.
    /// </summary>
    private static void Key(LevelRun run, Key key, bool down)
    {
        run.Runtime.Input.SetKey(key, down);
        run.Runtime.Frame(LevelRun.FrameSeconds);
    }

    private static Color StripOf(LevelRun run, string pedal) =>
        run.Runtime.Find(pedal)!.Transform.Children.Select(c => c.Owner).First(o => o.Name == "isik").GetComponent<UiImage>()!.Color;

    [Fact]
    public void The_hud_shows_the_gear_and_lights_the_pedal_a_key_holds()
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        var drive = run.Behaviour<UiText>("vites_D");
        var reverse = run.Behaviour<UiText>("vites_R");
        Assert.Equal(1f, drive.Color.A);
        Assert.True(reverse.Color.A < 0.5f);
        Assert.True(StripOf(run, Roster.Objects.ThrottlePedal).A < 0.5f);

        Key(run, Engine.Key.R, true);
        Key(run, Engine.Key.R, false);
        Assert.True(drive.Color.A < 0.5f);
        Assert.Equal(1f, reverse.Color.A);

        Key(run, Engine.Key.Up, true); // in reverse gear the gas key holds REVERSE
        Assert.Equal(1f, StripOf(run, Roster.Objects.ReversePedal).A);
        Assert.True(StripOf(run, Roster.Objects.ThrottlePedal).A < 0.5f);
        Assert.NotEqual(Color.White, run.Behaviour<UiImage>(Roster.Objects.ReversePedal).Color);

        // The gas key is let go first, so the reverse strip is expected dim again once the brake
        // is held.
        Key(run, Engine.Key.Up, false);
        Key(run, Engine.Key.Down, true);
        Assert.Equal(1f, StripOf(run, Roster.Objects.BrakePedal).A);
        Assert.True(StripOf(run, Roster.Objects.ReversePedal).A < 0.5f);
    }
}
