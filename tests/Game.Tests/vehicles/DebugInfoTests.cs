/*
 * Checks the wheel readout that DebugInfo writes into a text object: the rig holds the wheel at
 * -137.5° through several frames, and the text is compared first by content, then by reference.
 */
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class DebugInfoTests
{
    [Fact]
    public void It_shows_the_wheels_values_and_rewrites_the_text_only_when_one_changes()
    {
        var r = DrivingRig.Start(typeof(aracKontrol_4teker), extra: s =>
        {
            var text = s.CreateObject("okuma").AddComponent<UiText>();
            s.CreateObject("hata ayiklama").With<DebugInfo>(d =>
            {
                d.debugText = text;
                d.steeringWheelController = s.Get<SteeringWheel>(Roster.Objects.SteeringWheel);
            });
        });
        var text = r.Get<UiText>("okuma");
        r.HoldWheelAt(-137.5f);
        r.Frame(Scenes.Frame);
        r.HoldWheelAt(-137.5f);
        r.Frame(Scenes.Frame);
        // -137.5 of 500 is -27.5 hundredths, which round to the even -28; the whole angle rounds
        // down to -138.
        Assert.Equal("Input value: -0.28 Angle value: -138 Pressed: False", text.Text);

        var shown = text.Text;
        r.HoldWheelAt(-137.5f);
        r.Frame(Scenes.Frame);
        Assert.Same(shown, text.Text);
    }
}
