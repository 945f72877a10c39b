/*
 * Covers two cameras that glide toward an anchor while aiming at a look-at object.
 * DriftCamera_normal moves in physics steps and can switch to a fixed side view; DriftCamera moves
 * once a frame and also carries its look-at object toward a goal. Each test builds a small scene
 * with known distances, so the expected position follows from smoothing times step length.
 */
using System.Numerics;
using TightSpot.Engine;

namespace TightSpot.Game.Tests;

public class DriftCameraTests
{
    private static Runtime StartLevelCamera() =>
        Scenes.Start(r =>
        {
            var anchor = r.CreateObject("konum");
            anchor.Transform.Position = new Vector3(0f, 0f, 10f);
            var look = r.CreateObject("bakis");
            look.Transform.Position = new Vector3(5f, 0f, 20f);
            var side = r.CreateObject("yan");
            side.Transform.SetPositionAndRotation(new Vector3(-30f, 4f, 0f), Rotations.Euler(0f, 90f, 0f));
            r.CreateObject(Roster.Objects.Camera).With<DriftCamera_normal>(c =>
            {
                c.konumNesne = anchor.Transform;
                c.lookAtTarget = look.Transform;
                c.sideView = side.Transform;
            });
        });

    private static Transform Camera(Runtime r) => r.Object(Roster.Objects.Camera).Transform;

    /// <summary>
    /// Compares unit directions, so distance does not matter. The point must differ from the
    /// camera's position, or normalizing a zero vector gives NaN and the assertion fails.
    /// </summary>
    private static void AssertAimsAt(Transform camera, Vector3 point) =>
        Assert.True(Vector3.Distance(Vector3.Normalize(point - camera.Position), camera.Forward) < 1e-4f);

    [Fact]
    public void The_level_camera_glides_four_percent_a_physics_step_toward_its_anchor_and_never_passes_it()
    {
        var r = StartLevelCamera();
        Assert.Equal(2f, r.Get<DriftCamera_normal>(Roster.Objects.Camera).smoothing);

        r.RunPhysicsSteps(1);
        // Smoothing 2 times a step of 0.02 seconds is 0.04, and 4 percent of the 10 units to the
        // anchor is 0.4.
        Assert.Equal(0.4f, Camera(r).Position.Z, 4);
        AssertAimsAt(Camera(r), new Vector3(5f, 0f, 20f));

        float last = Camera(r).Position.Z;
        for (int i = 0; i < 300; i++)
        {
            r.RunPhysicsSteps(1);
            float z = Camera(r).Position.Z;
            // Each position must lie between the previous one and the anchor, so neither a step
            // back nor an overshoot gets through.
            Assert.InRange(z, last, 10f);
            last = z;
        }
        // Each step leaves 96 percent of the gap, so after 301 steps less than 0.0001 of the 10
        // units remains.
        Assert.Equal(10f, last, 2);

        r.Time.Scale = 0f;
        // The anchor is moved far away first; otherwise a camera that still glided would hardly
        // move and the test could not tell.
        r.Object("konum").Transform.Position = Vector3.Zero;
        r.Run(1f);
        Assert.Equal(last, Camera(r).Position.Z); // no physics steps, no glide
    }

    [Fact]
    public void The_side_view_key_cuts_to_the_side_pose_and_a_second_press_glides_back()
    {
        var r = StartLevelCamera();
        r.Input.SetKey(Key.Space, true);
        r.RunPhysicsSteps(1);
        // The view stays at the side after the key is let go, so the key toggles and need not be
        // held. The release also makes the next SetKey count as a new press.
        r.Input.SetKey(Key.Space, false);
        r.RunPhysicsSteps(1);
        Assert.Equal(new Vector3(-30f, 4f, 0f), Camera(r).Position);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 90f, 0f), Camera(r).Rotation) < 0.01f);

        r.Input.SetKey(Key.Space, true);
        r.Frame(0f); // the key flips the view in the frame hook, before the next step
        r.RunPhysicsSteps(1);
        // The glide starts from the side pose and not from where the camera was before: 4 percent
        // of the way gives (-28.8, 3.84, 0.4).
        var expected = Vector3.Lerp(new Vector3(-30f, 4f, 0f), new Vector3(0f, 0f, 10f), 0.04f);
        Assert.True(Vector3.Distance(expected, Camera(r).Position) < 1e-4f);
        AssertAimsAt(Camera(r), new Vector3(5f, 0f, 20f));
    }

    /// <summary>
    /// The fraction is smoothing times the frame of 0.02 seconds, limited to 1: 2.5 gives 0.05,
    /// while 100 would give 2 and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.002f)] // the countdown's hold-back
    [InlineData(1.5f, 0.03f)]  // after "GO!"
    [InlineData(2.5f, 0.05f)]  // the menu camera's own
    [InlineData(100f, 1f)]     // a large step snaps to the goal and never overshoots
    public void The_menu_camera_and_its_look_at_object_each_cover_rate_times_frame_time(float smoothing, float fraction)
    {
        var r = Scenes.Start(s =>
        {
            var station = s.CreateObject("istasyon");
            station.Transform.Position = new Vector3(0f, 0f, 10f);
            var goal = s.CreateObject("hedef");
            goal.Transform.Position = new Vector3(10f, 0f, 20f);
            var look = s.CreateObject(Roster.Objects.MenuLookTarget);
            look.Transform.Position = new Vector3(0f, 0f, 20f);
            s.CreateObject(Roster.Objects.Camera).With<DriftCamera>(c =>
            {
                c.konumNesne = station.Transform;
                c.yeniTargetKonumu = goal.Transform;
                c.lookAtTarget = look.Transform;
            });
        });
        var camera = r.Get<DriftCamera>(Roster.Objects.Camera);
        Assert.Equal(2.5f, camera.smoothing);
        camera.smoothing = smoothing;

        r.Frame(0.02f);
        // Both paths are 10 units long, the camera's along Z and the look-at object's along X, so
        // one fraction serves for both checks.
        Assert.Equal(10f * fraction, Camera(r).Position.Z, 4);
        var look = r.Object(Roster.Objects.MenuLookTarget).Transform.Position;
        Assert.Equal(10f * fraction, look.X, 4);
        // The aim is measured against the look-at object's position after its move, so the camera
        // must not be left aiming at where it stood before the frame.
        AssertAimsAt(Camera(r), look);
    }
}
