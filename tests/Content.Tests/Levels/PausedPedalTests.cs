/*
 * Holds the gas with the mouse, pauses, lets go while the pause panel is up and continues, to
 * prove that a press does not outlive the pause.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content.Tests;

public class PausedPedalTests
{
    [Fact]
    public void Gas_held_with_the_mouse_through_a_pause_and_released_over_the_panel_does_not_drive_on_after_continue()
    {
        using var run = new LevelRun(stage: 2, autopilot: false);
        run.StartPlaying();
        var car = run.Behaviour<aracKontrol_4teker>(Roster.Objects.Vehicle);
        run.Press(Roster.Objects.ThrottlePedal);
        run.Seconds(0.5f);
        Assert.True(car.gazdurum);

        run.Behaviour<mainKontrol3>(Roster.Objects.LevelControl).durdur();
        run.Seconds(0.2f);
        // Let go over the pause panel, where the hidden pedal was.
        run.Release();
        run.Click("btn_devam");
        // Two seconds of play give a stuck pedal time to show as speed, a check apart from the
        // flag.
        run.Seconds(2f);

        Assert.False(car.gazdurum);
        Assert.True(run.Behaviour<RigidBody>(Roster.Objects.Vehicle).velocity.Length() < 0.3f);
    }
}
