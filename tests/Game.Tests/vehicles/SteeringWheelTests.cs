using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class SteeringWheelTests
{
    private const float Radius = 80f;

    private static Runtime StartWheel() => DrivingRig.Start(typeof(aracKontrol_4teker));

    private static float Angle(Runtime r) => PrivateFields.Read<float>(r.SteeringWheel(), "wheelAngle");

    // Grabbed a little right of the top, so that no step of ten degrees lands exactly on the
    // vertical through the centre, where the side of the finger is undecided.
    private const float GrabAt = 5f;

    private static void Grab(Runtime r) => r.Press(Finger.OnCircle(r.WheelCentre(), Radius, GrabAt));

    [Fact]
    public void Winding_clockwise_round_the_centre_turns_right_through_several_turns_up_to_the_limit()
    {
        var r = StartWheel();
        Grab(r);
        r.Wind(r.WheelCentre(), Radius, 270f, GrabAt);
        // Only the change of the angle from straight up counts, signed by the finger's side; the
        // step that straddles the bottom (175° to 185°) counts its whole ten degrees.
        Assert.Equal(270f, Angle(r), 2);
        Assert.True(r.SteeringWheel().isPressed());

        r.Wind(r.WheelCentre(), Radius, 720f, GrabAt + 270f);
        Assert.Equal(500f, Angle(r));
        Assert.Equal(1f, r.SteeringWheel().GetInput());
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 0f, -500f), r.Get<UiRect>(DrivingRig.WheelPicture).Transform.LocalRotation) < 0.01f);

        r.Wind(r.WheelCentre(), Radius, -1440f, GrabAt + 990f);
        Assert.Equal(-500f, Angle(r));
        Assert.Equal(-1f, r.SteeringWheel().GetInput());
    }

    [Fact]
    public void Let_go_at_sixty_frames_a_second_it_springs_back_nineteen_degrees_a_frame_and_the_picture_catches_up_a_frame_later()
    {
        var r = StartWheel();
        Grab(r);
        r.Wind(r.WheelCentre(), Radius, 540f, GrabAt);
        r.Lift(); // the first step back happens in the frame of the release
        Assert.Equal(500f - 19f, Angle(r), 2);

        r.Step(25, Scenes.Frame);
        Assert.Equal(500f - 26 * 19f, Angle(r), 2);
        r.Frame(Scenes.Frame);
        Assert.Equal(0f, Angle(r));
        var picture = r.Get<UiRect>(DrivingRig.WheelPicture).Transform;
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 0f, -6f), picture.LocalRotation) < 0.01f);
        r.Frame(Scenes.Frame);
        Assert.Equal(Quaternion.Identity, picture.LocalRotation);
    }

    [Fact]
    public void A_finger_in_the_dead_zone_does_not_turn_the_wheel_nor_make_it_jump_when_it_leaves()
    {
        var r = StartWheel();
        var centre = r.WheelCentre();
        r.Press(centre + new Vector2(3f, 0f));   // 90° from straight up
        r.MoveTo(centre + new Vector2(-3f, 0f));
        r.MoveTo(centre + new Vector2(0f, 3f));  // 0° from straight up
        Assert.Equal(0f, Angle(r));

        r.MoveTo(centre + new Vector2(0f, 40f)); // straight out of the zone: no change of angle
        r.MoveTo(centre + new Vector2(0f, Radius));
        Assert.Equal(0f, Angle(r));
    }

    [Fact]
    public void A_tap_without_a_drag_lets_go_so_the_wheel_springs_back_and_the_keys_turn_it()
    {
        var r = StartWheel();
        r.HoldWheelAt(100f);
        r.Frame(Scenes.Frame);
        Grab(r);
        r.Lift();
        Assert.False(r.SteeringWheel().isPressed());
        r.Step(10, Scenes.Frame);
        Assert.Equal(0f, Angle(r));

        r.HoldWheelAt(40f);
        r.Frame(Scenes.Frame);
        Assert.Equal(40f, Angle(r));
    }

    [Fact]
    public void A_drag_released_after_a_pause_in_place_also_lets_go()
    {
        var r = StartWheel();
        Grab(r);
        r.Wind(r.WheelCentre(), Radius, 60f, GrabAt);
        r.Step(5, Scenes.Frame); // the finger rests
        r.Lift();
        Assert.False(r.SteeringWheel().isPressed());
    }

    [Theory]
    [InlineData(180f)] // exactly below the centre
    [InlineData(0f)]   // exactly above it
    public void A_clockwise_drag_that_lands_exactly_on_the_vertical_keeps_counting_forwards(float onVertical)
    {
        var r = StartWheel();
        var centre = r.WheelCentre();
        r.Press(Finger.OnCircle(centre, Radius, onVertical - 40f));
        var seen = new List<float>();
        foreach (float d in new[] { -20f, 0f, 20f, 40f })
        {
            var at = Finger.OnCircle(centre, Radius, onVertical + d);
            if (d == 0f)
                at.X = centre.X; // no rounding off the line
            r.MoveTo(at);
            seen.Add(Angle(r));
        }
        Assert.Equal(new[] { 20f, 40f, 60f, 80f }, seen.Select(a => MathF.Round(a, 2)));
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void A_key_tap_steers_the_same_at_any_frame_rate(float framesPerSecond)
    {
        // How much the wheel turned over time (its area) for a key held a third of a second (a
        // whole number of frames at each rate) and the spring-back after it.
        static float SteeringArea(float fps)
        {
            var r = StartWheel();
            float frame = 1f / fps, area = 0f;
            int held = (int)MathF.Round(fps / 3f);
            for (int i = 0; i < (int)(1.5f * fps); i++)
            {
                if (i < held)
                    r.SteeringWheel().TurnToward(500f, KeyboardDriving.TurnRate * frame);
                r.Frame(frame);
                area += Angle(r) * frame;
            }
            return area;
        }
        float atSixty = SteeringArea(60f);
        Assert.Equal(atSixty, SteeringArea(framesPerSecond), atSixty * 0.06f);
    }

    [Fact]
    public void A_held_wheel_that_is_not_interactable_stays_where_it_is()
    {
        var r = StartWheel();
        Grab(r);
        r.Wind(r.WheelCentre(), Radius, 90f, GrabAt);
        r.SteeringWheel().Interactable = false;
        r.Wind(r.WheelCentre(), Radius, 90f, GrabAt + 90f);
        r.HoldWheelAt(50f);
        r.Frame(Scenes.Frame);
        Assert.Equal(90f, Angle(r), 2);
    }

    [Fact]
    public void After_the_window_is_resized_the_wheel_turns_round_its_new_centre()
    {
        var r = StartWheel();
        var before = r.WheelCentre();
        r.Screen.Width = 1920;
        r.Screen.Height = 1080;
        var centre = r.WheelCentre();
        Assert.NotEqual(before, centre);

        r.Press(Finger.OnCircle(centre, Radius * 1.5f, GrabAt));
        r.Wind(centre, Radius * 1.5f, 150f, GrabAt);
        Assert.Equal(150f, Angle(r), 2);
    }

    [Theory]
    [InlineData(2.5f, 0f)]    // 0.5 hundredths round to the even 0
    [InlineData(7.5f, 0.02f)] // 1.5 rounds to 2
    [InlineData(12.5f, 0.02f)] // 2.5 rounds to 2
    [InlineData(-250f, -0.5f)]
    [InlineData(900f, 1f)]    // keys wind no further than a finger
    public void The_input_is_the_angle_over_the_limit_in_hundredths(float turned, float input)
    {
        var r = StartWheel();
        r.HoldWheelAt(turned);
        r.Frame(Scenes.Frame);
        Assert.Equal(input, r.SteeringWheel().GetInput());
    }

    [Fact]
    public void The_whole_angle_rounds_down()
    {
        var r = StartWheel();
        r.HoldWheelAt(-0.5f);
        r.Frame(Scenes.Frame);
        Assert.Equal(-1, r.SteeringWheel().GetAngle());
    }

    [Theory]
    [InlineData(0f, false, 0.04f, 3.797f)]
    [InlineData(179f, false, 0.04f, 3.797f)]
    [InlineData(180f, false, 1.04f, 3.797f)]    // half a turn right swings the camera right
    [InlineData(-180f, false, -1.04f, 3.797f)]
    [InlineData(0f, true, 0.04f, 4.797f)]       // reversing lifts it, also with the wheel straight
    [InlineData(-300f, true, -1.04f, 4.797f)]
    public void The_camera_anchor_follows_the_wheels_band_and_the_reverse_flag(float angle, bool reversing, float x, float y)
    {
        var r = StartWheel();
        r.Wire(4, "hback");
        r.Get<aracKontrol_4teker>(Roster.Objects.Vehicle).geridurum = reversing;
        r.HoldWheelAt(angle);
        r.Frame(Scenes.Frame);
        r.HoldWheelAt(Angle(r));
        r.Frame(Scenes.Frame);
        Assert.Equal(new Vector3(x, y, -2.085f), r.Object(DrivingRig.Anchor).Transform.LocalPosition);
    }

    [Theory]
    [InlineData(10, "hback")] // a kind name of another wheel count is no match
    [InlineData(4, "")]       // not wired: the wheel works on its own
    public void Without_a_matching_row_the_anchor_stays_put(int wheelCount, string kindName)
    {
        var r = StartWheel();
        r.Wire(wheelCount, kindName);
        r.Object(DrivingRig.Anchor).Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        r.Frame(Scenes.Frame);
        Assert.Equal(new Vector3(9f, 9f, 9f), r.Object(DrivingRig.Anchor).Transform.LocalPosition);
    }

    [Fact]
    public void The_start_writes_the_anchor_table_over_the_scene_values()
    {
        var r = DrivingRig.Start(typeof(aracKontrol_4teker), extra: s => s.Get<SteeringWheel>(Roster.Objects.SteeringWheel).hback_sag = Vector3.One);
        Assert.Equal(new Vector3(1.04f, 3.797f, -2.085f), r.SteeringWheel().hback_sag);
        Assert.Equal(new Vector3(-1.0074136f, 5.438f, 6.611048f), r.SteeringWheel().kamyon18konum_sag_geri);
        Assert.Equal(19f, r.SteeringWheel().wheelFreeSpeed);
    }
}
