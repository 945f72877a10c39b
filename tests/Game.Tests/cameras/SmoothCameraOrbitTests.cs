/*
 * Drives the orbiting camera with simulated pointer, button and wheel input and measures the
 * outcome on its transform. Orbit puts the target at the origin, so the length of the camera's
 * position is the orbit distance. The camera moves smoothly and turns by itself when left alone,
 * so the tests wait before reading a settled value.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class SmoothCameraOrbitTests
{
    /// <summary>A camera 10 m from its target, yawed and pitched as given; the target at the origin unless none is wanted.</summary>
    private static Runtime Orbit(float yaw = 0f, float pitch = 20f, bool withTarget = true)
    {
        return Scenes.Start(r =>
        {
            var target = withTarget ? r.CreateObject("hedef") : null;
            var camera = r.CreateObject(Roster.Objects.Camera);
            var rotation = Rotations.Euler(pitch, yaw, 0f);
            // Stepping back 10 m along the view direction puts the target in the middle of the
            // view. With yaw 0 and pitch 20 the camera stands at about (0, 3.42, -9.40).
            camera.Transform.SetPositionAndRotation(-Vector3.Transform(Vector3.UnitZ, rotation) * 10f, rotation);
            var orbit = camera.AddComponent<SmoothCameraOrbit>();
            (orbit.target, orbit.distance) = (target?.Transform, 10f);
        });
    }

    private static Transform Camera(Runtime r) => r.Object(Roster.Objects.Camera).Transform;

    /// <summary>
    /// The sign is turned so that looking down is positive: a forward Y of -0.342 gives 20°.
    /// </summary>
    private static float Pitch(Transform camera) => MathF.Asin(-camera.Forward.Y) * Rotations.RadiansToDegrees;

    private static void Drag(Runtime r, Vector2 perFrame, int frames)
    {
        var at = new Vector2(640f, 360f);
        r.Input.SetPointerPosition(at);
        r.Input.SetPointerButton(0, true);
        // One frame runs with the button down and the pointer still, so the press is seen at the
        // starting point before any movement.
        r.Frame(Scenes.Frame);
        for (int i = 0; i < frames; i++)
        {
            at += perFrame;
            r.Input.SetPointerPosition(at);
            r.Frame(Scenes.Frame);
        }
        r.Input.SetPointerButton(0, false);
    }

    [Theory]
    [InlineData(-60f, 20f)]
    [InlineData(45f, -30f)]
    [InlineData(150f, 10f)]
    public void Starting_the_orbit_keeps_the_view_of_a_camera_turned_either_way(float yaw, float pitch)
    {
        var r = Orbit(yaw, pitch);
        var before = (Camera(r).Position, Camera(r).Forward);
        r.Frame(Scenes.Frame);
        Assert.True(Vector3.Distance(before.Position, Camera(r).Position) < 0.05f, $"moved to {Camera(r).Position} from {before.Position}");
        Assert.True(Vector3.Distance(before.Forward, Camera(r).Forward) < 0.01f);
    }

    [Fact]
    public void Dragging_never_takes_the_pitch_past_eighty_degrees()
    {
        var r = Orbit();
        // The lower bound of 75° below matters too: it proves that the drag reached the limit.
        Drag(r, new Vector2(0f, -60f), 200);
        Assert.InRange(Pitch(Camera(r)), 75f, 80.01f);
        // Twice the frames, because the way from 80° to -80° is 160°, against 60° from the
        // starting pitch of 20°.
        Drag(r, new Vector2(0f, 60f), 400);
        Assert.InRange(Pitch(Camera(r)), -80.01f, -75f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_turns_the_view_unless_it_began_on_a_button_in_front_of_it(bool onButton)
    {
        var r = Orbit();
        if (onButton)
        {
            var canvas = r.CreateObject("panel");
            canvas.AddComponent<Canvas>();
            var button = r.CreateObject("dugme", canvas);
            button.AddComponent<UiRect>().Size = new Vector2(200f, 200f);
            button.AddComponent<UiImage>();
            button.AddComponent<UiButton>();
            r.Frame(Scenes.Frame);
        }
        // Long enough that the orbit's own slow turn has not begun when the drag starts.
        var before = Camera(r).Forward;
        // Twenty frames of 8 pixels carry the pointer 160 pixels, more than half the button's
        // width, so what counts is where the drag began.
        Drag(r, new Vector2(8f, 0f), 20);

        // Between unit vectors a distance of 0.1 is a turn of about 5.7°, and 0.01 about 0.6°.
        float turned = Vector3.Distance(before, Camera(r).Forward);
        if (onButton)
            Assert.True(turned < 0.01f, $"the view turned by {turned}");
        else
            Assert.True(turned > 0.1f, $"the view turned by {turned} only");
    }

    [Fact]
    public void A_wheel_step_zooms_by_the_same_ratio_near_or_far_and_the_distance_stays_in_bounds()
    {
        var r = Orbit();
        r.Input.AddScroll(1f);
        r.Run(3f);
        float near = Camera(r).Position.Length();
        Assert.Equal(10f * 0.92f, near, 1);
        // This is 400 notches in all; at 0.92 a notch, about 33 would take 9.2 m down to 0.6 m.
        for (int i = 0; i < 80; i++)
        {
            r.Input.AddScroll(5f);
            r.Frame(Scenes.Frame);
        }
        r.Run(3f);
        Assert.Equal(0.6f, Camera(r).Position.Length(), 2);
        for (int i = 0; i < 80; i++)
        {
            r.Input.AddScroll(-5f);
            r.Frame(Scenes.Frame);
        }
        r.Run(3f);
        Assert.Equal(20f, Camera(r).Position.Length(), 2);
    }

    [Fact]
    public void Left_alone_it_starts_turning_by_itself_after_about_fifty_frames_and_a_press_stops_it()
    {
        var r = Orbit();
        // Zero when the camera faces +Z, growing as it turns towards +X.
        float Yaw() => MathF.Atan2(Camera(r).Forward.X, Camera(r).Forward.Z) * Rotations.RadiansToDegrees;
        r.Step(45, Scenes.Frame);
        Assert.Equal(0f, Yaw(), 3);
        r.Step(300, Scenes.Frame);
        float turned = Yaw();
        Assert.True(turned > 1f, $"turned {turned}");
        r.Input.SetPointerButton(0, true);
        // These 30 frames let the smoothed turn run out, so that the next 30 can be compared with
        // a camera at rest.
        r.Step(30, Scenes.Frame);
        float held = Yaw();
        r.Step(30, Scenes.Frame);
        Assert.Equal(held, Yaw(), 2);
    }

    [Fact]
    public void Without_a_target_it_orbits_a_point_five_metres_ahead()
    {
        var r = Scenes.Start(s => s.CreateObject(Roster.Objects.Camera).AddComponent<SmoothCameraOrbit>());
        var made = r.Object("Cam Target");
        // The camera was left at the origin facing +Z, so five metres ahead is (0, 0, 5).
        Assert.Equal(new Vector3(0f, 0f, 5f), made.Transform.Position);
        Assert.Same(made.Transform, r.Get<SmoothCameraOrbit>(Roster.Objects.Camera).target);
    }
}
