/*
 * Checks that pedalKontrolleri passes pedal presses and releases to the one controller that
 * matches its wheel count, and that it shifts the pedal buttons at start. The vehicle carries all
 * three controllers at once, Wire selects the count, and Flags reads back a controller's state, so
 * a press that reaches the wrong controller is seen.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class pedalKontrolleriTests
{
    private static Runtime StartWithAllControllers() =>
        DrivingRig.Start(typeof(aracKontrol_4teker), car =>
        {
            car.AddComponent<aracKontrol_10teker>();
            car.AddComponent<aracKontrol_18teker>();
        });

    /// <summary>
    /// The order is throttle, brake, reverse. Any count other than 4 or 10 reads the
    /// eighteen-wheeler, so pass only 4, 10 or 18.
    /// </summary>
    private static (bool, bool, bool) Flags(Runtime r, int wheelCount)
    {
        var car = r.Object(Roster.Objects.Vehicle);
        return wheelCount switch
        {
            4 => (car.GetComponent<aracKontrol_4teker>()!.gazdurum, car.GetComponent<aracKontrol_4teker>()!.frendurum, car.GetComponent<aracKontrol_4teker>()!.geridurum),
            10 => (car.GetComponent<aracKontrol_10teker>()!.gazdurum, car.GetComponent<aracKontrol_10teker>()!.frendurum, car.GetComponent<aracKontrol_10teker>()!.geridurum),
            _ => (car.GetComponent<aracKontrol_18teker>()!.gazdurum, car.GetComponent<aracKontrol_18teker>()!.frendurum, car.GetComponent<aracKontrol_18teker>()!.geridurum),
        };
    }

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(18)]
    public void Presses_and_releases_reach_only_the_controller_of_the_wheel_count(int wheelCount)
    {
        var r = StartWithAllControllers();
        r.Wire(wheelCount);
        var pedals = r.Pedals();

        pedals.gazaktif();
        pedals.geriaktif();
        Assert.Equal((true, false, true), Flags(r, wheelCount));
        // Braking overlaps the two releases, which shows that letting go of throttle and reverse
        // leaves the brake on and that pressing the brake is a state of its own.
        pedals.frenaktif();
        pedals.gazyok();
        pedals.geriyok();
        Assert.Equal((false, true, false), Flags(r, wheelCount));
        pedals.frenyok();
        Assert.Equal((false, false, false), Flags(r, wheelCount));

        // Throttle is pressed again because all flags are down by now. A misdirected press would
        // have been cleared by its own release, so the other controllers must be read while a
        // pedal is held.
        pedals.gazaktif();
        foreach (int other in new[] { 4, 10, 18 }.Where(n => n != wheelCount))
            Assert.Equal((false, false, false), Flags(r, other));
    }

    [Fact]
    public void A_wheel_count_of_no_layout_changes_nothing()
    {
        var r = StartWithAllControllers();
        // 7 matches none of the three layouts, so the presses must be dropped without falling back
        // to one of them.
        r.Wire(7);
        r.Pedals().gazaktif();
        r.Pedals().frenaktif();
        foreach (int layout in new[] { 4, 10, 18 })
            Assert.Equal((false, false, false), Flags(r, layout));
    }

    [Fact]
    public void The_pedal_buttons_move_down_44_units_when_the_level_starts()
    {
        // No vehicle type is given, so the shift can't depend on a controller. The position is
        // compared as an absolute value after one start, so a shift applied twice would fail at
        // -88.
        var r = DrivingRig.Start(null);
        foreach (var pedal in new[] { Roster.Objects.ThrottlePedal, Roster.Objects.BrakePedal, Roster.Objects.ReversePedal })
            Assert.Equal(new Vector2(0f, -44f), r.Get<UiRect>(pedal).AnchoredPosition);
    }
}
